using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// A hash of everything a draw list would put on screen. When a frame's signature equals the last drawn one,
/// the window keeps showing that frame instead of drawing it again, so a still screen costs almost nothing.
/// </summary>
public static class FrameSignature
{
    public static ulong Of(DrawList list, int windowWidth, int windowHeight)
    {
        var h = new Hasher();
        h.Add(windowWidth);
        h.Add(windowHeight);
        foreach (var pass in list.Passes)
        {
            h.Add(pass.Target?.Id ?? 0);
            h.Add(pass.ClearColour?.GetHashCode() ?? 0);
            foreach (var clip in pass.Clips)
                h.Add(clip.GetHashCode());
            foreach (var quad in pass.Quads)
            {
                // A render target's contents change without a version; its pass is hashed in its place.
                h.Add(quad.Texture?.Id ?? 0);
                h.Add(quad.Texture?.Version ?? 0);
                h.Add(quad.Clip);
                h.Add(quad.Colour.GetHashCode());
                h.Add(quad.V0.GetHashCode());
                h.Add(quad.V1.GetHashCode());
                h.Add(quad.V2.GetHashCode());
                h.Add(quad.V3.GetHashCode());
            }
        }
        return h.Value;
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
