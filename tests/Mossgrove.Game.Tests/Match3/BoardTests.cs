/*
 * Checks the board's grid lookups, holes, camera framing, rest detection and hint borders on a
 * real world built by BoardFixture. Each test creates its own fixture, which fills a board of the
 * given size, and steps it when pieces or destroyed nodes need a frame to settle. The fixture
 * resets static state and makes its world current, so the shared collection matters: xUnit runs
 * the classes in it one after another.
 */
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
        // Up means a larger y, so (3, 5) comes second. At a corner the cells outside the grid are
        // left out and the others keep their order.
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
        // This count is larger than the nine tiles of the grid, so it must not be used as the
        // number of cells or of filled tiles.
        Assert.Equal(11, f.Board.GetTileCountThatCanHavePieces());
        Assert.Null(f.Tile(1, 1).Piece);
        Assert.Equal(8, f.Board.GetAllTiles().Count(t => t.Piece != null));
    }

    [Fact]
    public void The_view_places_cells_and_frames_the_reference_board_on_the_portrait_surface()
    {
        using var f = new BoardFixture(BoardFixture.Level(7, 9));
        // A tile rests at the middle of its cell, half a unit beyond its index. The parent is
        // moved back by half the board, 7 / 2 and 9 / 2, to centre it.
        Assert.Equal(new Point2(2.5f, 3.5f), f.View.GetTileRestPos(new CellPos(2, 3)));
        Assert.Equal(new Point3(-3.5f, -4.5f, 0), f.View.CenteringParent.LocalPosition);
        f.View.BoardRect = new RectF(0, 0, 1, 1);
        f.View.ZoomCamera();
        Assert.Equal(8f, f.View.CamerasToScale[0].OrthographicSize, 3);
    }

    [Theory]
    [InlineData(9, 11)]
    [InlineData(9, 9)]
    [InlineData(7, 9)]
    [InlineData(5, 5)]
    public void The_frame_keeps_a_margin_from_the_screen_edges_at_every_board_size(int width, int height)
    {
        using var f = new BoardFixture(BoardFixture.Level(width, height));
        var size = f.View.CamerasToScale[0].OrthographicSize;
        // The orthographic size is half the visible height in world units, so a size of 8 would
        // spread the screen's height over 16 units.
        var pixelsPerUnit = Screen.Height / (2 * size);
        var band = TileBorderCorner.BASE_PIXEL_SIZE / 128;
        var centre = f.View.Node.Position.X * pixelsPerUnit + Screen.Width / 2f;
        var half = (width / 2f + band) * pixelsPerUnit;
        // The lower bound is the real check here and the upper bound is the real one below: both
        // edges, border included, stay at least 24 pixels inside the screen.
        Assert.InRange(centre - half, 24, Screen.Width);
        Assert.InRange(centre + half, 0, Screen.Width - 24);
    }

    [Fact]
    public void A_filled_board_rests_and_firing_powerups_keep_it_busy()
    {
        using var f = new BoardFixture(BoardFixture.Level(5, 5));
        f.Step();
        Assert.True(f.Board.IsBoardAtRest());
        var powerups = f.View.GridParent.Find("Powerups")!;
        // Three nodes under Powerups still count as rest and a fourth does not.
        for (var i = 0; i < 3; i++)
            new SceneNode("Flying", powerups);
        Assert.True(f.Board.IsBoardAtRest());
        new SceneNode("Flying", powerups);
        Assert.False(f.Board.IsBoardAtRest());
        var firing = new SceneNode("Rocket", f.View.GridParent.Find("FiringPowerups")!);
        // This brings Powerups back to three, so from here only the node under FiringPowerups can
        // keep the board busy. One there is enough.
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
        // No step follows the break, so the checks see the cell while it is still empty, before a
        // new piece can fall in.
        top.Piece!.OnBroken(false, Piece.PieceType.NONE, null, null);
        Assert.False(f.Board.IsAtRest(top));
        Assert.False(f.Board.IsBoardAtRest());
    }

    [Fact]
    public void A_hinted_group_glows_and_its_matrix_holds_only_group_neighbours()
    {
        using var f = new BoardFixture(BoardFixture.Level(5, 5));
        var group = new List<Tile> { f.Tile(1, 2), f.Tile(2, 2), f.Tile(3, 2) };
        var middle = f.Tile(2, 2).HintController!;
        middle.Init(f.Tile(2, 2));
        var m = middle.GetHintAdjacencyMatrix(group);
        // The matrix is indexed by x, then y, with the tile itself at [1, 1]. The group is a
        // horizontal row, so only the middle y holds true values.
        Assert.Equal(new[] { true, true, true }, new[] { m[0, 1], m[1, 1], m[2, 1] });
        Assert.False(m[0, 0] || m[1, 0] || m[2, 0] || m[0, 2] || m[1, 2] || m[2, 2]);
        middle.BuildHintBorders(group);
        var glow = middle.BorderGlowInfos[0].SegmentInfos[0].GlowObject!;
        Assert.True(glow.ActiveSelf);
        middle.TurnOffHintEffects();
        Assert.False(glow.ActiveSelf);
    }
}
