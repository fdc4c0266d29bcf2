/*
 * Draws the floor and coating obstacles on one board, in fresh and damaged states, and renders the
 * frame to a PNG in software. The obstacles come from FloorBoard, are hit to reach their states,
 * and the board is stepped before the draw list is built. The test passes on an empty error list
 * and more than 40 quads, and the image can be kept for viewing.
 */
using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Match3;
using SkiaSharp;
using static Mossgrove.Game.Tests.Match3.Obstacles.FloorBoard;

namespace Mossgrove.Game.Tests.Match3.Obstacles;

/// <summary>Every floor and coating kind drawn on a board in its states, from the shipped art.</summary>
[Collection("Match3")]
public sealed class FloorShotTests
{
    [Fact]
    public void Each_kind_draws_its_own_picture_in_every_state()
    {
        // The 20 is the jelly target: given one, FloorBoard also creates the jelly manager and
        // mode.
        using var f = Build(7, 7, 20,
            At("GRASS", 0, 6), At("GRASS_2", 1, 6), At("GRASS_2", 2, 6, colour: "PURPLE"), At("GRASS", 3, 6, colour: "PURPLE"), At("GRASS_2", 4, 6),
            At("BUSH", 0, 4), At("BUSH", 1, 4), At("BUSH", 2, 4), At("BUSH", 3, 4), At("BUSH", 5, 3, 2, 2),
            At("HONEY", 0, 2), At("ROOFTILE", 1, 2),
            At("JELLY", 4, 0), At("JELLY", 5, 0), At("JELLY", 5, 1), At("JELLY", 6, 1), At("JELLY", 2, 0));
        f.Tile(4, 6).MatchObstacles(new object(), 1);
        // The bush at x takes x hits, so those at 0 to 3 show four successive states.
        for (var b = 1; b <= 3; b++)
        {
            for (var hit = 0; hit < b; hit++)
                f.Tile(b, 4).MatchObstacles(new object(), 1);
        }
        f.Step(30);
        var list = new DrawList();
        new FrameDrawer().Build(f.World, list);
        // The process id keeps test runs at the same time from writing to one file.
        var path = Path.Combine(Path.GetTempPath(), $"floor-kinds-{Environment.ProcessId}.png");
        SoftwareFrame.SavePng(list, path);
        if (Environment.GetEnvironmentVariable("MOSSGROVE_KEEP_SHOTS") is { Length: > 0 } keep)
            File.Copy(path, Path.Combine(keep, "floor-kinds.png"), overwrite: true);
        using var bitmap = SKBitmap.Decode(path);
        File.Delete(path);
        Assert.Empty(f.Errors);
        Assert.True(list.QuadCount > 40);
    }
}
