using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>Where a full-size layer actually paints, so that effects play over the changed part of the picture.</summary>
public static class ArtBounds
{
    private static readonly Dictionary<Sprite, Point2?> Centres = new();

    static ArtBounds() => Statics.Register(() => Centres.Clear());

    /// <summary>
    /// The centre of the opaque pixels, in the sprite's local units from its pivot; none until the renderer has
    /// made the pixels, so a run without a window never rasterises for it.
    /// </summary>
    public static Point2? OpaqueCentre(Sprite sprite)
    {
        if (Centres.TryGetValue(sprite, out var known))
            return known;
        if (!sprite.Texture.HasPixels)
            return null;
        var pixels = sprite.Texture.Pixels;
        var width = sprite.Texture.Width;
        var region = sprite.Region;
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        // Every fourth pixel is plenty for a centre and keeps the scan of a full-screen layer short.
        for (var y = (int)region.Y; y < (int)(region.Y + region.Height); y += 4)
            for (var x = (int)region.X; x < (int)(region.X + region.Width); x += 4)
            {
                if (pixels[(y * width + x) * 4 + 3] < 64)
                    continue;
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
            }
        Point2? centre = null;
        if (maxX >= 0)
        {
            // Rows run from the top in the texture; y is up in the world.
            var px = (minX + maxX) / 2f - region.X;
            var py = region.Height - ((minY + maxY) / 2f - region.Y);
            centre = new Point2(px / sprite.PixelsPerUnit - sprite.Pivot.X * sprite.Size.X, py / sprite.PixelsPerUnit - sprite.Pivot.Y * sprite.Size.Y);
        }
        Centres[sprite] = centre;
        return centre;
    }
}
