/*
 * Checks the order in which sprites are drawn by building a real frame and reading it back. Sprite
 * gives each renderer a texture with its own name, and DrawOrder lists the texture names of the
 * last pass's quads, so the expected arrays read from first drawn to last. A camera is added in
 * each test before the frame is built.
 */
using Mossgrove.Engine;

namespace Mossgrove.Engine.Tests.Drawing;

public sealed class SortingGroupTests
{
    private static SpriteRenderer Sprite(SceneNode parent, string name, int order)
    {
        var renderer = new SceneNode(name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(name, new Texture(name, 1, 1), new RectF(0, 0, 1, 1));
        renderer.SortingOrder = order;
        return renderer;
    }

    private static IEnumerable<string> DrawOrder(World world)
    {
        var list = new DrawList();
        new FrameDrawer().Build(world, list);
        return list.Passes[^1].Quads.Select(q => q.Texture.Name);
    }

    [Fact]
    public void Renderers_sort_by_order_across_zero_then_back_to_front_then_by_when_they_came()
    {
        using var t = new TestWorld();
        new SceneNode("Camera").AddComponent<Camera2D>();
        var scene = new SceneNode("Scene");
        Sprite(scene, "late", 2);
        // The extreme orders catch a comparison done by subtraction: int.MinValue - 2 wraps round
        // to a positive number and would sort this sprite last. Among the four sprites of order 2,
        // z decides first (1, then 0, then -1), and late precedes later because it was made
        // earlier.
        Sprite(scene, "low", int.MinValue);
        Sprite(scene, "minus", -1);
        Sprite(scene, "front", 2).Node.LocalPosition = new Point3(0, 0, -1);
        Sprite(scene, "high", int.MaxValue);
        Sprite(scene, "back", 2).Node.LocalPosition = new Point3(0, 0, 1);
        Sprite(scene, "zero", 0);
        Sprite(scene, "later", 2);
        t.Step();
        Assert.Equal(new[] { "low", "minus", "zero", "back", "late", "later", "front", "high" }, DrawOrder(t.World));
    }

    /// <summary>
    /// Members of a group sort as one unit at the group's order and keep their own order inside it; once a group is
    /// destroyed its members sort alone, while another group still holds its members together.
    /// </summary>
    [Fact]
    public void A_group_sorts_its_members_as_one_unit_until_it_is_destroyed()
    {
        using var t = new TestWorld();
        new SceneNode("Camera").AddComponent<Camera2D>();
        var scene = new SceneNode("Scene");
        var grouped = new SceneNode("Grouped", scene);
        var group = grouped.AddComponent<SortingGroup>();
        var held = new SceneNode("Held", scene);
        // Order 9 belongs to the group, so d is drawn last although its own order is 0. Likewise a
        // and c, at 5 and 3, come before b at 1 because their group stands ahead of it.
        held.AddComponent<SortingGroup>().SortingOrder = 9;
        Sprite(grouped, "a", 5);
        Sprite(scene, "b", 1);
        Sprite(new SceneNode("Inner", grouped), "c", 3);
        Sprite(held, "d", 0);
        t.Step();
        Assert.Equal(new[] { "c", "a", "b", "d" }, DrawOrder(t.World));

        // Without the group its members compete by their own orders: b at 1, c at 3, a at 5, then
        // d, still held at 9.
        EngineObject.Destroy(group);
        t.Step();
        Assert.Equal(new[] { "b", "c", "a", "d" }, DrawOrder(t.World));
    }
}
