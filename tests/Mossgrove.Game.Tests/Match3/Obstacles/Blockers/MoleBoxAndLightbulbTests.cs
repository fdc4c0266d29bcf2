/*
 * Covers two obstacles that react to completed moves as well as to hits. A mole box loses a mole
 * for each hit, but a move that leaves it alone brings one back; a lightbulb cabinet steps its
 * colour through a cycle on each move and lights for matches of the current colour. The tests
 * raise moves by calling OnMoveComplete on the PieceCollectionManager singleton, then step the
 * board so the reaction can run. Moves that arrive during a reaction are ignored, so the amount of
 * time stepped between calls is part of each case.
 */
using Mossgrove.Match3;
using static Mossgrove.Game.Tests.Match3.Obstacles.Blockers.BlockerBoard;
using GoalType = Mossgrove.Match3.GoalsManager.GoalType;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Obstacles.Blockers;

[Collection("Match3")]
public sealed class MoleBoxAndLightbulbTests
{
    /// <summary>
    /// Hits beyond the moles left are dropped: five hits on two moles count 2, and the box is gone.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 2)]
    public void Mole_box_hits_send_moles_down_in_order_and_a_strong_hit_sends_them_all(int numHits, int down)
    {
        using var f = Build(5, 5, At("MOLEBOX", 1, 1));
        var box = On<MoleBoxObstacle>(f, 1, 1);
        Assert.Equal(2, box.HitsRemaining);
        f.Tile(2, 1).MatchObstacles(Powerup(), numHits);
        Assert.Equal(down, Goal(GoalType.MOLEBOX));
        Assert.Equal(down == 2, !f.Tile(1, 1).HasObstacle());
        // Moles go down from the start of the list, so after one hit the first is down and the
        // second still up.
        if (down == 1)
            Assert.Equal(new[] { true, false }, box.Moles.Select(m => m.IsDown));
    }

    [Fact]
    public void A_move_that_leaves_the_box_alone_brings_the_last_mole_back_and_takes_its_goal_unit_back()
    {
        using var f = Build(5, 5, At("MOLEBOX", 1, 1));
        var box = On<MoleBoxObstacle>(f, 1, 1);
        var manager = PieceCollectionManager.Instance!;
        var match = MatchOf(f, PieceType.RED, (0, 1), (0, 2), (0, 3));
        f.Tile(1, 1).MatchObstaclesAdjacent(match, 1);
        // The same match on a second tile of the box does not send another mole down.
        f.Tile(2, 1).MatchObstaclesAdjacent(match, 1);
        Assert.Equal((1, MoleBoxObstacle.ActionState.HIT), (Goal(GoalType.MOLEBOX), box.State));
        // The move that hit the box completes while its hit plays: no mole comes back.
        manager.OnMoveComplete(null, null, PieceType.NONE);
        // The hit has to play out and the state return to NONE before a move can bring a mole
        // back.
        f.StepSeconds(0.5f);
        Assert.Equal((1, MoleBoxObstacle.ActionState.NONE), (Goal(GoalType.MOLEBOX), box.State));
        manager.OnMoveComplete(f.Tile(4, 4).Piece, null, PieceType.NONE);
        f.Step();
        // The goal count goes down again here, so a mole box goal can move both ways during a
        // level.
        Assert.Equal(0, Goal(GoalType.MOLEBOX));
        Assert.Equal((2, false), (box.HitsRemaining, box.Moles[0].IsDown));
        // With no mole down a move changes nothing.
        manager.OnMoveComplete(null, null, PieceType.NONE);
        f.Step();
        Assert.Equal((0, 2), (Goal(GoalType.MOLEBOX), box.HitsRemaining));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_hit_cancels_a_pop_back_that_is_due()
    {
        // The wider box still stands after two hits, so the cancelled pop back can be seen in the
        // goal count.
        using var f = Build(5, 5, At("MOLEBOX", 1, 1, width: 3));
        var box = On<MoleBoxObstacle>(f, 1, 1);
        f.Tile(1, 1).MatchObstacles(Powerup(), 1);
        f.StepSeconds(0.5f);
        PieceCollectionManager.Instance!.OnMoveComplete(null, null, PieceType.NONE);
        // The move only marks the box REVERT; the mole would come back on a later step, which
        // leaves room for a hit in between.
        Assert.Equal(MoleBoxObstacle.ActionState.REVERT, box.State);
        f.Tile(1, 1).MatchObstacles(Powerup(), 1);
        f.Step();
        // Both moles count. Had the pop back gone ahead, the first one's unit would have been
        // taken away.
        Assert.Equal(2, Goal(GoalType.MOLEBOX));
    }

    [Fact]
    public void The_bulb_cycle_is_built_from_the_level_gems_and_steps_once_per_move()
    {
        // The cycle follows the order of the level gems and starts at the obstacle's colour. GREEN
        // steps to BLUE, then wraps round to RED.
        using var f = Build(5, 5, new[] { "RED", "GREEN", "BLUE" }, At("LIGHTBULB", 1, 1, colour: "GREEN"));
        var cabinet = On<LightbulbObstacle>(f, 1, 1);
        Assert.Equal(new[] { PieceType.RED, PieceType.GREEN, PieceType.BLUE }, cabinet.ColorPattern);
        var seen = new List<PieceType> { cabinet.CurrentColor };
        for (var move = 0; move < 2; move++)
        {
            PieceCollectionManager.Instance!.OnMoveComplete(null, null, PieceType.NONE);
            // This step lets the colour change begin, so the next call lands in the middle of it.
            f.Step();
            // A second move while the step runs is not counted.
            PieceCollectionManager.Instance!.OnMoveComplete(null, null, PieceType.NONE);
            f.StepSeconds(0.5f);
            seen.Add(cabinet.CurrentColor);
        }
        Assert.Equal(new[] { PieceType.GREEN, PieceType.BLUE, PieceType.RED }, seen);
        Assert.All(cabinet.Bulbs, b => Assert.Equal(PieceType.RED, b.CurrentColor));
    }

    [Fact]
    public void A_colour_listed_twice_steps_on_instead_of_holding_the_bulbs_for_good()
    {
        // The cycle has to keep its place by position, not by colour. From the first RED it goes
        // to the second RED, then BLUE, then back to RED; looking RED up by colour would find the
        // first entry each time and never reach BLUE.
        using var f = Build(5, 5, new[] { "RED", "RED", "BLUE" }, At("LIGHTBULB", 1, 1, colour: "RED"));
        var cabinet = On<LightbulbObstacle>(f, 1, 1);
        Assert.Equal(new[] { PieceType.RED, PieceType.RED, PieceType.BLUE }, cabinet.ColorPattern);
        var seen = new List<PieceType>();
        for (var move = 0; move < 3; move++)
        {
            PieceCollectionManager.Instance!.OnMoveComplete(null, null, PieceType.NONE);
            f.StepSeconds(0.5f);
            seen.Add(cabinet.CurrentColor);
        }
        Assert.Equal(new[] { PieceType.RED, PieceType.BLUE, PieceType.RED }, seen);
    }

    [Fact]
    public void Bulbs_light_for_their_colour_once_per_match_and_for_any_powerup()
    {
        // No move completes in this test, so the cabinet stays on BLUE throughout.
        using var f = Build(5, 5, new[] { "RED", "BLUE" }, At("LIGHTBULB", 1, 1, colour: "BLUE"));
        var cabinet = On<LightbulbObstacle>(f, 1, 1);
        f.Tile(1, 1).MatchObstaclesAdjacent(MatchOf(f, PieceType.RED, (0, 1), (0, 2), (0, 3)), 1);
        Assert.Equal(0, Goal(GoalType.LIGHTBULB));
        var blue = MatchOf(f, PieceType.BLUE, (0, 1), (0, 2), (0, 3));
        f.Tile(1, 1).MatchObstaclesAdjacent(blue, 1);
        // The cabinet remembers the match, so touching its second tile lights nothing more.
        f.Tile(1, 2).MatchObstaclesAdjacent(blue, 1);
        Assert.Equal((1, 3), (Goal(GoalType.LIGHTBULB), cabinet.HitsRemaining));
        Assert.Single(f.Tile(1, 1).GetObstacles().OfType<LightbulbObstacle>().Single().Node.GetComponentsInChildren<LightbulbPiece>(), b => b.IsLit);
        f.Tile(2, 2).MatchObstacles(Powerup(), 1);
        Assert.Equal(2, Goal(GoalType.LIGHTBULB));
        // Strength counts here: two hits light the last two bulbs, and the cabinet leaves its
        // tiles with the fourth.
        f.Tile(2, 2).MatchObstacles(Powerup(), 2);
        Assert.Equal(4, Goal(GoalType.LIGHTBULB));
        Assert.False(f.Tile(1, 1).HasObstacle());
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_start_colour_outside_the_cycle_is_reported_and_the_bulbs_never_step()
    {
        using var f = Build(5, 5, new[] { "RED", "BLUE" }, At("LIGHTBULB", 1, 1, colour: "GREEN"));
        var cabinet = On<LightbulbObstacle>(f, 1, 1);
        Assert.Contains(f.Errors, e => e.Contains("Lightbulb cannot start with color of GREEN"));
        // With no valid place in the cycle there is nothing to step from, so the colour stays NONE
        // after a move.
        PieceCollectionManager.Instance!.OnMoveComplete(null, null, PieceType.NONE);
        f.StepSeconds(0.5f);
        Assert.Equal(PieceType.NONE, cabinet.CurrentColor);
        // Powerups ignore colour, so the cabinet can still be cleared and the level can still be
        // won.
        f.Tile(1, 1).MatchObstacles(Powerup(), 1);
        Assert.Equal(1, Goal(GoalType.LIGHTBULB));
    }
}
