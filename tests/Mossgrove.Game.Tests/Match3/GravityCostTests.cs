using Mossgrove.Engine;
using Mossgrove.Match3;

namespace Mossgrove.Game.Tests.Match3;

/// <summary>An obstacle that only closes its cell to falling pieces.</summary>
public sealed class TestWall : Obstacle
{
    public override void OnTileMatched(object? source, int numHits) { }
    public override void OnAdjacentTileMatched(Match? match, int numHits) { }
    public override bool BlocksFalling() => true;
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
        for (var x = 0; x < 9; x++)
            f.Tile(x, 10).AddObstacle(new SceneNode("Wall", f.Tile(x, 10).Node).AddComponent<TestWall>(), true);
        f.Step(2);
        Assert.True(f.Board.IsBoardAtRest());
        var clock = WallClock.StartTimer();
        f.Step(60);
        // Every resting piece asks gravity every frame; a search that branches without bound takes whole seconds here.
        Assert.InRange(clock.Elapsed.TotalMilliseconds / 60, 0, 25);
        Assert.True(f.Board.GetAllTiles().Where(t => t.BoardPos.Y < 10).All(t => t.Piece != null && t.Piece.IsAtRest()));
        Assert.Empty(f.Errors);
    }
}
