/*
 * Checks the cupboard and the bowling box, which share a cover that must open before the ten items
 * behind it can be taken. Each counts under its own goal, and On finds the same object from each
 * cell it covers. Hits go through the tiles, and time is stepped wherever the opening or the
 * destruction has to play out before the next check.
 */
using Mossgrove.Match3;
using static Mossgrove.Game.Tests.Match3.Obstacles.KindBoard;
using GoalType = Mossgrove.Match3.GoalsManager.GoalType;

namespace Mossgrove.Game.Tests.Match3.Obstacles;

[Collection("Match3")]
public sealed class CupboardTests
{
    private static BoardFixture Board() => Build(6, 6, new[] { (GoalType.CUPBOARD, 10), (GoalType.BOWLINGBOX, 10) },
        At("CUPBOARD", 0, 0), At("BOWLINGBOX", 3, 3));

    [Fact]
    public void The_first_hit_opens_the_cover_each_later_hit_takes_a_plate_and_the_last_plate_clears_it()
    {
        using var f = Board();
        var cupboard = On<CupboardObstacle>(f, 0, 0);
        // One hit for the cover and ten for the plates make 11, and the opening hit adds nothing
        // to the goal.
        Assert.Equal(11, cupboard.HitsRemaining);
        Assert.Same(cupboard, On<CupboardObstacle>(f, 1, 1));
        f.Tile(0, 0).MatchObstacles(Bomb(), 1);
        Assert.Equal(CupboardObstacle.AnimatorState.OPENING, cupboard.State);
        Assert.Equal(0, Goal(GoalType.CUPBOARD));
        f.StepSeconds(0.5f);
        Assert.False(cupboard.CoverShown);
        Assert.Equal(CupboardObstacle.AnimatorState.OPEN, cupboard.State);
        for (var plate = 1; plate <= 10; plate++)
        {
            f.Tile(1, 0).MatchObstacles(Bomb(), 1);
            Assert.Equal(plate, Goal(GoalType.CUPBOARD));
            Assert.Equal(10 - plate, cupboard.Plates.Count);
        }
        // With the plates gone it refuses hits but still occupies its tiles until the destruction
        // ends, so the extra bomb leaves the goal at 10.
        Assert.False(cupboard.CanBeHit());
        f.Tile(0, 1).MatchObstacles(Bomb(), 1);
        Assert.Equal(10, Goal(GoalType.CUPBOARD));
        Assert.True(f.Tile(0, 0).HasObstacle(), "it stays while its destruction plays");
        f.StepSeconds(0.6f);
        Assert.False(f.Tile(0, 0).HasObstacle() || f.Tile(1, 1).HasObstacle());
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_opening_match_cannot_take_a_plate_and_a_later_match_takes_one_per_touching_piece()
    {
        using var f = Board();
        var cupboard = On<CupboardObstacle>(f, 0, 0);
        var opener = MatchOf(f.Tile(2, 0), f.Tile(2, 1), f.Tile(2, 2));
        // The opening match touches two cells and is reported for both, yet takes only the cover:
        // 11 becomes 10.
        f.Tile(1, 0).MatchObstaclesAdjacent(opener, 1);
        f.Tile(1, 1).MatchObstaclesAdjacent(opener, 1);
        Assert.Equal(10, cupboard.HitsRemaining);
        // The tiles are the same but the match object is new, so it may take plates. Three reports
        // take three.
        var next = MatchOf(f.Tile(2, 0), f.Tile(2, 1), f.Tile(2, 2));
        for (var i = 0; i < 3; i++)
            f.Tile(1, 0).MatchObstaclesAdjacent(next, 1);
        Assert.Equal(3, Goal(GoalType.CUPBOARD));
    }

    [Fact]
    public void A_hit_bigger_than_what_is_left_takes_every_plate_at_once_without_opening()
    {
        using var f = Board();
        var cupboard = On<CupboardObstacle>(f, 0, 0);
        // A hit of 20 exceeds the 11 left. The goal still rises by just the ten plates, and the
        // state goes straight to DESTROY.
        cupboard.OnTileMatched(Bomb(), 20);
        Assert.Equal(10, Goal(GoalType.CUPBOARD));
        Assert.Empty(cupboard.Plates);
        Assert.Equal(CupboardObstacle.AnimatorState.DESTROY, cupboard.State);
    }

    [Fact]
    public void A_closed_bowling_box_answers_only_powerups_and_once_open_each_neighbouring_match_once()
    {
        using var f = Board();
        var box = On<BowlingBoxCupboardObstacle>(f, 3, 3);
        var beside = MatchOf(f.Tile(2, 3), f.Tile(2, 4), f.Tile(2, 5));
        // While the box is closed, neither a match nor a plain object lowers its 11 hits.
        f.Tile(3, 3).MatchObstaclesAdjacent(beside, 1);
        f.Tile(3, 3).MatchObstacles(new object(), 1);
        Assert.Equal(11, box.HitsRemaining);
        f.Tile(3, 3).MatchObstacles(Bomb(), 1);
        f.StepSeconds(0.5f);
        Assert.False(box.CoverShown);
        var match = MatchOf(f.Tile(2, 3), f.Tile(2, 4), f.Tile(2, 5));
        // Unlike the cupboard, the open box counts a match once however often it is reported, so
        // three reports add 1.
        for (var i = 0; i < 3; i++)
            f.Tile(3, 3).MatchObstaclesAdjacent(match, 1);
        Assert.Equal(1, Goal(GoalType.BOWLINGBOX));
        Assert.Equal(0, Goal(GoalType.CUPBOARD));
    }
}
