using Mossgrove.Engine;
using Mossgrove.Match3;
using static Mossgrove.Game.Tests.Match3.Obstacles.KindBoard;
using GoalType = Mossgrove.Match3.GoalsManager.GoalType;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Obstacles;

[Collection("Match3")]
public sealed class CollectingKindsTests
{
    [Fact]
    public void A_curtain_counts_arrivals_of_its_colour_down_and_leaves_with_its_helpers_at_zero()
    {
        using var f = Build(6, 6, Array.Empty<(GoalType, int)>(), At("CURTAIN", 1, 1, 3, 2, "RED", hits: 3), At("GRASS", 2, 2));
        var curtain = On<CurtainObstacle>(f, 1, 1);
        Assert.Equal(5, curtain.Helpers.Count);
        Assert.True(f.Tile(3, 2).GetObstacleOnTop()!.BlocksMatching());
        Assert.True(On<GrassObstacle>(f, 2, 2).Layers.All(l => l.Renderer.SortingOrder <= -2), "grass under the cloth draws behind it");
        f.Tile(2, 2).MatchObstacles(Bomb(), 5);
        f.Tile(2, 1).MatchObstaclesAdjacent(MatchOf(f.Tile(0, 0), f.Tile(1, 0), f.Tile(2, 0)), 1);
        Matched(f, PieceType.BLUE, 0, 5);
        f.StepSeconds(1);
        Assert.Equal("3", curtain.Badge.Text);
        var seen = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            Matched(f, PieceType.RED, i, 5);
            f.StepSeconds(0.6f);
            seen.Add(curtain == null ? "gone" : curtain.Badge.Text);
        }
        Assert.Equal(new[] { "2", "1" }, seen.Take(2));
        f.StepSeconds(1);
        Assert.True(curtain == null);
        Assert.True(Enumerable.Range(1, 3).SelectMany(x => new[] { f.Tile(x, 1), f.Tile(x, 2) }).All(t => !t.HasObstacle(ObstacleType.CURTAIN)));
        Assert.DoesNotContain(On<GrassObstacle>(f, 2, 2).Layers, l => l.Renderer.SortingOrder <= -2);
        Assert.Empty(f.Errors);
    }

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
        using var f = Build(9, 5, Array.Empty<(GoalType, int)>(), At("DRILL", 1, 2, 3, 1, "BLUE", hits: 2, direction: "RIGHT"),
            At("GRASS_2", 1, 2), At("CRATE_4", 6, 2), At("CRATE_4", 6, 3));
        var drill = On<DrillObstacle>(f, 1, 2);
        Assert.Equal("2", drill.CountText);
        Matched(f, PieceType.BLUE, 0, 0);
        Matched(f, PieceType.RED, 0, 1);
        f.StepSeconds(0.8f);
        Assert.Equal("1", drill.CountText);
        Matched(f, PieceType.BLUE, 4, 0);
        f.StepUntil(() => drill.IsFiring, 120);
        Assert.Equal(new CellPos(1, 2), drill.Rocket.BoardPos);
        Assert.False(f.Tile(1, 2).HasObstacle(ObstacleType.GRASS_2));
        Assert.False(f.Board.IsBoardAtRest());
        f.StepUntil(() => drill == null, 240);
        Assert.False(f.Tile(6, 2).HasObstacle(), "the crate in its path is smashed");
        Assert.True(f.Tile(6, 3).HasObstacle(), "the row above is spared");
        Assert.False(f.Tile(2, 2).HasObstacle() || f.Tile(3, 2).HasObstacle());
        Assert.Null(DrillObstacle.LastFiredDrill);
    }
}
