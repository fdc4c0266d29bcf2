/*
 * Feeds the packer seeded random sizes and checks the spots it returns; a null answer is a normal
 * refusal, so only accepted pictures are kept for checking. The second test pins the size at which
 * a picture stops fitting.
 */
namespace Mossgrove.Engine.Tests;

public class AtlasPackerTests
{
    [Theory]
    [InlineData(1, 2, 256)]
    [InlineData(2, 2, 512)]
    [InlineData(3, 1, 300)]
    public void Placed_pictures_keep_their_padding_apart_and_stay_on_the_page(int seed, int padding, int pageSize)
    {
        var random = new GameRandom(seed);
        var packer = new AtlasPacker(pageSize, pageSize, padding);
        var placed = new List<RectF>();
        for (var i = 0; i < 400; i++)
        {
            int w = random.Range(1, 90), h = random.Range(1, 90);
            if (packer.TryAdd(w, h) is { } spot)
                placed.Add(new RectF(spot.X, spot.Y, w, h));
        }
        Assert.True(placed.Count > 10);
        foreach (var r in placed)
        {
            Assert.True(r.X >= padding && r.Y >= padding && r.XMax + padding <= pageSize && r.YMax + padding <= pageSize, $"{r} leaves the page");
            Assert.True(r.XMax + padding <= packer.UsedWidth && r.YMax + padding <= packer.UsedHeight);
        }
        for (var i = 0; i < placed.Count; i++)
        {
            for (var j = i + 1; j < placed.Count; j++)
            {
                var a = placed[i];
                // Each picture carries its own padding, so neighbours stay two paddings apart;
                // growing both sides by that adds four to the size. With padding 2, x 10 and width
                // 5 become 6 to 19.
                var grown = new RectF(a.X - padding * 2, a.Y - padding * 2, a.Width + padding * 4, a.Height + padding * 4);
                Assert.False(grown.Overlaps(placed[j]), $"{a} and {placed[j]} are closer than twice the padding");
            }
        }
    }

    [Fact]
    public void A_full_page_or_an_oversized_picture_is_refused()
    {
        var packer = new AtlasPacker(64, 64, 2);
        // 61 + 2 + 2 is 65, one over the page, while 60 fills it exactly.
        Assert.Null(packer.TryAdd(61, 10));
        Assert.NotNull(packer.TryAdd(60, 60));
        Assert.Null(packer.TryAdd(8, 8));
    }
}
