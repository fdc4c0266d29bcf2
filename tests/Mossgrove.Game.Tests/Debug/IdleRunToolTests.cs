/*
 * Checks two debug tools, each set off by raising its RunFlag and carried out during a world step.
 * xUnit builds a new instance for each test, so the constructor gives each one its own current
 * world with the tools enabled, and Dispose then disposes that world and resets the statics. Each
 * test builds a small scene, steps once per run and inspects the nodes.
 */
using Mossgrove.Debug;
using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Game.Tests.Debug;

public sealed class IdleRunToolTests : IDisposable
{
    private readonly World _world;

    public IdleRunToolTests()
    {
        _world = new World(new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)), 3);
        _world.MakeCurrent();
        DeveloperTools.Enabled = true;
    }

    public void Dispose()
    {
        _world.Dispose();
        Statics.ResetAll();
    }

    [Fact]
    public void The_scroll_location_tool_gives_only_the_slots_under_its_parent_without_one_a_location()
    {
        var map = new SceneNode("Map");
        var bare = new SceneNode("Bare", map).AddComponent<Decoration>();
        var placed = new SceneNode("Placed", map).AddComponent<Decoration>();
        // Assigned before the run, so the Same check at the end catches a tool that replaces a
        // location already set.
        var kept = new SceneNode("Kept", placed.Node);
        placed.ScrollLocation = kept;
        var tool = new SceneNode("Tool").AddComponent<DebugCalculateScrollLocations>();

        // Without a parent a run does nothing, and the flag is spent.
        tool.RunFlag = true;
        _world.Step();
        Assert.False(tool.RunFlag);
        Assert.Null(bare.ScrollLocation);

        tool.Parent = map;
        tool.RunFlag = true;
        _world.Step();
        Assert.NotNull(bare.ScrollLocation);
        Assert.Equal("Scroll Location", bare.ScrollLocation!.Name);
        Assert.Same(bare.Node, bare.ScrollLocation.Parent);
        Assert.Same(kept, placed.ScrollLocation);
    }

    [Fact]
    public void The_skin_view_tool_adds_a_view_to_every_skin_animation_under_its_parent()
    {
        var map = new SceneNode("Map");
        var first = new SceneNode("First", map).AddComponent<ShowSkinAnimation>();
        // Second sits two levels below the map, so a search of direct children alone would miss
        // it. Outside has no parent and must stay without a view.
        var second = new SceneNode("Second", new SceneNode("Deep", map)).AddComponent<ShowSkinAnimation>();
        var outside = new SceneNode("Outside").AddComponent<ShowSkinAnimation>();
        var tool = new SceneNode("Tool").AddComponent<DebugAddSkinViews>();
        tool.Parent = map;

        tool.RunFlag = true;
        _world.Step();

        Assert.NotNull(first.Node.GetComponent<SkinView>());
        Assert.NotNull(second.Node.GetComponent<SkinView>());
        Assert.Null(outside.Node.GetComponent<SkinView>());
    }
}
