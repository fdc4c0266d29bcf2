using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>Where a full-size layer actually paints, so that effects play over the changed part of the picture.</summary>
public static class ArtBounds
{
    private static readonly Dictionary<Sprite, List<Point2>> Clusters = new();

    static ArtBounds() => Statics.Register(() => Clusters.Clear());

    // Columns of sampled pixels with nothing opaque between two painted parts; wider than a few samples, they are apart.
    private const int Step = 4;
    private const int GapColumns = 6;

    /// <summary>
    /// The centre of each part of the layer that stands apart from the others left to right (the hedges either side of
    /// a path are two), in the sprite's local units from its pivot; empty until the renderer has made the pixels.
    /// </summary>
    public static IReadOnlyList<Point2> OpaqueClusters(Sprite sprite)
    {
        if (Clusters.TryGetValue(sprite, out var known))
            return known;
        if (!sprite.Texture.HasPixels)
            return Array.Empty<Point2>();
        var texture = sprite.Texture;
        var pixels = texture.Pixels;
        // The layer is sampled in its own pixels; the page may hold it at another detail.
        int width = texture.PixelWidth, height = texture.PixelHeight;
        var detail = texture.Detail;
        var region = sprite.Region;
        var found = new List<Point2>();
        int runStart = -1, lastFilled = -1, minY = int.MaxValue, maxY = -1;
        void Close()
        {
            if (runStart < 0)
                return;
            var px = (runStart + lastFilled) / 2f - region.X;
            var py = region.Height - ((minY + maxY) / 2f - region.Y);
            found.Add(new Point2(px / sprite.PixelsPerUnit - sprite.Pivot.X * sprite.Size.X, py / sprite.PixelsPerUnit - sprite.Pivot.Y * sprite.Size.Y));
            runStart = -1;
            minY = int.MaxValue;
            maxY = -1;
        }
        for (var x = (int)region.X; x < (int)(region.X + region.Width); x += Step)
        {
            int top = int.MaxValue, bottom = -1;
            for (var y = (int)region.Y; y < (int)(region.Y + region.Height); y += Step)
            {
                if (pixels[(Math.Min(height - 1, (int)(y * detail)) * width + Math.Min(width - 1, (int)(x * detail))) * 4 + 3] < 64)
                    continue;
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
            if (bottom < 0)
                continue;
            if (runStart >= 0 && x - lastFilled > GapColumns * Step)
                Close();
            if (runStart < 0)
                runStart = x;
            lastFilled = x;
            minY = Math.Min(minY, top);
            maxY = Math.Max(maxY, bottom);
        }
        Close();
        Clusters[sprite] = found;
        return found;
    }
}
