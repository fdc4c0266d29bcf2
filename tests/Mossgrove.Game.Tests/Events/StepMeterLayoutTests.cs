using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Core;

namespace Mossgrove.Game.Tests.Events;

/// <summary>The one-meter dialogs (the watch-ads event, the level collection): how their parts stand on the window's cream.</summary>
[Collection(CoreWorldCollection.Name)]
public sealed class StepMeterLayoutTests
{
    [Theory]
    [InlineData("watch-ads")]
    [InlineData("rain")]
    public void The_goal_piece_and_the_last_gift_stand_inside_the_cream(string kind)
    {
        using var world = new CoreWorld();
        var dialog = Open(world, kind);
        var cream = Corners(Named(dialog.Node, "Panel"));
        foreach (var part in new[] { Named(dialog.Node, "Tracker"), dialog.StepIcons[^1].Node })
        {
            var rect = Corners(part);
            Assert.True(rect[0].X >= cream[0].X + 12 && rect[2].X <= cream[2].X - 12, $"{part.Name} {rect[0]}..{rect[2]} beside the cream {cream[0]}..{cream[2]}");
        }
    }

    /// <summary>
    /// The window closes round what it holds: from the banner down to the cream's foot no band of empty cream is
    /// taller than a button's half (a window of 1480 left 180 above and below the meter), and a tapped gift's card
    /// stands between the meter and the buttons, over the line it replaces.
    /// </summary>
    [Theory]
    [InlineData("watch-ads")]
    [InlineData("rain")]
    public void The_window_keeps_no_band_of_empty_cream_and_a_gift_card_covers_only_the_line(string kind)
    {
        using var world = new CoreWorld();
        var dialog = Open(world, kind);
        var content = Named(dialog.Node, "Panel").Find("Content")!;
        var line = content.Children.First(c => c.Name == "Text");
        var text = Corners(line);
        // Top to bottom: the banner, the gifts, the meter, the line, the buttons, then the cream's foot.
        var button = content.Children.First(c => c.Name == "Buttons").Children.First(c => c.ActiveSelf);
        var rows = new[] { Box(dialog.Node, "Banner"), Box(dialog.Node, "Gifts"), Box(dialog.Node, "Bar"), text, Corners(button) };
        var foot = Corners(Named(dialog.Node, "Panel"))[0].Y;
        var edges = rows.Select(r => (Top: r[1].Y, Bottom: r[0].Y)).Append((Top: foot, Bottom: foot)).ToList();
        for (var i = 1; i < edges.Count; i++)
        {
            var gap = edges[i - 1].Bottom - edges[i].Top;
            Assert.True(gap is > -1 and <= 100, $"{kind}: {gap:0} units between row {i - 1} and row {i}");
        }
        // As a tapped gift shows it.
        var card = dialog.DescriptionPanels[2].Node;
        card.SetActive(true);
        world.Step();
        var at = Corners(card);
        Assert.True(at[1].Y <= rows[2][0].Y && at[0].Y >= rows[4][1].Y, $"{kind}: the card {at[0].Y:0}..{at[1].Y:0} leaves the place between the meter and the buttons");
        Assert.True(at[1].Y >= text[1].Y && at[0].Y <= text[0].Y, $"{kind}: the card does not cover the line it replaces");
        Assert.True(card.SiblingIndex > line.SiblingIndex, $"{kind}: the line is drawn over the card");
    }

    /// <summary>
    /// Each gift stands where its step ends, where the fill turns it ready, with a notch there; the shipped events'
    /// gifts grow smaller to keep to their own ends, and only ends closer than that move gifts apart, in order and
    /// inside the meter, each as little as it can (the rain's short first steps stacked two gifts at the meter's start).
    /// </summary>
    [Theory]
    [InlineData("watch-ads", new[] { 2, 2, 2, 2, 2, 2 }, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData("rain", new[] { 25, 50, 80, 120, 170 }, new[] { 0, 1, 2, 3, 4 })]
    [InlineData("watch-ads", new[] { 1, 2, 3, 4, 6, 8 }, new[] { 5 })]
    [InlineData("rain", new[] { 3, 3, 6 }, new[] { 0, 1, 2 })]
    [InlineData("rain", new[] { 1, 1, 1, 1, 1, 95 }, new[] { 5 })]
    public void Each_gift_stands_where_its_step_ends_and_crowded_ones_move_apart_in_order(string kind, int[] goals, int[] onTheirEnds)
    {
        using var world = new CoreWorld();
        var dialog = Open(world, kind);
        Place(world, dialog, goals);
        var gifts = dialog.StepIcons.Where(g => g.Node.ActiveSelf).Select(g => Corners(g.Node)).ToList();
        var notches = dialog.StepNotches.Where(n => n.ActiveSelf).Select(Middle).ToList();
        Assert.Equal(goals.Length, gifts.Count);
        Assert.Equal(goals.Length - 1, notches.Count);
        var bar = Box(dialog.Node, "Bar");
        var unit = (bar[2].X - bar[0].X) / goals.Sum();
        var ends = Enumerable.Range(0, goals.Length).Select(i => bar[0].X + goals.Take(i + 1).Sum() * unit).ToList();
        var width = gifts[0][2].X - gifts[0][0].X;
        for (var i = 0; i < gifts.Count; i++)
        {
            var middle = (gifts[i][0].X + gifts[i][2].X) / 2;
            Assert.True(middle >= bar[0].X - 1 && middle <= bar[2].X + 1, $"gift {i} at {middle:0} off the meter {bar[0].X:0}..{bar[2].X:0}");
            // The pictures, not their square boxes, keep apart: a box's edges are clear.
            var apart = (gifts[i][2].X - gifts[i][0].X) * StepMeterEventDialog.DrawnGiftShare;
            if (i > 0)
                Assert.True(middle - (gifts[i - 1][0].X + gifts[i - 1][2].X) / 2 >= apart - 1, $"gift {i} over gift {i - 1}");
            if (i < notches.Count)
                Assert.Equal(ends[i], notches[i], 1);
        }
        // The gifts with room keep to their steps' ends; the last one stands at the meter's end.
        foreach (var i in onTheirEnds)
        {
            var middle = (gifts[i][0].X + gifts[i][2].X) / 2;
            Assert.True(Math.Abs(middle - ends[i]) < 1, $"gift {i} at {middle:0}, its step ends at {ends[i]:0}");
        }
        // Each gift stands on a stem rising from the meter's top edge where its step ends, and a gift moved off its
        // end by less than half its width still stands on it: the stem runs up behind the gift's foot.
        var stems = dialog.StepIcons.Where(g => g.Node.ActiveSelf).Select(g => Corners(g.Button.Node.Find("Stem")!)).ToList();
        for (var i = 0; i < stems.Count; i++)
        {
            Assert.Equal(ends[i], (stems[i][0].X + stems[i][2].X) / 2, 1);
            Assert.Equal(bar[1].Y, stems[i][0].Y, 1);
            var middle = (gifts[i][0].X + gifts[i][2].X) / 2;
            if (Math.Abs(middle - ends[i]) < width / 2)
                Assert.True(stems[i][1].Y > gifts[i][0].Y, $"the stem of gift {i} ends at {stems[i][1].Y:0}, under the gift's foot {gifts[i][0].Y:0}");
        }
    }

    private static float Middle(SceneNode node)
    {
        var c = Corners(node);
        return (c[0].X + c[2].X) / 2;
    }

    /// <summary>The dialog of the kind with six gifts, one a step, laid out.</summary>
    private static StepMeterEventDialog Open(CoreWorld world, string kind)
    {
        var screen = Kit.Screen("Menu").Node;
        StepMeterEventDialog dialog = kind == "rain"
            ? LevelCollectionEventDialog.Template(CollectionEventTheme.Rain).Instantiate(screen)
            : WatchAdsEventDialog.Template.Instantiate(screen);
        Place(world, dialog, new[] { 1, 1, 1, 1, 1, 1 });
        return dialog;
    }

    private static void Place(CoreWorld world, StepMeterEventDialog dialog, int[] goals)
    {
        StepMeterEventDialog.PlaceGifts(dialog.StepIcons, dialog.DescriptionPanels, dialog.StepNotches, goals.Length,
            i => goals.Take(i + 1).Sum(), goals.Sum());
        world.Step();
    }

    private static Point2[] Box(SceneNode root, string name) =>
        root.GetComponentsInChildren<RectBox>(true).First(b => b.Node.Name == name).GetWorldCorners();

    private static SceneNode Named(SceneNode root, string name) => root.GetComponentsInChildren<Image>(true).First(i => i.Node.Name == name).Node;

    private static Point2[] Corners(SceneNode node) => node.GetComponent<RectBox>()!.GetWorldCorners();
}
