/*
 * Checks how the disco ball is drawn and what bombs and discos clear. PowerupFixture supplies a
 * rested board, paints it in a known pattern and places the powerups; the tests then fire or swap
 * them and step until the effect object is gone. Pieces are remembered beforehand, because cells
 * may be refilled later. Comparing an engine object with null tells whether it was destroyed, even
 * though the variable still holds a reference.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3;

[Collection("Match3")]
public sealed class BombAndDiscoTests
{
    /// <summary>
    /// The lessons call it a rainbow ball: whatever colour it clears, the ball is drawn in many colours (no hue
    /// holds most of its coloured pixels, and at least four hold a share of them).
    /// </summary>
    [Theory]
    [InlineData(PieceType.RED)]
    [InlineData(PieceType.BLUE)]
    [InlineData(PieceType.GREEN)]
    [InlineData(PieceType.YELLOW)]
    [InlineData(PieceType.PURPLE)]
    [InlineData(PieceType.NONE)]
    public void A_rainbow_ball_of_any_colour_is_drawn_in_the_rainbow(PieceType colour)
    {
        using var f = PowerupFixture.Rested(3, 3);
        var piece = f.Tile(1, 1).Piece!;
        piece.SetColorType(colour);
        piece.SetPieceType(PieceType.DISCO);
        var sprite = piece.GetCurrentPieceVariant()!.Node.GetComponent<SpriteRenderer>()!.Sprite!;
        var shares = HueShares(sprite);
        // A ball in one plain colour would put nearly its whole share in one sector and fail both
        // conditions.
        Assert.True(shares.Max() < 0.5f && shares.Count(s => s > 0.07f) >= 4,
            $"{sprite.Name}: hue shares {string.Join(", ", shares.Select(s => s.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)))}");
    }

    // The share of the picture's strongly coloured pixels in each sixth of the colour wheel.
    private static float[] HueShares(Sprite sprite)
    {
        var texture = sprite.Texture;
        var pixels = texture.Pixels;
        // The region is given in the texture's logical size, while the pixels may be stored at
        // another resolution. With twice the pixels across, kx is 2 and a region starting at 10
        // begins at column 20.
        float kx = texture.PixelWidth / (float)texture.Width, ky = texture.PixelHeight / (float)texture.Height;
        var counts = new float[6];
        for (var y = (int)(sprite.Region.Y * ky); y < (int)(sprite.Region.YMax * ky); y++)
            for (var x = (int)(sprite.Region.X * kx); x < (int)(sprite.Region.XMax * kx); x++)
            {
                var i = (y * texture.PixelWidth + x) * 4;
                float r = pixels[i], g = pixels[i + 1], b = pixels[i + 2], a = pixels[i + 3];
                float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b));
                // Skips pixels that are mostly transparent, dark or greyish. It also drops those
                // with max equal to min, which would divide by zero in the hue below.
                if (a < 200 || max < 140 || max - min < 0.35f * max)
                    continue;
                // Hue is measured in sixths of the wheel, with red at 0, green at 2 and blue at 4.
                // Reds leaning towards blue come out negative, down to -1.
                var hue = max == r ? (g - b) / (max - min) : max == g ? 2 + (b - r) / (max - min) : 4 + (r - g) / (max - min);
                // The added half centres each sector on its pure hue, and the 6 wraps negative
                // values. A hue of -0.4 becomes 0.1 and lands in sector 0 with red; -0.8 becomes
                // 5.7 and lands in sector 5.
                counts[(int)((hue + 6.5f) % 6)]++;
            }
        var total = counts.Sum();
        // If no pixel qualified, each share is NaN, and the caller's comparisons with it are
        // false, so an uncoloured picture fails the test.
        return counts.Select(c => c / total).ToArray();
    }

    [Theory]
    [InlineData(3, 3, 1)]
    [InlineData(0, 0, 1)]
    [InlineData(3, 3, 2)]
    public void A_bomb_clears_the_square_of_its_radius_and_nothing_beyond(int x, int y, int radius)
    {
        using var f = PowerupFixture.Rested(7, 7);
        f.Mode.GameSettings!.BombRadius = radius;
        PowerupFixture.Paint(f);
        PowerupFixture.Set(f, x, y, PieceType.BOMB);
        // Keeps the pieces themselves, not just the tiles, so a newcomer falling into a cleared
        // cell cannot pass for a survivor.
        var before = f.Board.GetAllTiles().ToDictionary(t => t, t => t.Piece);
        PowerupFixture.Fire(f, x, y);
        var bomb = f.View.Node.FindDeep("Bomb(Clone)")!.GetComponent<Bomb>()!;
        f.StepUntil(() => bomb == null, 120);
        foreach (var (tile, piece) in before)
        {
            // Both distances are tested separately, which gives a square and not a diamond. Radius
            // 2 at (3, 3) covers 25 cells; radius 1 at the corner (0, 0) covers only the 4 that
            // exist.
            var inside = Math.Abs(tile.BoardPos.X - x) <= radius && Math.Abs(tile.BoardPos.Y - y) <= radius;
            Assert.True(inside == (piece == null), $"{tile} inside={inside}");
        }
        f.StepUntil(() => f.Board.IsBoardAtRest(), 300);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_disco_swapped_with_a_colour_takes_it_and_clears_every_piece_of_it()
    {
        using var f = PowerupFixture.Rested(6, 6);
        PowerupFixture.Paint(f);
        PowerupFixture.Set(f, 2, 2, PieceType.DISCO);
        // The lists are taken after the disco is placed, so its own cell is in neither of them.
        var blues = f.Board.GetAllTiles().Where(t => t.Piece!.GetPieceType() == PieceType.BLUE).Select(t => t.Piece!).ToList();
        var others = f.Board.GetAllTiles().Where(t => t.Piece!.GetPieceType() is PieceType.RED or PieceType.GREEN).Select(t => t.Piece!).ToList();
        // The blue piece passed here is the swap partner that gives the disco its target colour.
        MatchHandler.Instance!.CreatePowerup(f.Tile(2, 2), blues[0], null);
        var disco = f.View.Node.FindDeep("DiscoBall(Clone)")!.GetComponent<DiscoBall>()!;
        Assert.Equal(PieceType.BLUE, disco.TargetColor);
        f.StepUntil(() => disco == null, 400);
        Assert.All(blues, p => Assert.True(p == null));
        Assert.All(others, p => Assert.False(p == null));
        f.StepUntil(() => f.Board.IsBoardAtRest(), 300);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Two_discos_without_a_colour_take_the_two_most_numerous_colours()
    {
        using var f = PowerupFixture.Rested(6, 6, "RED", "GREEN", "BLUE");
        // Paints 18 red, 12 green and 6 blue cells. The discos then take a red cell at (0, 0) and
        // a blue one at (5, 5), so red stays first and green second.
        PowerupFixture.Paint(f, (x, y) => x < 3 ? PieceType.RED : y < 4 ? PieceType.GREEN : PieceType.BLUE);
        PowerupFixture.Set(f, 0, 0, PieceType.DISCO);
        PowerupFixture.Set(f, 5, 5, PieceType.DISCO);
        PowerupFixture.Fire(f, 0, 0);
        PowerupFixture.Fire(f, 5, 5);
        // Read before any step, in firing order: the first ball takes the most numerous colour and
        // the second moves on to the next one instead of repeating it.
        var discos = f.View.Node.FindDeep("FiringDiscoPowerups")!.Children.Select(n => n.GetComponent<DiscoBall>()!.TargetColor).ToList();
        // 17 red and 11 green remain on the board besides the two discos; blue, with 6, comes last.
        Assert.Equal(new[] { PieceType.RED, PieceType.GREEN }, discos);
        f.StepUntil(() => f.Board.IsBoardAtRest(), 600);
        Assert.Empty(f.Errors);
    }
}
