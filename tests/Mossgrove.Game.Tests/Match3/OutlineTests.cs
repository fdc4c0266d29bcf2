using Mossgrove.Engine;
using Mossgrove.Match3;

namespace Mossgrove.Game.Tests.Match3;

[Collection("Match3")]
public sealed class OutlineTests
{
    private static BoardFixture Drawn(LevelConfigFile level)
    {
        var f = new BoardFixture(level);
        f.View.SetTileBorders();
        f.Step(2);
        return f;
    }

    private static int Lines(BoardFixture f) => f.Board.GetAllTiles().Sum(t => t.GetBorder()!.Node.Children.Count(c => c.Name == "Line"));

    private static IEnumerable<TileBorder.CornerType> Shown(Tile tile) =>
        tile.GetBorder()!.Corners.Where(c => c.Node.ActiveSelf).Select(c => c.GetCornerType());

    [Fact]
    public void A_full_board_is_framed_by_its_four_outer_corners_and_lines_cast_from_both_ends_of_each_side()
    {
        using var f = Drawn(BoardFixture.Level(4, 3));
        Assert.Equal(new[] { TileBorder.CornerType.TOP_LEFT }, Shown(f.Tile(0, 2)));
        Assert.Equal(new[] { TileBorder.CornerType.BOTTOM_RIGHT }, Shown(f.Tile(3, 0)));
        Assert.Empty(Shown(f.Tile(1, 2)));
        Assert.Empty(Shown(f.Tile(1, 1)));
        // A corner is made only where the outline shows one: an inner cell's border holds nothing at all.
        Assert.Empty(f.Tile(1, 1).GetBorder()!.Node.Children);
        Assert.Single(f.Tile(0, 2).GetBorder()!.Corners);
        // Each side is cast from the corners at both of its ends, which belong to different tiles.
        Assert.Equal(8, Lines(f));
        Assert.Empty(f.Errors);
    }

    /// <summary>The game draws the board scaled to fit its margin: every line still runs into the corner it was cast to.</summary>
    [Fact]
    public void On_a_scaled_board_each_line_reaches_the_corner_it_runs_to()
    {
        var level = BoardFixture.Level(4, 3);
        level.MissingTiles.Add(new TilePosition { PositionX = 0, PositionY = 2 });
        using var f = new BoardFixture(level);
        f.View.Node.LocalScale = new Point3(0.9f, 0.9f, 1);
        f.View.SetTileBorders();
        f.Step(2);
        var corners = f.Board.GetAllTiles().SelectMany(t => t.GetBorder()!.Corners).Where(c => c.Node.ActiveInHierarchy)
            .Select(c => c.Node.GetComponentsInChildren<SpriteRenderer>().First(r => r.Enabled && r.Node.ActiveInHierarchy).Bounds).ToList();
        var lines = f.Board.GetAllTiles().SelectMany(t => t.GetBorder()!.Node.Children.Where(c => c.Name == "Line")).ToList();
        Assert.NotEmpty(lines);
        foreach (var line in lines)
        {
            var renderer = line.GetComponent<SpriteRenderer>()!;
            var end = line.LocalToWorld(new Point2(0, renderer.Size.Y));
            Assert.True(corners.Any(c => c.Contains(end)), $"the line from {(Point2)line.Position} ends at {end}, short of any corner");
        }
    }

    [Fact]
    public void A_hole_carries_the_outline_on_its_four_sides_and_its_neighbours_none()
    {
        var level = BoardFixture.Level(3, 3);
        level.MissingTiles.Add(new TilePosition { PositionX = 1, PositionY = 1 });
        using var f = Drawn(level);
        var hole = f.Tile(1, 1).GetBorder()!;
        Assert.Equal(TileBorder.BorderSide.ABOVE | TileBorder.BorderSide.BELOW | TileBorder.BorderSide.LEFT | TileBorder.BorderSide.RIGHT, hole.BorderMatrix);
        Assert.Equal(TileBorder.BorderSide.ABOVE | TileBorder.BorderSide.LEFT, f.Tile(0, 2).GetBorder()!.BorderMatrix);
        Assert.Equal(TileBorder.BorderSide.ABOVE, f.Tile(1, 2).GetBorder()!.BorderMatrix);
        // The hole's four corners share one border, so each of its sides is drawn once.
        Assert.Equal(8 + 4, Lines(f));
    }

    /// <summary>Each corner of a hole is drawn as an inner bend, once: the outer bend turned round over it left notches.</summary>
    [Fact]
    public void A_holes_corners_are_drawn_as_inner_bends()
    {
        var level = BoardFixture.Level(3, 3);
        level.MissingTiles.Add(new TilePosition { PositionX = 1, PositionY = 1 });
        using var f = Drawn(level);
        var bends = f.Tile(1, 1).GetBorder()!.Corners.Where(c => c.Node.ActiveSelf).ToList();
        Assert.Equal(4, bends.Count);
        foreach (var bend in bends)
        {
            var drawn = bend.Node.GetComponentsInChildren<SpriteRenderer>().Where(r => r.Enabled && r.Node.ActiveInHierarchy).ToList();
            Assert.Equal("board/frame_corner_concave_" + Short(bend.GetCornerType()), Assert.Single(drawn).Sprite!.Name);
        }
    }

    /// <summary>
    /// A hole's band lies inside the hole along the real tiles' edges, as wide as the outer band: pulled in less, half
    /// of it went under the neighbours and an overhanging row showed a band of half width.
    /// </summary>
    [Fact]
    public void A_holes_band_lies_inside_the_hole_at_full_width()
    {
        var level = BoardFixture.Level(3, 3);
        level.MissingTiles.Add(new TilePosition { PositionX = 1, PositionY = 1 });
        using var f = Drawn(level);
        var hole = f.Tile(1, 1);
        var centre = (Point2)hole.Node.Position;
        var lines = hole.GetBorder()!.Node.Children.Where(c => c.Name == "Line").Select(c => c.GetComponent<SpriteRenderer>()!.Bounds).ToList();
        Assert.Equal(4, lines.Count);
        // The outline's dark rim may tuck a hair under the tiles; the band itself stays in the hole.
        const float tuck = 0.02f;
        foreach (var band in lines)
        {
            Assert.InRange(band.X, centre.X - 0.5f - tuck, centre.X + 0.5f);
            Assert.InRange(band.XMax, centre.X - 0.5f, centre.X + 0.5f + tuck);
            Assert.InRange(band.Y, centre.Y - 0.5f - tuck, centre.Y + 0.5f);
            Assert.InRange(band.YMax, centre.Y - 0.5f, centre.Y + 0.5f + tuck);
            Assert.Equal(0.25f, MathF.Min(band.Width, band.Height), 3);
        }
    }

    private static string Short(TileBorder.CornerType type) => type switch
    {
        TileBorder.CornerType.TOP_LEFT => "tl",
        TileBorder.CornerType.TOP_RIGHT => "tr",
        TileBorder.CornerType.BOTTOM_LEFT => "bl",
        _ => "br",
    };

    [Fact]
    public void A_notch_whose_diagonal_is_real_hides_the_corner()
    {
        var level = BoardFixture.Level(3, 3);
        level.MissingTiles.Add(new TilePosition { PositionX = 1, PositionY = 2 });
        level.MissingTiles.Add(new TilePosition { PositionX = 0, PositionY = 1 });
        using var f = Drawn(level);
        Assert.DoesNotContain(TileBorder.CornerType.TOP_LEFT, Shown(f.Tile(1, 1)));
    }
}
