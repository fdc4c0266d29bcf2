using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// What a pass really shows. A picture that covers the whole pass with opaque pixels hides everything drawn before
/// it, so drawing starts there: stacked backdrops and a scene left loaded under another cost nothing to fill.
/// </summary>
public static class Occlusion
{
    /// <summary>
    /// The index of the frontmost quad that covers the whole pass, unclipped, untransformed but for scale and
    /// offset, with an opaque tint and opaque pixels; 0 when none does. <paramref name="opaque"/> says whether a
    /// texture's pixels are opaque over a region given in texture coordinates (0..1, origin top left).
    /// </summary>
    public static int FirstShown(DrawPass pass, Func<Texture, RectF, bool> opaque) => FirstShown(pass, opaque, out _);

    /// <param name="covered">Whether such a quad was found, so that nothing of the pass's clear colour shows.</param>
    public static int FirstShown(DrawPass pass, Func<Texture, RectF, bool> opaque, out bool covered)
    {
        covered = false;
        var quads = pass.Quads;
        for (var i = quads.Count - 1; i >= 0; i--)
        {
            var q = quads[i];
            if (q.Texture is null || q.Colour.A < 1 || !Covers(pass, q) || !Unclipped(pass, q.Clip))
                continue;
            if (opaque(q.Texture, SampledRegion(q)))
            {
                covered = true;
                return i;
            }
        }
        return 0;
    }

    /// <summary>
    /// Starts making, on workers side by side, the pictures of every quad that may show, from the front back to the
    /// first cover known to be opaque: a screen's first frame then waits for its slowest picture, not for the sum of
    /// them. Pictures already made cost nothing here.
    /// </summary>
    public static void PrepareShown(DrawPass pass, Func<Texture, RectF, bool?> opaqueIfReady)
    {
        var quads = pass.Quads;
        for (var i = quads.Count - 1; i >= 0; i--)
        {
            var q = quads[i];
            if (q.Texture is null)
                continue;
            if (!q.Texture.IsPrepared)
                q.Texture.Prepare();
            if (q.Colour.A >= 1 && Covers(pass, q) && Unclipped(pass, q.Clip) && opaqueIfReady(q.Texture, SampledRegion(q)) == true)
                return;
        }
    }

    // Corners placed through a node's matrix land within rounding of each other, far below a pixel.
    private const float Slack = 0.01f;

    private static bool Same(float a, float b) => MathF.Abs(a - b) <= Slack;

    /// <summary>
    /// Starts making, on workers, the pictures of what lies directly under the quad at <paramref name="cover"/>: what
    /// would show if it went (the screen being built under a loading screen). The search stops at the next quad
    /// that hides the whole pass, whose pictures are made too, and at one whose pixels are not known yet; layers
    /// under a second cover (the scene under a level's backdrop) are left until they may show.
    /// </summary>
    public static void PrepareUnder(DrawPass pass, int cover, Func<Texture, RectF, bool?> opaqueIfReady)
    {
        var quads = pass.Quads;
        for (var i = cover - 1; i >= 0; i--)
        {
            var q = quads[i];
            if (q.Texture is null || !OnPass(pass, q))
                continue;
            q.Texture.Prepare();
            if (q.Colour.A < 1 || !Covers(pass, q) || !Unclipped(pass, q.Clip))
                continue;
            if (opaqueIfReady(q.Texture, SampledRegion(q)) != false)
                return;
        }
    }

    internal static RectF SampledRegion(in DrawQuad q)
    {
        var u0 = MathF.Min(MathF.Min(q.V0.Uv.X, q.V1.Uv.X), MathF.Min(q.V2.Uv.X, q.V3.Uv.X));
        var u1 = MathF.Max(MathF.Max(q.V0.Uv.X, q.V1.Uv.X), MathF.Max(q.V2.Uv.X, q.V3.Uv.X));
        var v0 = MathF.Min(MathF.Min(q.V0.Uv.Y, q.V1.Uv.Y), MathF.Min(q.V2.Uv.Y, q.V3.Uv.Y));
        var v1 = MathF.Max(MathF.Max(q.V0.Uv.Y, q.V1.Uv.Y), MathF.Max(q.V2.Uv.Y, q.V3.Uv.Y));
        return new RectF(u0, v0, u1 - u0, v1 - v0);
    }

    /// <summary>An upright rectangle (corners in either winding) that reaches every edge of the pass.</summary>
    private static bool Covers(DrawPass pass, in DrawQuad q)
    {
        var (a, b, c, d) = (q.V0.Position, q.V1.Position, q.V2.Position, q.V3.Position);
        var upright = Same(a.Y, b.Y) && Same(b.X, c.X) && Same(c.Y, d.Y) && Same(d.X, a.X)
                      || Same(a.X, b.X) && Same(b.Y, c.Y) && Same(c.X, d.X) && Same(d.Y, a.Y);
        if (!upright)
            return false;
        var x0 = MathF.Min(a.X, c.X);
        var x1 = MathF.Max(a.X, c.X);
        var y0 = MathF.Min(a.Y, c.Y);
        var y1 = MathF.Max(a.Y, c.Y);
        return x0 <= Slack && y0 <= Slack && x1 >= pass.Width - Slack && y1 >= pass.Height - Slack;
    }

    private static bool Unclipped(DrawPass pass, int clip)
    {
        if (clip < 0 || clip >= pass.Clips.Count)
            return true;
        var r = pass.Clips[clip];
        return r.X <= Slack && r.Y <= Slack && r.XMax >= pass.Width - Slack && r.YMax >= pass.Height - Slack;
    }

    /// <summary>Whether any part of the quad lies on the pass; one wholly outside needs neither drawing nor its texture.</summary>
    public static bool OnPass(DrawPass pass, in DrawQuad q)
    {
        var (a, b, c, d) = (q.V0.Position, q.V1.Position, q.V2.Position, q.V3.Position);
        return MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)) > 0 && MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)) < pass.Width
            && MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)) > 0 && MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)) < pass.Height;
    }

    /// <summary>
    /// Whether every pixel of premultiplied RGBA (rows from the top) that a region in texture coordinates touches
    /// is fully opaque; a region reaching past the texture is not.
    /// </summary>
    public static bool IsOpaque(byte[] pixels, int width, int height, RectF uv)
    {
        var x0 = (int)MathF.Floor(uv.X * width);
        var y0 = (int)MathF.Floor(uv.Y * height);
        var x1 = (int)MathF.Ceiling(uv.XMax * width);
        var y1 = (int)MathF.Ceiling(uv.YMax * height);
        if (x0 < 0 || y0 < 0 || x1 > width || y1 > height || x1 <= x0 || y1 <= y0)
            return false;
        for (var y = y0; y < y1; y++)
        {
            var row = y * width * 4;
            for (var x = x0; x < x1; x++)
            {
                if (pixels[row + x * 4 + 3] != 255)
                    return false;
            }
        }
        return true;
    }
}
