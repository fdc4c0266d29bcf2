/*
 * Checks that spawners and gravity refill a board after it starts empty, has holes or loses
 * pieces. The tests shape a level by listing empty cells, missing tiles or fixed pieces, build a
 * BoardFixture, and step until the board is at rest. Most then call AssertSettled, which compares
 * tiles, pieces and drawn positions. PieceSpawnerManager and PieceFactory are reached through
 * static instances that belong to the board built last, so a test must create its fixture before
 * using them.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3;

[Collection("Match3")]
public sealed class RefillTests
{
    /// <summary>
    /// A settled board has no piece in a hole and exactly one resting piece in each real tile, with
    /// tile and piece pointing at each other. The position must equal the rest position exactly, so
    /// a piece that stopped slightly short fails.
    /// </summary>
    private static void AssertSettled(BoardFixture f)
    {
        foreach (var tile in f.Board.GetAllTiles())
        {
            if (tile.IsMissingTile)
            {
                Assert.Null(tile.Piece);
                continue;
            }
            var piece = tile.Piece;
            Assert.NotNull(piece);
            Assert.Same(tile, piece!.Tile);
            Assert.True(piece.IsAtRest());
            Assert.Equal(f.View.GetTileRestPos(tile.BoardPos), (Point2)piece.Node.LocalPosition);
        }
        Assert.True(f.Errors.Count == 0, string.Join("\n", f.Errors));
    }

    /// <summary>
    /// Gravity finds a cell's spawner by its column: a spawner on the board, and those above it, must be found where
    /// they stand as an emptied board fills through holes, each standing over the first real cell of its column below it.
    /// </summary>
    [Fact]
    public void Every_spawner_is_found_where_it_stands_while_an_empty_board_fills_through_holes()
    {
        var level = BoardFixture.Level(5, 6);
        level.EmptyAtStartTiles = BoardFixture.AllCells(5, 6);
        level.OnBoardPieceSpawners.Add(new TilePosition { PositionX = 2, PositionY = 3 });
        level.MissingTiles.Add(new TilePosition { PositionX = 2, PositionY = 2 });
        level.MissingTiles.Add(new TilePosition { PositionX = 4, PositionY = 5 });
        using var f = new BoardFixture(level);
        var manager = PieceSpawnerManager.Instance!;
        // Five columns give one spawner each, and the one placed on the board makes six.
        Assert.Equal(6, manager.Spawners.Count);
        // Each stands over the first real cell below it: the board's one just over the hole, and the fifth column's
        // in the hole at the top.
        Assert.Contains(manager.Spawners, s => s.BoardPos == new CellPos(2, 2));
        Assert.Contains(manager.Spawners, s => s.BoardPos == new CellPos(4, 5));
        for (var frame = 0; frame < 240; frame++)
        {
            f.Step();
            // The position is read again in each frame, so the lookup is tested against where the
            // spawner stands at that moment, also while pieces are falling.
            foreach (var spawner in manager.Spawners)
                Assert.True(manager.HasPieceSpawner(spawner.BoardPos, false), $"no spawner found at {spawner.BoardPos}");
        }
        // Columns -1 and 5 lie just outside a board five wide. The lookup must answer false there
        // and not index past its columns.
        Assert.False(manager.HasPieceSpawner(new CellPos(-1, 6), false));
        Assert.False(manager.HasPieceSpawner(new CellPos(5, 6), false));
        AssertSettled(f);
    }

    [Theory]
    [InlineData(5, 5, "")]
    [InlineData(9, 11, "")]
    [InlineData(4, 6, "1,5 1,4 2,2 3,0")]
    public void Spawners_fill_an_empty_board_to_rest_in_bounded_frames(int width, int height, string holes)
    {
        var level = BoardFixture.Level(width, height);
        level.EmptyAtStartTiles = BoardFixture.AllCells(width, height);
        // RemoveEmptyEntries turns the empty string into no holes. Otherwise Split would return
        // one empty entry and int.Parse would throw on it.
        foreach (var hole in holes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var xy = hole.Split(',').Select(int.Parse).ToArray();
            level.MissingTiles.Add(new TilePosition { PositionX = xy[0], PositionY = xy[1] });
        }
        using var f = new BoardFixture(level);
        f.Step();
        // The board must be seen unsettled after one frame, or the wait below could end at once
        // without any refill having been tested.
        Assert.False(f.Board.IsBoardAtRest());
        var frames = f.StepUntil(() => f.Board.IsBoardAtRest(), 60 * 8);
        Assert.InRange(frames, 10, 60 * 8);
        AssertSettled(f);
    }

    [Fact]
    public void A_cleared_column_refills_with_pieces_falling_together()
    {
        using var f = new BoardFixture(BoardFixture.Level(5, 6));
        f.Step();
        var column = f.Board.GetColumnOfTiles(2)!;
        foreach (var tile in column.Take(4))
            tile.Piece!.OnBroken(false, PieceType.NONE, null, null);
        // No frame has run since the breaks, so OnBroken must empty the tile at once.
        Assert.All(column.Take(4), t => Assert.Null(t.Piece));
        f.StepUntil(() => f.Board.IsBoardAtRest(), 60 * 3);
        AssertSettled(f);
        // Refilled pieces must end up under the same parent node as the others, whatever they hung
        // from while they were spawned.
        Assert.True(f.Board.GetAllTiles().All(t => t.Piece!.Node.Parent == f.View.PiecesParent));
    }

    [Fact]
    public void A_resting_piece_falls_only_after_uninterrupted_room_below()
    {
        var level = BoardFixture.Level(1, 3);
        level.EmptyAtStartTiles.Add(new TilePosition { PositionX = 0, PositionY = 0 });
        using var f = new BoardFixture(level);
        var resting = f.Tile(0, 1).Piece!;
        f.Step();
        var state = resting.StateMachine.GetState<RestingPieceState>()!;
        // The delay is set on the state first, and OnReachedRest then puts the piece to rest again
        // with that delay in force.
        state.TimeToFall = RestingPieceState.TIME_TO_FALL;
        resting.OnReachedRest();
        f.StepSeconds(0.3f);
        Assert.True(resting.IsAtRest());
        // The blocker ends 0.3 s of open space below. If that time were kept, the 0.4 s after its
        // removal would make 0.7 s and the piece would have fallen. It still rests then and falls
        // within 0.15 s more, so the wait starts anew.
        var blocker = PieceFactory.Instance!.CreatePiece(PieceType.RED);
        blocker.MoveToTile(f.Tile(0, 0), true);
        f.StepSeconds(0.4f);
        Assert.Same(f.Tile(0, 1), resting.Tile);
        blocker.OnBroken(false, PieceType.NONE, null, null);
        f.StepSeconds(0.4f);
        Assert.Same(f.Tile(0, 1), resting.Tile);
        f.StepSeconds(0.15f);
        Assert.Same(f.Tile(0, 0), resting.Tile);
        f.StepUntil(() => f.Board.IsBoardAtRest(), 120);
        AssertSettled(f);
    }

    [Fact]
    public void A_big_duck_choice_adds_no_pending_piece_is_not_counted_and_the_spawner_chooses_again()
    {
        var level = BoardFixture.Level(1, 2, "RED");
        level.EmptyAtStartTiles = BoardFixture.AllCells(1, 2);
        // The column's list is used in order: both BIGDUCK entries yield no piece and are passed
        // over, so GREEN is the first to fall and takes the bottom cell.
        level.ColumnSpecifiedPieces.Add(new ColumnSpecifiedPieces
        {
            Column = 0,
            Pieces = { new PieceStringInfo { PieceType = "BIGDUCK" }, new PieceStringInfo { PieceType = "BIGDUCK" }, new PieceStringInfo { PieceType = "GREEN" } },
        });
        level.AvailableGems.Add("BIGDUCK");
        using var f = new BoardFixture(level);
        var spawner = (Match3PieceSpawner)PieceSpawnerManager.Instance!.Spawners[0];
        f.Step();
        // A choice that yields no piece must leave neither a null entry in the queue nor a count
        // in the tracker, since either would outlast the choice.
        Assert.Empty(spawner.PendingPieces);
        Assert.Equal(0, ObstaclePieceGoalTracker.Instance!.TotalActive);
        f.StepUntil(() => f.Board.IsBoardAtRest(), 240);
        Assert.Equal(PieceType.GREEN, f.Tile(0, 0).Piece!.GetPieceType());
        // This piece is chosen after the listed ones have run out, so only its presence can be
        // checked, not its type.
        Assert.NotNull(f.Tile(0, 1).Piece);
        Assert.Equal(0, ObstaclePieceGoalTracker.Instance.TotalActive);
        Assert.DoesNotContain(spawner.PendingPieces, p => p == null);
    }
}
