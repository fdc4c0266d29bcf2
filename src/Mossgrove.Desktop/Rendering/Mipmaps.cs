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

    public static (byte[] Pixels, int Width, int Height) Halve(byte[] source, int width, int height)
    {
        var nw = Math.Max(1, width / 2);
        var nh = Math.Max(1, height / 2);
        var result = new byte[nw * nh * 4];
        for (var y = 0; y < nh; y++)
        {
            var y0 = Math.Min(y * 2, height - 1);
            var y1 = Math.Min(y * 2 + 1, height - 1);
            for (var x = 0; x < nw; x++)
            {
                var x0 = Math.Min(x * 2, width - 1);
                var x1 = Math.Min(x * 2 + 1, width - 1);
                for (var c = 0; c < 4; c++)
                {
                    var sum = source[(y0 * width + x0) * 4 + c] + source[(y0 * width + x1) * 4 + c]
                        + source[(y1 * width + x0) * 4 + c] + source[(y1 * width + x1) * 4 + c];
                    result[(y * nw + x) * 4 + c] = (byte)((sum + 2) / 4);
                }
            }
        }
        return (result, nw, nh);
    }
}
