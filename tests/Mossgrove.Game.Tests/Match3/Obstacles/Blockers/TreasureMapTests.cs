/*
 * Covers the treasure map, which is cleared by collected bottles instead of hits. CanCollect with
 * true reserves a place for a bottle, SpawnFlyingPiece sends one flying, and its arrival tears off
 * the next cover and lowers HitsRemaining. TotalRemaining is therefore spent ahead of
 * HitsRemaining. Once no covers are left the map plays its exit and frees its tiles, and the board
 * is not at rest until it has gone.
 */
using Mossgrove.Match3;
using static Mossgrove.Game.Tests.Match3.Obstacles.Blockers.BlockerBoard;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Obstacles.Blockers;

[Collection("Match3")]
public sealed class TreasureMapTests
{
    [Fact]
    public void Four_bottles_tear_off_the_covers_in_shuffled_order_and_the_map_then_leaves()
    {
        using var f = Build(6, 6, At("TREASUREMAP", 1, 1, 2, 2));
        var map = On<TreasureMapObstacle>(f, 1, 1);
        Assert.Equal((4, 4, 4), (map.HitsRemaining, map.TotalRemaining, map.Covers.Count));
        Assert.True(f.Tile(2, 2).ObstacleBlocksMatching());
        // Neither this powerup nor the match after it tears a cover; the later count of 2 after
        // two bottles depends on that.
        f.Tile(2, 2).MatchObstacles(Powerup(), 3);
        f.Tile(1, 1).MatchObstaclesAdjacent(MatchOf(f, PieceType.RED, (0, 1), (0, 2), (0, 3)), 1);
        Assert.False(map.CanCollect(PieceType.RED, false));
        // The order is taken before any bottle flies, to compare with the covers that are torn
        // later.
        var order = map.Covers.Select(c => c.Tile!).ToList();
        // Four reservations use up the map's places, so the fifth is refused although no bottle
        // has landed yet.
        for (var i = 0; i < 4; i++)
            Assert.True(map.CanCollect(PieceType.TREASUREBOTTLE, true));
        Assert.False(map.CanCollect(PieceType.TREASUREBOTTLE, true));
        map.SpawnFlyingPiece(PieceType.TREASUREBOTTLE, f.Tile(5, 5));
        map.SpawnFlyingPiece(PieceType.TREASUREBOTTLE, f.Tile(5, 4));
        f.StepSeconds(1.2f);
        var torn = map.Covers.Where(c => !c.Node.ActiveSelf).Select(c => c.Tile!).ToList();
        // Covers go in list order, so after two bottles the hidden ones are exactly the first two.
        Assert.Equal(order.Take(2), torn);
        Assert.Equal(2, map.HitsRemaining);
        map.SpawnFlyingPiece(PieceType.TREASUREBOTTLE, f.Tile(5, 5));
        map.SpawnFlyingPiece(PieceType.TREASUREBOTTLE, f.Tile(5, 5));
        // This is the fifth bottle for four covers. The count still ends at 0 and no error is
        // logged.
        map.SpawnFlyingPiece(PieceType.TREASUREBOTTLE, f.Tile(5, 5));
        f.StepSeconds(0.7f);
        Assert.Equal(0, map.HitsRemaining);
        Assert.False(f.Board.IsBoardAtRest(true));
        f.StepSeconds(1f);
        Assert.True(map == null);
        Assert.False(f.Tile(2, 2).HasObstacle());
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Covers_are_shuffled_not_left_in_tile_order()
    {
        using var f = Build(6, 6, At("TREASUREMAP", 0, 0, 3, 3));
        var map = On<TreasureMapObstacle>(f, 0, 0);
        // The order must differ from the tiles' own, while the next check sorts both lists to show
        // that each tile has exactly one cover.
        Assert.NotEqual(map.Tiles, map.Covers.Select(c => c.Tile!));
        // The sort key x * 10 + y is different for each tile as long as y stays below 10.
        Assert.Equal(map.Tiles.OrderBy(t => t.BoardPos.X * 10 + t.BoardPos.Y), map.Covers.Select(c => c.Tile!).OrderBy(t => t.BoardPos.X * 10 + t.BoardPos.Y));
    }

    [Fact]
    public void A_map_narrower_than_two_is_reported_and_removed()
    {
        // A height of 3 does not make up for a width of 1, because both sides need at least two
        // tiles.
        using var f = Build(6, 6, At("TREASUREMAP", 1, 1, 1, 3));
        Assert.Contains(f.Errors, e => e.Contains("is too small. Please set it to a minimum of 2x2"));
        Assert.False(f.Tile(1, 1).HasObstacle());
    }
}
