using Mossgrove.Engine;
using Mossgrove.Match3;

namespace Mossgrove.Game.Tests.Match3;

/// <summary>An obstacle that only closes its cell to falling pieces, and counts how often it is asked.</summary>
public sealed class TestWall : Obstacle
{
    public int TimesAsked { get; private set; }

    public override void OnTileMatched(object? source, int numHits) { }
    public override void OnAdjacentTileMatched(Match? match, int numHits) { }

    public override bool BlocksFalling()
    {
        TimesAsked++;
        return true;
    }

    public override void OnHit(int numHits) { }
    public override void OnMatch() { }
}

[Collection("Match3")]
public sealed class GravityCostTests
{
    [Fact]
    public void A_board_closed_at_the_top_rests_and_its_gravity_questions_stay_cheap()
    {
        var level = BoardFixture.Level(9, 11);
        level.EmptyAtStartTiles = Enumerable.Range(0, 9).Select(x => new TilePosition { PositionX = x, PositionY = 10 }).ToList();
        using var f = new BoardFixture(level);
        var walls = new List<TestWall>();
        for (var x = 0; x < 9; x++)
        {
            var wall = new SceneNode("Wall", f.Tile(x, 10).Node).AddComponent<TestWall>();
            f.Tile(x, 10).AddObstacle(wall, true);
            walls.Add(wall);
        }
        f.Step(2);
        Assert.True(f.Board.IsBoardAtRest());
        var askedBefore = walls.Sum(w => w.TimesAsked);
        f.Step(60);
        // Every resting piece asks gravity every frame, and its searches end at the wall row: counted there, the cost
        // does not hang on how busy the machine is. Each empty wall cell asks once a frame whether anything may still
        // fall to it. A piece that weighs its diagonal before seeing the cell below taken meets the walls hundreds
        // of times a frame, and a search that branches three ways a row without bound, tens of thousands.
        var askedPerWallPerFrame = (walls.Sum(w => w.TimesAsked) - askedBefore) / (60.0 * walls.Count);
        Assert.InRange(askedPerWallPerFrame, 0, 10);
        Assert.True(f.Board.GetAllTiles().Where(t => t.BoardPos.Y < 10).All(t => t.Piece != null && t.Piece.IsAtRest()));
        Assert.Empty(f.Errors);
    }

    /// <summary>
    /// A resting piece walled in below is answered without the walk; the answer must be the walk's on any board:
    /// holes, emptied cells, closed cells, and pieces destroyed while their cell still names them.
    /// </summary>
    [Fact]
    public void A_pieces_next_cell_is_the_full_walks_on_boards_with_holes_gaps_walls_and_destroyed_pieces()
    {
        var random = new GameRandom(5);
        var asked = 0;
        for (var round = 0; round < 80; round++)
        {
            var level = BoardFixture.Level(6, 6);
            level.MissingTiles = BoardFixture.AllCells(6, 6).Where(_ => random.Range(0, 7) == 0).ToList();
            using var f = new BoardFixture(level, seed: round);
            foreach (var tile in f.Board.GetAllTiles())
            {
                var piece = tile.Piece;
                switch (random.Range(0, 6))
                {
                    case 0 when piece != null:
                        tile.Piece = null;
                        f.World.DestroyImmediate(piece.Node);
                        break;
                    case 1 when piece != null:
                        f.World.DestroyImmediate(piece.Node);
                        tile.Piece = piece;
                        break;
                    case 2 when !tile.IsMissingTile:
                        tile.AddObstacle(new SceneNode("Wall", tile.Node).AddComponent<TestWall>(), true);
                        break;
                }
            }
            var gravity = FallCalculator.Instance!;
            foreach (var tile in f.Board.GetAllTiles())
            {
                if (tile.Piece is not { IsDestroyed: false } piece)
                    continue;
                asked++;
                Assert.Same(gravity.GetNextTile(f.Board.GetBoardPos(piece), piece, true), gravity.GetNextTile(piece));
            }
        }
        Assert.InRange(asked, 1000, int.MaxValue);
    }
}
