using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// A hash of everything a draw list would put on screen. When a frame's signature equals the last drawn one,
/// the window keeps showing that frame instead of drawing it again, so a still screen costs almost nothing.
/// </summary>
public static class FrameSignature
{
    /// <param name="firstShown">Where each pass's visible quads begin (see <see cref="Occlusion"/>); what lies under them is not hashed.</param>
    public static ulong Of(DrawList list, int windowWidth, int windowHeight, Func<DrawPass, int>? firstShown = null) =>
        Of(list, windowWidth, windowHeight, firstShown, out _);

    /// <param name="solid">
    /// The same hash without where ambient quads are or what they show (only how many there are), so that two frames
    /// that differ in ambient motion alone share it.
    /// </param>
    public static ulong Of(DrawList list, int windowWidth, int windowHeight, Func<DrawPass, int>? firstShown, out ulong solid)
    {
        var h = new Hasher();
        var s = new Hasher();
        h.Add(windowWidth);
        h.Add(windowHeight);
        s.Add(windowWidth);
        s.Add(windowHeight);
        foreach (var pass in list.Passes)
        {
            var first = firstShown?.Invoke(pass) ?? 0;
            AddPass(ref h, pass, first, null);
            AddSolid(ref s, pass, first);
        }
        solid = s.Value;
        return h.Value;
    }

    private static void AddSolid(ref Hasher h, DrawPass pass, int first)
    {
        h.Add(pass.Target?.Id ?? 0);
        h.Add(pass.ClearColour?.GetHashCode() ?? 0);
        foreach (var clip in pass.Clips)
            h.Add(clip.GetHashCode());
        var quads = pass.Quads;
        var ambient = 0;
        for (var i = first; i < quads.Count; i++)
        {
            var quad = quads[i];
            if (quad.Ambient)
            {
                ambient++;
                continue;
            }
            AddQuad(ref h, quad, null);
        }
        h.Add(ambient);
    }

    /// <summary>
    /// A hash of what one pass draws from its first shown quad, and of the size it is drawn at; a render target it
    /// samples counts by <paramref name="targetVersion"/>, which changes whenever that target is drawn again.
    /// </summary>
    /// <param name="end">When given, only the quads before it are hashed.</param>
    public static ulong OfPass(DrawPass pass, int first, int width, int height, Func<Texture, int> targetVersion, int end = int.MaxValue)
    {
        var h = new Hasher();
        h.Add(width);
        h.Add(height);
        AddPass(ref h, pass, first, targetVersion, end);
        return h.Value;
    }

    private static void AddPass(ref Hasher h, DrawPass pass, int first, Func<Texture, int>? targetVersion, int end = int.MaxValue)
    {
        h.Add(pass.Target?.Id ?? 0);
        h.Add(pass.ClearColour?.GetHashCode() ?? 0);
        h.Add(first);
        foreach (var clip in pass.Clips)
            h.Add(clip.GetHashCode());
        var quads = pass.Quads;
        for (var i = first; i < Math.Min(end, quads.Count); i++)
            AddQuad(ref h, quads[i], targetVersion);
    }

    private static void AddQuad(ref Hasher h, in DrawQuad quad, Func<Texture, int>? targetVersion)
    {
        // A render target's contents change without a version; its pass is hashed in its place, or its
        // count of draws is.
        h.Add(quad.Texture?.Id ?? 0);
        h.Add(quad.Texture is { IsRenderTarget: true } target && targetVersion is not null ? targetVersion(target) : quad.Texture?.Version ?? 0);
        h.Add(quad.Clip);
        h.Add(quad.Colour.GetHashCode());
        h.Add(quad.V0.GetHashCode());
        h.Add(quad.V1.GetHashCode());
        h.Add(quad.V2.GetHashCode());
        h.Add(quad.V3.GetHashCode());
    }

    private struct Hasher
    {
        private ulong _value;
        private bool _started;

        public readonly ulong Value => _value;

        public void Add(int n)
        {
            if (!_started)
            {
                _value = 14695981039346656037UL;
                _started = true;
            }
            _value = (_value ^ (uint)n) * 1099511628211UL;
        }
    }
}
