using Microsoft.Xna.Framework.Graphics;

namespace Mossgrove.Desktop;

/// <summary>
/// Builds the smaller levels of a texture by averaging 2 x 2 blocks. The pixels are premultiplied, so a plain
/// average keeps edges free of dark fringes.
/// </summary>
internal static class Mipmaps
{
    public static void Upload(Texture2D texture, byte[] level0)
    {
        var source = level0;
        int w = texture.Width, h = texture.Height;
        for (var level = 1; level < texture.LevelCount; level++)
        {
            var (next, nw, nh) = Halve(source, w, h);
            texture.SetData(level, null, next, 0, next.Length);
            (source, w, h) = (next, nw, nh);
        }
    }

    /// <summary>Every smaller level of a picture, halving down to one pixel, as a texture of that size has them.</summary>
    public static List<byte[]> Levels(byte[] level0, int width, int height)
    {
        var levels = new List<byte[]>();
        var (source, w, h) = (level0, width, height);
        while (w > 1 || h > 1)
        {
            (source, w, h) = Halve(source, w, h);
            levels.Add(source);
        }
        return levels;
    }

    // Below this many pixels a level is made on the calling thread; above it its rows are shared out.
    private const int ParallelFrom = 256 * 256;

    public static (byte[] Pixels, int Width, int Height) Halve(byte[] source, int width, int height)
    {
        var nw = Math.Max(1, width / 2);
        var nh = Math.Max(1, height / 2);
        var result = new byte[nw * nh * 4];
        // The second column and row of each block, clamped for a side one pixel long; on any longer side the
        // block's second pixel is always inside (2 * (n / 2) - 1 <= side - 1).
        var across = width > 1 ? 4 : 0;
        var down = height > 1 ? width * 4 : 0;
        void Row(int y)
        {
            var top = y * 2 * width * 4;
            var into = y * nw * 4;
            for (var x = 0; x < nw; x++, into += 4)
            {
                var a = top + x * 8;
                var b = a + across;
                var c = a + down;
                var d = c + across;
                result[into] = (byte)((source[a] + source[b] + source[c] + source[d] + 2) >> 2);
                result[into + 1] = (byte)((source[a + 1] + source[b + 1] + source[c + 1] + source[d + 1] + 2) >> 2);
                result[into + 2] = (byte)((source[a + 2] + source[b + 2] + source[c + 2] + source[d + 2] + 2) >> 2);
                result[into + 3] = (byte)((source[a + 3] + source[b + 3] + source[c + 3] + source[d + 3] + 2) >> 2);
            }
        }
        if (nw * nh >= ParallelFrom)
        {
            Parallel.For(0, nh, Row);
        }
        else
        {
            for (var y = 0; y < nh; y++)
                Row(y);
        }
        return (result, nw, nh);
    }
}
