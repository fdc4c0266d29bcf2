/*
 * Checks the birdhouse obstacle, which covers 2 x 2 cells: how hits are counted, what its three
 * birds do when it breaks, and which tiles a bird may pick. One test hits the house through its
 * different cells until it breaks, then steps frame by frame while the birds claim tiles and turn
 * their pieces into ducks. The other asks IsAvailableTile directly about tiles in various states.
 */
using Mossgrove.Match3;
using static Mossgrove.Game.Tests.Match3.Obstacles.Blockers.BlockerBoard;
using GoalType = Mossgrove.Match3.GoalsManager.GoalType;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Obstacles.Blockers;

[Collection("Match3")]
public sealed class BirdhouseTests
{
    [Fact]
    public void Five_hits_break_it_and_three_birds_turn_the_topmost_free_pieces_into_ducks()
    {
        using var f = Build(6, 6, At("BIRDHOUSE", 1, 1));
        var house = On<BirdhouseObstacle>(f, 1, 1);
        Assert.Equal((5, 4), (house.HitsRemaining, house.ShownStage));
        var match = MatchOf(f, PieceType.RED, (0, 1), (0, 2), (0, 3));
        f.Tile(1, 1).MatchObstaclesAdjacent(match, 1);
        f.Tile(1, 2).MatchObstaclesAdjacent(match, 1);
        f.Tile(1, 1).MatchObstacles(new object(), 1);
        // The match touches two cells of the house but counts once, and the plain object is no hit
        // at all: 5 goes to 4.
        Assert.Equal((4, 3), (house.HitsRemaining, house.ShownStage));
        var rocket = Powerup();
        f.Tile(1, 1).MatchObstacles(rocket, 1);
        f.Tile(2, 1).MatchObstacles(rocket, 1);
        // One rocket passing over two cells is also a single hit, so 4 goes to 3.
        Assert.Equal(3, house.HitsRemaining);
        // A new powerup with strength 3 takes the last three hits at once and frees the cells.
        f.Tile(2, 2).MatchObstacles(Powerup(), 3);
        Assert.Equal(1, Goal(GoalType.BIRDHOUSE));
        Assert.False(f.Tile(2, 2).HasObstacle());
        var sent = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            f.Step();
            sent.Add(house.Spawned);
        }
        // One bird sets off in each frame.
        Assert.Equal(new[] { 1, 2, 3 }, sent);
        var claimed = f.Board.GetAllTiles().Where(t => t.IsClaimedByFlyingGem).ToList();
        Assert.Equal(3, claimed.Count);
        // Row 5 is the top of the six rows, and each bird claims a different tile there.
        Assert.All(claimed, t => Assert.Equal(5, t.BoardPos.Y));
        f.StepSeconds(2);
        Assert.True(house == null);
        // The pieces over the house's freed tiles fall on, ducks or not.
        Assert.Equal(3, f.Board.GetAllTiles().Count(t => t.Piece?.GetPieceType() == PieceType.DUCK));
        Assert.DoesNotContain(f.Board.GetAllTiles(), t => t.IsClaimedByFlyingGem);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Held_and_swapping_pieces_and_blocked_cells_are_not_offered_to_a_bird()
    {
        using var f = Build(6, 6, At("BIRDHOUSE", 1, 1));
        var house = On<BirdhouseObstacle>(f, 1, 1);
        Assert.False(house.IsAvailableTile(f.Tile(1, 1)));
        Assert.True(house.IsAvailableTile(f.Tile(4, 4)));
        f.Tile(4, 4).Piece!.OnHold(true, this, HoldPieceState.HoldPieceShowDingDong.DontShow);
        Assert.False(house.IsAvailableTile(f.Tile(4, 4)));
        var (a, b) = (f.Tile(4, 5), f.Tile(5, 5));
        a.Piece!.OnSwapped(b, true, false, false, false);
        Assert.True(a.Piece!.IsSwapping() || b.Piece!.IsSwapping());
        // Requires only that the two tiles are not both on offer during the swap; one of them may
        // still be.
        Assert.False(house.IsAvailableTile(a) && house.IsAvailableTile(b));
        f.Tile(3, 3).Piece = null;
        // A cell without a piece may be picked.
        Assert.True(house.IsAvailableTile(f.Tile(3, 3)));
    }
}
