using Mossgrove.Engine;
using Mossgrove.Match3;

namespace Mossgrove.Game.Tests.Match3;

[Collection("Match3")]
public sealed class BoardTests
{
    [Fact]
    public void Lookups_stay_inside_the_grid_and_neighbours_come_left_up_right_down()
    {
        using var f = new BoardFixture(BoardFixture.Level(7, 9));
        var b = f.Board;
        Assert.All(new[] { (-1, 0), (7, 0), (0, 9), (3, -1) }, p => Assert.Null(b.GetTile(p.Item1, p.Item2)));
        Assert.Equal(new CellPos(6, 8), b.GetTile(6, 8)!.BoardPos);
        Assert.Null(b.GetRowOfTiles(9));
        Assert.Equal(7, b.GetRowOfTiles(0)!.Count);
        Assert.Equal(new[] { new CellPos(2, 4), new CellPos(3, 5), new CellPos(4, 4), new CellPos(3, 3) },
            b.GetAdjacentTiles(f.Tile(3, 4)).Select(t => t.BoardPos));
        Assert.Equal(new[] { new CellPos(0, 1), new CellPos(1, 0) }, b.GetAdjacentTiles(f.Tile(0, 0)).Select(t => t.BoardPos));
        Assert.Equal("Tile_3_0", f.Tile(3, 0).Node.Name);
    }

    [Fact]
    public void Holes_are_real_tiles_that_hold_no_pieces()
    {
        var level = BoardFixture.Level(3, 3);
        level.MissingTiles.Add(new TilePosition { PositionX = 1, PositionY = 1 });
        using var f = new BoardFixture(level);
        Assert.True(f.Tile(1, 1).IsMissingTile);
        Assert.Equal(9, f.Board.GetAllTiles().Count);
        Assert.Equal(11, f.Board.GetTileCountThatCanHavePieces());
        Assert.Null(f.Tile(1, 1).Piece);
        Assert.Equal(8, f.Board.GetAllTiles().Count(t => t.Piece != null));
    }

    [Fact]
    public void The_view_places_cells_and_frames_the_reference_board_on_the_portrait_surface()
    {
        using var f = new BoardFixture(BoardFixture.Level(7, 9));
        Assert.Equal(new Point2(2.5f, 3.5f), f.View.GetTileRestPos(new CellPos(2, 3)));
        Assert.Equal(new Point3(-3.5f, -4.5f, 0), f.View.CenteringParent.LocalPosition);
        f.View.BoardRect = new RectF(0, 0, 1, 1);
        f.View.ZoomCamera();
        Assert.Equal(8f, f.View.CamerasToScale[0].OrthographicSize, 3);
    }

    [Fact]
    public void A_filled_board_rests_and_firing_powerups_keep_it_busy()
    {
        using var f = new BoardFixture(BoardFixture.Level(5, 5));
        f.Step();
        Assert.True(f.Board.IsBoardAtRest());
        var powerups = f.View.GridParent.Find("Powerups")!;
        for (var i = 0; i < 3; i++)
            new SceneNode("Flying", powerups);
        Assert.True(f.Board.IsBoardAtRest());
        new SceneNode("Flying", powerups);
        Assert.False(f.Board.IsBoardAtRest());
        var firing = new SceneNode("Rocket", f.View.GridParent.Find("FiringPowerups")!);
        EngineObject.Destroy(powerups.Children[0]);
        Assert.False(f.Board.IsBoardAtRest());
        EngineObject.Destroy(firing);
        f.Step();
        Assert.True(f.Board.IsBoardAtRest());
    }

    [Fact]
    public void An_empty_cell_that_pieces_can_reach_is_not_at_rest()
    {
        using var f = new BoardFixture(BoardFixture.Level(3, 3));
        f.Step();
        var top = f.Tile(1, 2);
        top.Piece!.OnBroken(false, Piece.PieceType.NONE, null, null);
        Assert.False(f.Board.IsAtRest(top));
        Assert.False(f.Board.IsBoardAtRest());
    }
}
