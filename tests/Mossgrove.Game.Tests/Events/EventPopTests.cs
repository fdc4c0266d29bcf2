/*
 * Checks the small pops that announce rewards and collected items, and the container that gives
 * them places on screen. A reward pop comes from a factory with a callback and destroys itself
 * after playing; a collection pop is built from its template and drawn frame by frame to look at
 * its glyph textures. The container is tested alone, with plain nodes for rows and spots.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Core;

namespace Mossgrove.Game.Tests.Events;

[Collection(CoreWorldCollection.Name)]
public sealed class EventPopTests
{
    /// <summary>
    /// Timed rewards count in minutes and show whole hours from 90, dropping the other 30. Coins
    /// get a thousands separator and hammers do not, while extra lives show no text.
    /// </summary>
    [Theory]
    [InlineData(EventRewardType.InfiniteLives, 90, "+1h")]
    [InlineData(EventRewardType.x2Multiplier, 45, "+45m")]
    [InlineData(EventRewardType.Coins, 1500, "+1,500")]
    [InlineData(EventRewardType.Hammers, 1500, "+1500")]
    [InlineData(EventRewardType.ExtraMaxLives, 2, "")]
    public void A_reward_pop_reads_its_amount_or_its_time_and_tells_its_maker_when_it_has_played(EventRewardType type, int quantity, string text)
    {
        using var world = new CoreWorld();
        var factory = new SceneNode("Pops").AddComponent<EventDingDongFactory>();
        var done = 0;
        var pop = factory.CreateRewardDingDong(new EventRewardParameter { EventReward = type, RewardQuantity = quantity }, new SceneNode("Menu"), () => done++);
        Assert.Equal(text, pop.ShownText);
        // The pop's length in frames at sixty a second, with five to spare for its callback and
        // removal.
        world.Step((int)(EventDingDong_UI.Seconds * 60) + 5);
        Assert.Equal(1, done);
        Assert.True(pop.IsDestroyed);
    }

    [Fact]
    public void A_collection_pop_is_drawn_through_its_spring_from_the_glyphs_made_ahead_at_the_size_it_settles_at()
    {
        using var world = new CoreWorld();
        // An unusual zoom, so that the glyph pages are this test's own.
        var camera = new SceneNode("Camera").AddComponent<Camera2D>();
        camera.OrthographicSize = 4.3f;
        EventDingDong.MakeGlyphsAhead(camera);
        var pop = EventDingDong.Template.Instantiate(null);
        pop.SetUpDingDong(null, 3);
        var seen = new HashSet<Texture>();
        for (var frame = 0; frame < 16; frame++)
        {
            world.World.Step();
            var list = new DrawList();
            new FrameDrawer().Build(world.World, list);
            var glyphs = list.Passes.SelectMany(p => p.Quads).Where(q => q.Texture.Name.StartsWith("glyphs/", StringComparison.Ordinal)).ToList();
            // Needed because the check after it would pass on an empty list.
            Assert.NotEmpty(glyphs);
            Assert.All(glyphs, q => Assert.True(q.Texture.HasPixels, q.Texture.Name));
            seen.UnionWith(glyphs.Select(q => q.Texture));
        }
        // The outline's page and the fill's: one size from a third of it, past the overshoot, to rest.
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void Dingdong_spots_show_as_many_rows_and_spots_as_pops()
    {
        using var world = new CoreWorld();
        var container = new SceneNode("Spots").AddComponent<DingDongContainer_UI>();
        var rows = Enumerable.Range(0, 2).Select(i => new SceneNode("Row" + i)).ToList();
        // Dividing the index by two puts spots 0 and 1 in the first row and 2 and 3 in the second.
        var spots = Enumerable.Range(0, 4).Select(i => new SceneNode("Spot" + i, rows[i / 2])).ToList();
        container.Configure(2, rows, spots);
        // Three spots at two to a row need both rows, with the fourth spot hidden.
        container.SetActiveSpaces(3);
        Assert.Equal(new[] { true, true }, rows.Select(r => r.ActiveSelf));
        Assert.Equal(new[] { true, true, true, false }, spots.Select(s => s.ActiveSelf));
        var taken = new List<SceneNode>();
        // Ends only if each call uses up the spot it returns; the spots must come out in order,
        // without the hidden one.
        while (container.IsSpotAvailable)
            taken.Add(container.GetAvailableSpace());
        Assert.Equal(spots.Take(3), taken);
    }
}
