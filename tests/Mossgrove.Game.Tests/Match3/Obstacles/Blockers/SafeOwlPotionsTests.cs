/*
 * Covers three blockers that differ in what they accept. The safe and the owl statue take hits
 * from powerups alone, while the potions cabinet also takes matches of a colour it still holds.
 * Each test first sends the hits that must be refused and checks that nothing changed, then sends
 * the ones that count and follows the obstacle's view and goal until its tiles are free. Tiles are
 * freed on the final hit, and the safe's own object goes a little later.
 */
using Mossgrove.Match3;
using static Mossgrove.Game.Tests.Match3.Obstacles.Blockers.BlockerBoard;
using GoalType = Mossgrove.Match3.GoalsManager.GoalType;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Obstacles.Blockers;

[Collection("Match3")]
public sealed class SafeOwlPotionsTests
{
    [Fact]
    public void A_safe_refuses_matches_shows_its_stages_down_and_frees_its_tiles_before_it_is_gone()
    {
        // At passes one hit by default, but the safe starts with five whatever the level says; the
        // owl statue does use the level's value.
        using var f = Build(5, 5, At("SAFE", 1, 1));
        var safe = On<SafeObstacle>(f, 1, 1);
        Assert.Same(safe, On<SafeObstacle>(f, 2, 2));
        // The stage shown is one below the hits left, so five hits show stage 4 and the last hit
        // is taken at stage 0.
        Assert.Equal((5, 4), (safe.HitsRemaining, safe.ShownStage));
        f.Tile(1, 1).MatchObstaclesAdjacent(MatchOf(f, PieceType.RED, (0, 1), (0, 2), (0, 3)), 1);
        // A direct hit from something other than a powerup is refused as well.
        f.Tile(1, 1).MatchObstacles(new object(), 1);
        Assert.Equal(5, safe.HitsRemaining);
        var stages = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            // The hits land on different tiles of the safe but wear down one shared count.
            f.Tile(2, 1).MatchObstacles(Powerup(), 1);
            stages.Add(safe.ShownStage);
        }
        Assert.Equal(new[] { 3, 2, 1, 0 }, stages);
        f.Tile(1, 2).MatchObstacles(Powerup(), 1);
        Assert.Equal(1, Goal(GoalType.SAFE));
        Assert.False(f.Tile(1, 1).HasObstacle());
        Assert.False(f.Tile(2, 2).HasObstacle());
        // The tiles are already free, but the object needs a couple of frames to be destroyed.
        f.Step(2);
        Assert.True(safe == null);
        Assert.Empty(f.Errors);
    }

    /// <summary>
    /// Columns are the starting hits, the strength of each blow, the hits left and the goal count.
    /// One blow of 2 on a statue of 3 leaves 1: Pieces[1] is hidden and Pieces[0] still stands.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1 }, 2, 0)]
    [InlineData(3, new[] { 2 }, 1, 0)]
    [InlineData(2, new[] { 1, 1 }, 0, 1)]
    [InlineData(1, new[] { 3 }, 0, 1)]
    public void An_owl_statue_takes_the_level_hits_from_powerups_only_breaking_one_piece_a_hit(int hits, int[] blows, int left, int goal)
    {
        using var f = Build(4, 4, At("OWLSTATUE", 1, 1, hits: hits));
        var owl = On<OwlStatueObstacle>(f, 1, 1);
        // The statue shows one piece for each hit it starts with.
        Assert.Equal(hits, owl.Pieces.Count(p => p.Node.ActiveSelf));
        f.Tile(1, 1).MatchObstaclesAdjacent(MatchOf(f, PieceType.BLUE, (0, 0), (0, 1), (0, 2)), 1);
        f.Tile(1, 1).MatchObstacles(new object(), 1);
        Assert.Equal(hits, owl.HitsRemaining);
        foreach (var blow in blows)
            f.Tile(1, 1).MatchObstacles(Powerup(), blow);
        Assert.Equal(goal, Goal(GoalType.OWLSTATUE));
        // A broken statue counts once and frees its tile, so hits and pieces are checked only
        // while it stands.
        if (goal == 0)
        {
            Assert.Equal(left, owl.HitsRemaining);
            // One piece per hit however strong: the one at the hits left goes, those below stay.
            Assert.False(owl.Pieces[left].Node.ActiveSelf);
            Assert.All(owl.Pieces.Take(left), p => Assert.True(p.Node.ActiveSelf));
        }
        else
        {
            Assert.False(f.Tile(1, 1).HasObstacle());
        }
    }

    [Fact]
    public void An_owl_statue_with_more_hits_than_pieces_is_reported()
    {
        // Six hits are more than the statue has pieces to show, and the level error names the
        // number.
        using var f = Build(4, 4, At("OWLSTATUE", 1, 1, hits: 6));
        Assert.Contains(f.Errors, e => e.Contains("Missing sprite for OwlStatue 6"));
    }

    [Fact]
    public void A_mixed_potions_cabinet_empties_a_bottle_of_the_match_colour_once_per_match_and_powerups_empty_any()
    {
        using var f = Build(5, 5, At("POTIONS", 1, 1));
        var cabinet = On<PotionsObstacle>(f, 1, 1);
        // With no colour set, the cabinet holds one bottle each of four colours, in this order.
        Assert.Equal(new[] { PieceType.RED, PieceType.GREEN, PieceType.YELLOW, PieceType.BLUE }, cabinet.Bottles.Select(b => b.Color));
        var red = MatchOf(f, PieceType.RED, (0, 1), (0, 2), (0, 3));
        f.Tile(1, 1).MatchObstaclesAdjacent(red, 1);
        // A match that touches two tiles of the cabinet empties only one bottle.
        f.Tile(1, 2).MatchObstaclesAdjacent(red, 1);
        Assert.Equal((1, 3), (Goal(GoalType.POTIONS), cabinet.HitsRemaining));
        // The red bottle is gone and there was never a purple one, so neither match changes the
        // count.
        f.Tile(1, 1).MatchObstaclesAdjacent(MatchOf(f, PieceType.RED, (0, 1), (0, 2), (0, 3)), 1);
        f.Tile(1, 1).MatchObstaclesAdjacent(MatchOf(f, PieceType.PURPLE, (0, 1), (0, 2), (0, 3)), 1);
        Assert.Equal(1, Goal(GoalType.POTIONS));
        f.Tile(2, 2).MatchObstacles(Powerup(), 1);
        Assert.Equal((2, 2), (Goal(GoalType.POTIONS), cabinet.HitsRemaining));
        // Four hits on the two bottles left: the goal stops at 4, the number of bottles.
        f.Tile(2, 2).MatchObstacles(Powerup(), 4);
        Assert.Equal(4, Goal(GoalType.POTIONS));
        Assert.False(f.Tile(2, 2).HasObstacle());
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_coloured_potions_cabinet_fills_all_four_bottles_with_its_colour()
    {
        using var f = Build(5, 5, At("POTIONS", 1, 1, colour: "PURPLE"));
        var cabinet = On<PotionsObstacle>(f, 1, 1);
        Assert.All(cabinet.Bottles, b => Assert.Equal(PieceType.PURPLE, b.Color));
        // A new match is made on each pass, because the cabinet counts any one match only once.
        for (var i = 0; i < 4; i++)
            f.Tile(1, 1).MatchObstaclesAdjacent(MatchOf(f, PieceType.PURPLE, (0, 1), (0, 2), (0, 3)), 1);
        // The goal is asked for by colour here, since the bottles count towards the purple goal.
        Assert.Equal(4, Goal(GoalType.POTIONS, PieceType.PURPLE));
        Assert.False(f.Tile(1, 1).HasObstacle());
    }
}
