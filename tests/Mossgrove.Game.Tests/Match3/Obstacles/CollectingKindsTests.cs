/*
 * Checks the two obstacles that collect matched pieces of one colour, the curtain and the drill,
 * on small boards built from level entries. A test builds a fixture, fetches the obstacle through
 * one of its cells with On, feeds it with Matched, and steps the simulation before reading the
 * badge or count text, because a piece counts only once it has arrived. The remaining tests read
 * renderers and masks for clipping and swelling, or the fixture's error list for sizes that are
 * refused.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using static Mossgrove.Game.Tests.Match3.Obstacles.KindBoard;
using GoalType = Mossgrove.Match3.GoalsManager.GoalType;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Obstacles;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because the game keeps static state such as DrillObstacle.LastFiredDrill.
/// </summary>
[Collection("Match3")]
public sealed class CollectingKindsTests
{
    [Fact]
    public void A_curtain_counts_arrivals_of_its_colour_down_and_leaves_with_its_helpers_at_zero()
    {
        using var f = Build(6, 6, Array.Empty<(GoalType, int)>(), At("CURTAIN", 1, 1, 3, 2, "RED", hits: 3), At("GRASS", 2, 2));
        var curtain = On<CurtainObstacle>(f, 1, 1);
        // The 3 by 2 block has six cells: one holds the curtain itself and the other five hold
        // helpers that stand in for it.
        Assert.Equal(5, curtain.Helpers.Count);
        Assert.True(f.Tile(3, 2).GetObstacleOnTop()!.BlocksMatching());
        Assert.True(On<GrassObstacle>(f, 2, 2).Layers.All(l => l.Renderer.SortingOrder <= -2), "grass under the cloth draws behind it");
        // Neither a bomb hit of 5, nor a neighbouring match, nor a blue piece may lower the count.
        // The second of stepping gives a wrongly counted piece time to arrive before the badge is
        // read.
        f.Tile(2, 2).MatchObstacles(Bomb(), 5);
        f.Tile(2, 1).MatchObstaclesAdjacent(MatchOf(f.Tile(0, 0), f.Tile(1, 0), f.Tile(2, 0)), 1);
        Matched(f, PieceType.BLUE, 0, 5);
        f.StepSeconds(1);
        Assert.Equal("3", curtain.Badge.Text);
        var seen = new List<string>();
        // Each 0.6 s lets one red piece land, so the badge reads 2 and then 1. The third reading
        // is left out of the comparison, and the extra second afterwards settles that the curtain
        // is gone.
        for (var i = 0; i < 3; i++)
        {
            Matched(f, PieceType.RED, i, 5);
            f.StepSeconds(0.6f);
            seen.Add(curtain == null ? "gone" : curtain.Badge.Text);
        }
        Assert.Equal(new[] { "2", "1" }, seen.Take(2));
        f.StepSeconds(1);
        // The local still holds its reference, so this is true only because the engine's equality
        // treats a destroyed object as null. Assert.Null compares the plain reference and would
        // fail here.
        Assert.True(curtain == null);
        Assert.True(Enumerable.Range(1, 3).SelectMany(x => new[] { f.Tile(x, 1), f.Tile(x, 2) }).All(t => !t.HasObstacle(ObstacleType.CURTAIN)));
        Assert.DoesNotContain(On<GrassObstacle>(f, 2, 2).Layers, l => l.Renderer.SortingOrder <= -2);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_curtains_cloth_is_clipped_to_its_block_and_over_grass_to_the_slightly_larger_mask()
    {
        // Only the first curtain has grass beneath it, so the two show both masks: 3 by 2 cells
        // grown by 0.15 each way to 3.15 by 2.15, and exactly 2 by 2.
        using var f = Build(8, 8, Array.Empty<(GoalType, int)>(), At("CURTAIN", 0, 0, 3, 2, "RED", hits: 3), At("GRASS", 1, 1),
            At("CURTAIN", 4, 4, 2, 2, "BLUE", hits: 3));
        f.Step();
        foreach (var (curtain, size, maskName) in new[]
                 {
                     (On<CurtainObstacle>(f, 0, 0), new Point2(3.15f, 2.15f), "GrassMask"),
                     (On<CurtainObstacle>(f, 4, 4), new Point2(2, 2), "NoGrassMask"),
                 })
        {
            var cloth = curtain.Node.FindDeep("Cloth")!;
            var renderer = cloth.GetComponentInChildren<SpriteRenderer>(false)!;
            Assert.Equal(MaskInteraction.VisibleInsideMask, renderer.MaskInteraction);
            var mask = cloth.GetComponentInParent<SpriteMask>()!;
            Assert.Equal(maskName, mask.Node.Name);
            // Measured against the curtain itself, whatever scale the board is drawn at.
            var (m, own) = (mask.Node.WorldMatrix, curtain.Node.WorldMatrix);
            // Dividing the mask's world scale by the curtain's cancels the board's drawing scale
            // and leaves the size in cells. The last argument is the number of decimal places
            // compared.
            Assert.Equal(size.X, mask.Area.Width * m.M11 / own.M11, 3);
            Assert.Equal(size.Y, mask.Area.Height * m.M22 / own.M22, 3);
            // The cloth sits below the mask in the scene tree, so its scale is compared with the
            // curtain's to show that the larger mask does not stretch the picture.
            Assert.Equal(own.M11, cloth.WorldMatrix.M11, 3);
            Assert.Equal(own.M22, cloth.WorldMatrix.M22, 3);
        }
    }

    /// <summary>
    /// A refused size throws nothing: the cell stays empty and the reason lands in the fixture's
    /// error list. A drill is refused for equal sides even at 1 by 1.
    /// </summary>
    [Theory]
    [InlineData("CURTAIN", 1, 3, "is too small")]
    [InlineData("DRILL", 2, 2, "has equal width and height")]
    [InlineData("DRILL", 1, 1, "has equal width and height")]
    public void A_collecting_kind_of_the_wrong_size_is_refused_before_play(string type, int width, int height, string error)
    {
        using var f = Build(6, 6, Array.Empty<(GoalType, int)>(), At(type, 1, 1, width, height, "RED", hits: 3, direction: "UP"));
        f.Step();
        Assert.False(f.Tile(1, 1).HasObstacle());
        Assert.Contains(f.Errors, e => e.Contains(error));
    }

    [Fact]
    public void A_charged_drill_hits_its_first_tile_then_travels_off_the_board_hitting_its_path_and_holds_the_board_meanwhile()
    {
        // The drill fills (1,2) to (3,2) and points right, so the crate at (6,2) lies in its path
        // while the one at (6,3), a row above, must survive.
        using var f = Build(9, 5, Array.Empty<(GoalType, int)>(), At("DRILL", 1, 2, 3, 1, "BLUE", hits: 2, direction: "RIGHT"),
            At("GRASS_2", 1, 2), At("CRATE_4", 6, 2), At("CRATE_4", 6, 3));
        var drill = On<DrillObstacle>(f, 1, 2);
        Assert.Equal("2", drill.CountText);
        Matched(f, PieceType.BLUE, 0, 0);
        // The red piece must not count, so one blue and one red arrival take the drill from 2 to
        // 1.
        Matched(f, PieceType.RED, 0, 1);
        f.StepSeconds(0.8f);
        Assert.Equal("1", drill.CountText);
        Matched(f, PieceType.BLUE, 4, 0);
        // Stepping stops on the first frame of firing, which catches the rocket still on its
        // starting cell with the grass there already hit. Stepping further would let it move on.
        f.StepUntil(() => drill.IsFiring, 120);
        Assert.Equal(new CellPos(1, 2), drill.Rocket.BoardPos);
        Assert.False(f.Tile(1, 2).HasObstacle(ObstacleType.GRASS_2));
        Assert.False(f.Board.IsBoardAtRest());
        f.StepUntil(() => drill == null, 240);
        Assert.False(f.Tile(6, 2).HasObstacle(), "the crate in its path is smashed");
        Assert.True(f.Tile(6, 3).HasObstacle(), "the row above is spared");
        Assert.False(f.Tile(2, 2).HasObstacle() || f.Tile(3, 2).HasObstacle());
        // The reference is static, so a drill left in it would outlive this board.
        Assert.Null(DrillObstacle.LastFiredDrill);
    }

    /// <summary>A drill along the board's edge swells across its width as a piece arrives, never past its own cells.</summary>
    [Fact]
    public void A_drill_hit_by_an_arrival_stays_inside_its_cells()
    {
        using var f = Build(6, 5, Array.Empty<(GoalType, int)>(), At("DRILL", 0, 2, 3, 1, "BLUE", hits: 3, direction: "RIGHT"));
        var drill = On<DrillObstacle>(f, 0, 2);
        var picture = drill.Node.FindDeep("Body")!.GetComponentInChildren<SpriteRenderer>()!;
        var first = f.Tile(0, 2).Node.Position;
        var last = f.Tile(2, 2).Node.Position;
        // The positions are cell centres, so half a unit is added on either side to reach the
        // outer edges of the three cells. Min and Max make the result independent of the direction
        // in which x runs.
        var (left, right) = (MathF.Min(first.X, last.X) - 0.5f, MathF.Max(first.X, last.X) + 0.5f);
        var rest = picture.Bounds;
        Matched(f, PieceType.BLUE, 0, 0);
        // The widest frame is kept as a whole rectangle because both its left and right edges are
        // checked, while for height the largest number is enough.
        var (widest, tallest) = (rest, rest.Height);
        for (var i = 0; i < 60; i++)
        {
            f.Step();
            var b = picture.Bounds;
            if (b.Width > widest.Width)
                widest = b;
            tallest = MathF.Max(tallest, b.Height);
        }
        Assert.Equal("2", drill.CountText);
        // Growth of more than 5 percent in height proves that the swell took place. Without it the
        // width check would also pass for a picture that never moved.
        Assert.True(tallest > rest.Height * 1.05f, "the arrival did not swell the drill");
        Assert.True(widest.X >= left - 0.01f && widest.XMax <= right + 0.01f, $"drill {widest.X}..{widest.XMax}, cells {left}..{right}");
    }
}
