using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>How a quad goes onto what lies under it.</summary>
internal enum QuadCopy
{
    /// <summary>Blended, filtered: the rule.</summary>
    Blend,

    /// <summary>Written over what lies under it, filtered: it is large, untinted and nothing shows through it.</summary>
    Opaque,

    /// <summary>Written over, texel for texel: it also shows its texture at exactly its own size on whole pixels.</summary>
    Texels,
}

/// <summary>
/// Picks a quad's <see cref="QuadCopy"/>. Blending an opaque pixel over another gives the opaque pixel, and sampling a
/// texel at its centre gives the texel, so the picture is the same either way; but the software rasteriser then
/// neither reads what lies under the quad nor filters, and drops the work queued beneath it. A page filling the
/// window, such as the one behind the home page, was a third of a frame's cost at the full surface's size. Small
/// quads keep the rule, so that they stay batched with their neighbours.
/// </summary>
internal static class QuadCopies
{
    /// <summary>A quad this share of its pass or more is worth drawing apart.</summary>
    public const float LargeShare = 1f / 16;

    // Corners placed through a node's matrix land within rounding of each other, far below a pixel.
    private const float Slack = 0.01f;

    /// <param name="box">Where the pass lands on the window (the pass's units to window pixels).</param>
    /// <param name="opaque">Whether a texture is fully opaque over a region of it in texture coordinates.</param>
    public static QuadCopy Of(DrawPass pass, in DrawQuad quad, Letterbox box, int textureWidth, int textureHeight, Func<Texture, RectF, bool> opaque)
    {
        var c = quad.Colour;
        if (c.A < 1 || c.R < 1 || c.G < 1 || c.B < 1 || quad.Texture is null)
            return QuadCopy.Blend;
        var (a, b, d) = (quad.V0.Position, quad.V1.Position, quad.V2.Position);
        var width = MathF.Abs(d.X - a.X);
        var height = MathF.Abs(d.Y - a.Y);
        // Only an upright rectangle: its first and third corners are opposite, its second shares an edge with each.
        var upright = (Same(b.X, a.X) && Same(b.Y, d.Y) || Same(b.Y, a.Y) && Same(b.X, d.X)) && width > 0 && height > 0;
        if (!upright || width * height < LargeShare * pass.Width * pass.Height)
            return QuadCopy.Blend;
        var region = Occlusion.SampledRegion(quad);
        if (!opaque(quad.Texture, region))
            return QuadCopy.Blend;
        // On the window: whole pixels, one for each texel shown, the texture neither mirrored nor turned (the lower
        // left corner samples the region's lower left: rows run from the top, so its largest v).
        var left = MathF.Min(a.X, d.X);
        var top = MathF.Max(a.Y, d.Y);
        var lowerLeft = a.X <= d.X == a.Y <= d.Y ? (a.X <= d.X ? quad.V0 : quad.V2) : default(DrawVertex?);
        var exact = lowerLeft is { } corner && Same(corner.Uv.X, region.X) && Same(corner.Uv.Y, region.YMax)
                    && Whole(box.X + left * box.Scale) && Whole(box.Y + box.Height - top * box.Scale)
                    && Same(width * box.Scale, region.Width * textureWidth) && Same(height * box.Scale, region.Height * textureHeight)
                    && Whole(region.X * textureWidth) && Whole(region.Y * textureHeight);
        return exact ? QuadCopy.Texels : QuadCopy.Opaque;
    }

    private static bool Same(float p, float q) => MathF.Abs(p - q) <= Slack;

    private static bool Whole(float v) => MathF.Abs(v - MathF.Round(v)) <= Slack;
}
