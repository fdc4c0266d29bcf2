/*
 * Builds an event progress bar under a menu screen, runs one frame, and compares the world
 * rectangles of its named child nodes. Both kinds of bar go through the same checks; the template
 * and the name of the prize node are what differ. Rect turns a node's path into edge coordinates,
 * and Inside and Overlap compare those.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Core;

namespace Mossgrove.Game.Tests.Events;

/// <summary>
/// The collection event's bar over the level button: its title, bar, time, reward and prize each stand clear of the
/// others inside the plate, and "Ready!" covers the bar without hiding the title or the time.
/// </summary>
[Collection(CoreWorldCollection.Name)]
public sealed class EventProgressBarLayoutTests
{
    [Theory]
    [InlineData("collection")]
    [InlineData("chase")]
    public void The_bars_parts_stand_apart_inside_the_plate(string kind)
    {
        using var world = new CoreWorld();
        var screen = Kit.Screen("Menu").Node;
        var bar = kind == "chase"
            ? IdleChasePrizeEventProgressBar.Template(CollectionEventTheme.Rocket).Instantiate(screen).Node
            : EventProgressBar.Template(CollectionEventTheme.Orchard).Instantiate(screen).Node;
        world.Step();
        var plate = Rect(bar, "Plate");
        var parts = new[] { "Goal/Picture", "Title", "Bar", "TimerPill", "Reward", kind == "chase" ? "ChasePrize" : "GrandPrize" }
            .Select(path => (path, rect: Rect(bar, path))).ToList();
        foreach (var (path, rect) in parts)
            Assert.True(Inside(rect, plate), $"{path} {rect} outside the plate {plate}");
        // Starting j at i + 1 tests each pair once and never a part against itself: six parts make
        // 15 pairs.
        for (var i = 0; i < parts.Count; i++)
            for (var j = i + 1; j < parts.Count; j++)
                Assert.False(Overlap(parts[i].rect, parts[j].rect), $"{parts[i].path} {parts[i].rect} overlaps {parts[j].path} {parts[j].rect}");
        var ready = Rect(bar, "Completed");
        foreach (var path in new[] { "Title", "TimerPill" })
            Assert.False(Overlap(ready, Rect(bar, path)), $"\"Ready!\" {ready} covers {path} {Rect(bar, path)}");
    }

    private static (float X0, float Y0, float X1, float Y1) Rect(SceneNode root, string path)
    {
        // Corners 0 and 2 are opposite ones, read as the low and the high corner. A path or
        // RectBox that is not found throws here, which also fails the test.
        var c = root.Find(path)!.GetComponent<RectBox>()!.GetWorldCorners();
        return (c[0].X, c[0].Y, c[2].X, c[2].Y);
    }

    private static bool Inside((float X0, float Y0, float X1, float Y1) a, (float X0, float Y0, float X1, float Y1) b) =>
        a.X0 >= b.X0 && a.Y0 >= b.Y0 && a.X1 <= b.X1 && a.Y1 <= b.Y1;

    /// <summary>
    /// Strict comparisons let parts touch: spans 0 to 10 and 10 to 20 do not overlap, since 10 &lt;
    /// 10 is false.
    /// </summary>
    private static bool Overlap((float X0, float Y0, float X1, float Y1) a, (float X0, float Y0, float X1, float Y1) b) =>
        a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1;
}
