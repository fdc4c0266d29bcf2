/*
 * Checks which kinds of piece PieceFactory may choose for a refill, and the equality of PieceInfo
 * that such choices are compared by. The factory tests describe gems, goals and a spawn rate in a
 * level, build a BoardFixture from it, and then question PieceFactory.Instance directly without
 * stepping a frame. Goal pieces are counted by ObstaclePieceGoalTracker as they are created, and
 * that count decides when they leave the choice.
 */
using Mossgrove.Match3;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3;

[Collection("Match3")]
public sealed class RandomKindsTests
{
    private static LevelGoal Goal(GoalsManager.GoalType type, int threshold) => new() { GoalType = type, Threshold = threshold };

    [Fact]
    public void Pieces_compare_by_type_and_colour_only()
    {
        // The two differ in their third and fourth arguments and must still be equal with equal
        // hash codes, or hashed collections would treat them as separate kinds.
        var a = new PieceInfo(PieceType.BALLOON, PieceType.RED, 1, null);
        var b = new PieceInfo(PieceType.BALLOON, PieceType.RED, 4, new List<string> { "x" });
        Assert.True(a == b && a.GetHashCode() == b.GetHashCode() && PieceInfoEqualityComparer.Instance.Equals(a, b));
        Assert.False(a == new PieceInfo(PieceType.BALLOON, PieceType.BLUE, 1, null));
        // The cast selects Equals(object), which must answer false for a foreign type and not
        // throw.
        Assert.False(a.Equals((object)"BALLOON"));
        // The cast makes the comparison use PieceInfo's own operator with null on both sides, so
        // the operator must not read a member before testing for null.
        Assert.True((PieceInfo?)null == null && a != null);
        Assert.True(Piece.IsPowerup(PieceType.SUPER_DISCO) && !Piece.IsObstaclePiece(PieceType.SUPER_DISCO));
        Assert.True(Piece.IsObstaclePiece(PieceType.COIN));
    }

    [Fact]
    public void Goal_kinds_leave_the_plain_refill_whatever_their_order_and_every_colour_stays()
    {
        var level = BoardFixture.Level(6, 6, "COIN", "RED", "BLUE", "GREEN");
        // Goal order puts the balloon (appended last) before the coin, so the goal indices are not ascending.
        level.Goals.Add(Goal(GoalsManager.GoalType.BALLOON, 1000));
        level.Goals.Add(Goal(GoalsManager.GoalType.COIN, 10));
        // A rate of 0 keeps goal pieces out altogether. The 400 draws give each colour ample
        // chance to appear, and the set comparison ignores the order in which they did.
        level.ObstaclePieceSpawnRate = 0;
        using var f = new BoardFixture(level);
        var seen = new HashSet<PieceType>();
        for (var i = 0; i < 400; i++)
            seen.Add(PieceFactory.Instance!.ChooseRandomPieceType(0, -1)!.PieceType);
        Assert.Equal(new[] { PieceType.RED, PieceType.BLUE, PieceType.GREEN }.ToHashSet(), seen);
    }

    [Fact]
    public void Goal_pieces_join_the_random_kinds_until_enough_were_made()
    {
        var level = BoardFixture.Level(6, 6, "RED", "BLUE");
        level.Goals.Add(Goal(GoalsManager.GoalType.BALLOON, 5));
        // At rate 1 each pick is a goal piece for as long as some are owed, so the first five are
        // balloons without any luck. The fifth meets the threshold of 5 and takes the kind off the
        // list.
        level.ObstaclePieceSpawnRate = 1;
        using var f = new BoardFixture(level);
        var factory = PieceFactory.Instance!;
        Assert.Contains(factory.PieceInfos, p => p.PieceType == PieceType.BALLOON);
        var balloons = Enumerable.Range(0, 5).Select(_ => factory.CreatePendingPiece(0, -1, 0, 0)!).ToList();
        Assert.All(balloons, p => Assert.Equal(PieceType.BALLOON, p.GetPieceType()));
        Assert.DoesNotContain(factory.PieceInfos, p => p.PieceType == PieceType.BALLOON);
        // Pieces count from their creation, while still pending. Counting only those on the board
        // would let the factory make too many.
        Assert.Equal(5, ObstaclePieceGoalTracker.Instance!.TotalActive);
        Assert.NotEqual(PieceType.BALLOON, factory.CreatePendingPiece(0, -1, 0, 0)!.GetPieceType());
    }

    [Fact]
    public void The_end_of_level_run_keeps_colours_and_coins_and_fills_up_to_four_colours()
    {
        // Balloon and vase are dropped, leaving three colours in their level order, and YELLOW is
        // appended to make four. The comparison is of sequences, so the order counts.
        using var f = new BoardFixture(BoardFixture.Level(3, 3, "RED", "BLUE", "BALLOON", "VASE", "GREEN"));
        var factory = PieceFactory.Instance!;
        factory.SetFanfareValidPieceTypes();
        Assert.Equal(new[] { PieceType.RED, PieceType.BLUE, PieceType.GREEN, PieceType.YELLOW }, factory.PieceInfos.Select(p => p.PieceType));
    }
}
