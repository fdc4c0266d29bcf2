using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>Where a full-size layer actually paints, so that the view and effects go to the changed part of the picture.</summary>
public static class ArtBounds
{
    private static readonly Dictionary<Sprite, List<RectF>> Parts = new();
    private static readonly Dictionary<Sprite, float> Painted = new();

    static ArtBounds() => Statics.Register(() =>
    {
        Parts.Clear();
        Painted.Clear();
    });

    // Columns of sampled pixels with nothing opaque between two painted parts; wider than a few samples, they are apart.
    private const int Step = 4;
    private const int GapColumns = 6;

    /// <summary>
    /// The centre of each part of the layer that stands apart from the others left to right (the hedges either side of
    /// a path are two), in the sprite's local units from its pivot; empty until the renderer has made the pixels.
    /// </summary>
    public static IReadOnlyList<Point2> OpaqueClusters(Sprite sprite) => OpaqueParts(sprite).Select(p => p.Center).ToList();

    /// <summary>Everything the layer paints, in its local units from its pivot; none until its pixels are made.</summary>
    public static RectF? OpaqueBounds(Sprite sprite)
    {
        var parts = OpaqueParts(sprite);
        return parts.Count == 0 ? null : parts.Aggregate(RectF.Union);
    }

    /// <summary>How much of the picture the layer covers, in its local units squared; 0 until its pixels are made.</summary>
    public static float PaintedArea(Sprite sprite)
    {
        OpaqueParts(sprite);
        return Painted.GetValueOrDefault(sprite);
    }

    /// <summary>The box around each part that stands apart from the others left to right, as <see cref="OpaqueClusters"/>.</summary>
    public static IReadOnlyList<RectF> OpaqueParts(Sprite sprite)
    {
        if (Parts.TryGetValue(sprite, out var known))
            return known;
        if (!sprite.Texture.HasPixels)
            return Array.Empty<RectF>();
        var texture = sprite.Texture;
        var pixels = texture.Pixels;
        // The layer is sampled in its own pixels; the page may hold it at another detail.
        int width = texture.PixelWidth, height = texture.PixelHeight;
        var detail = texture.Detail;
        var region = sprite.Region;
        var found = new List<RectF>();
        int runStart = -1, lastFilled = -1, minY = int.MaxValue, maxY = -1, filled = 0;
        // Sampled pixels stand for the step of pixels after them; page rows run from the top, local units upwards.
        Point2 Local(float x, float y) => new(
            (x - region.X) / sprite.PixelsPerUnit - sprite.Pivot.X * sprite.Size.X,
            (region.Height - (y - region.Y)) / sprite.PixelsPerUnit - sprite.Pivot.Y * sprite.Size.Y);
        void Close()
        {
            if (runStart < 0)
                return;
            found.Add(RectF.FromMinMax(Local(runStart, MathF.Min(maxY + Step, region.Y + region.Height)),
                Local(MathF.Min(lastFilled + Step, region.X + region.Width), minY)));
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
                filled++;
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
        Parts[sprite] = found;
        Painted[sprite] = filled * (Step / sprite.PixelsPerUnit) * (Step / sprite.PixelsPerUnit);
        return found;
    }
}
