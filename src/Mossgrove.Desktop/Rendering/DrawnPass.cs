using System.Numerics;
using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// What a render target's pass drew last time, quad for quad, so that the next time only the parts where it differs
/// need drawing again: a glow that pulses over a restored fountain changes the fountain's corner of the area, not the
/// whole area, and every page under and over it is drawn again only there.
/// </summary>
internal sealed class DrawnPass
{
    private readonly List<DrawQuad> _quads = new();
    private readonly List<int> _versions = new();
    private readonly List<RectF> _clips = new();
    private Rgba? _clear;
    private int _width;
    private int _height;
    private int _first;
    private object? _into;
    private int _mips;

    /// <summary>Whether anything is recorded (a pass drawn since the record was made or forgotten).</summary>
    public bool Known { get; private set; }

    public void Forget() => Known = false;


    /// <summary>
    /// Whether the record still describes what <paramref name="target"/> holds: it was drawn into that very target
    /// (not one made anew at another detail) while the pictures' smaller levels were at count <paramref name="mips"/>.
    /// </summary>
    public bool Into(object target, int mips) => Known && ReferenceEquals(target, _into) && mips == _mips;

    /// <summary>
    /// Records what <paramref name="pass"/> draws from its quad <paramref name="first"/> on into <paramref name="target"/>;
    /// a render target it samples is recorded by <paramref name="targetDraws"/>, its count of draws, when given.
    /// </summary>
    public void Record(DrawPass pass, int first, object target, int mips, Func<Texture, int>? targetDraws = null)
    {
        _into = target;
        _mips = mips;
        _quads.Clear();
        _versions.Clear();
        _clips.Clear();
        for (var i = first; i < pass.Quads.Count; i++)
        {
            var texture = pass.Quads[i].Texture;
            _quads.Add(pass.Quads[i]);
            _versions.Add(texture is { IsRenderTarget: true } && targetDraws is not null ? targetDraws(texture) : texture?.Version ?? 0);
        }
        _clips.AddRange(pass.Clips);
        _clear = pass.ClearColour;
        (_width, _height, _first) = (pass.Width, pass.Height, first);
        Known = true;
    }

    /// <summary>
    /// Where, in the pass's own units, <paramref name="pass"/> drawn from <paramref name="first"/> shows anything other
    /// than what was recorded: the parts that the changed quads paint, before and after, with room for filtering. The
    /// quads now are lined up with those recorded, in order, so that quads added or taken away (a piece that lands, a
    /// burst that ends) change only where they paint, as a quad that moved does. False when only drawing it all again
    /// will do: nothing recorded, another size, clear colour or first quad, a quad added, removed or changed that
    /// samples a render target or whose picture was made again, a render target sampled whose changes are not known
    /// (its contents change unseen), a changed picture whose painted parts are not known yet, or changes over more than
    /// <paramref name="most"/> of the pass. With nothing changed, true and no areas.
    /// </summary>
    /// <param name="painted">The painted parts of a texture in texture coordinates (see <see cref="PaintedParts"/>), or null while unknown.</param>
    /// <param name="pad">Room around each area, in the pass's units, for what filtering carries past a painted pixel.</param>
    /// <param name="targetChanges">
    /// For a render target sampled and the count of draws recorded for it, where it has changed since, in texture
    /// coordinates (none when it has not been drawn since), or null when that is not known.
    /// </param>
    public bool Changed(DrawPass pass, int first, Func<Texture, IReadOnlyList<RectF>?> painted, float pad, float most, List<RectF> areas,
        Func<Texture, int, IReadOnlyList<RectF>?>? targetChanges = null, float worth = 0, int atMost = int.MaxValue)
    {
        areas.Clear();
        ChangedOverMost = false;
        var quads = pass.Quads;
        if (!Known || pass.Width != _width || pass.Height != _height || first != _first || pass.ClearColour != _clear)
            return false;
        _nowClips = pass.Clips;
        var bounds = new RectF(0, 0, pass.Width, pass.Height);
        FirstChanged = quads.Count;
        // Each quad recorded (i) is matched with one drawn now (j), in order; quads between matches were added or taken away.
        int i = 0, j = first;
        while (i < _quads.Count || j < quads.Count)
        {
            if (i < _quads.Count && j < quads.Count && Kept(quads[j], i))
            {
                var now = quads[j];
                if (now.Texture is { IsRenderTarget: true } sampled)
                {
                    // Where the target changed shows through the quad there, and only there.
                    if (targetChanges?.Invoke(sampled, _versions[i]) is not { } since)
                        return false;
                    Add(now, since, pad, bounds, areas);
                    if (since.Count > 0)
                        FirstChanged = Math.Min(FirstChanged, j);
                }
                (i, j) = (i + 1, j + 1);
                continue;
            }
            FirstChanged = Math.Min(FirstChanged, j);
            var (removed, added) = Realign(quads, i, j);
            if (removed == 0 && added == 0)
            {
                // No match ahead: the two changed in place (moved, tinted, or drawn from another picture).
                if (i < _quads.Count && j < quads.Count && ReferenceEquals(quads[j].Texture, _quads[i].Texture))
                {
                    if (!ChangedInPlace(quads[j], i, painted, pad, bounds, areas))
                        return false;
                    (i, j) = (i + 1, j + 1);
                    continue;
                }
                (removed, added) = (i < _quads.Count ? 1 : 0, j < quads.Count ? 1 : 0);
            }
            for (var k = 0; k < removed; k++, i++)
            {
                if (!Paints(_quads[i], _versions[i], painted, pad, bounds, areas))
                    return false;
            }
            for (var k = 0; k < added; k++, j++)
            {
                if (!Paints(quads[j], quads[j].Texture?.Version ?? 0, painted, pad, bounds, areas))
                    return false;
            }
        }
        Merge(areas, worth, atMost);
        var changed = 0f;
        foreach (var area in areas)
            changed += Size(area);
        ChangedOverMost = changed > most * pass.Width * pass.Height;
        return !ChangedOverMost;
    }

    /// <summary>
    /// After <see cref="Changed"/> answered false: whether every quad was matched and it only found the changes to
    /// cover more than the share asked for; <see cref="FirstChanged"/> and the areas are then known.
    /// </summary>
    public bool ChangedOverMost { get; private set; }

    /// <summary>How far ahead a run of quads added or taken away is looked for before two quads are taken to have changed in place.</summary>
    private const int LookAhead = 8;

    // The clips of the pass being compared with the record: a quad's clip is told by its rectangle, not its place in
    // the list, so that a clip added (a panel that scrolls in) leaves the quads of the others as they were.
    private List<RectF> _nowClips = new();

    /// <summary>Whether the quad drawn now is the one recorded at <paramref name="i"/>, unchanged (a render target's contents aside).</summary>
    private bool Kept(in DrawQuad now, int i)
    {
        var was = _quads[i];
        return ReferenceEquals(now.Texture, was.Texture) && Same(now, was)
               && (now.Texture is { IsRenderTarget: true } || (now.Texture?.Version ?? 0) == _versions[i]);
    }

    /// <summary>
    /// Where the quads line up again after recorded quad <paramref name="i"/> and quad <paramref name="j"/> drawn now
    /// differ: the fewest recorded quads taken away, or quads added, before the two match; none of either when no match
    /// lies within <see cref="LookAhead"/>.
    /// </summary>
    private (int Removed, int Added) Realign(List<DrawQuad> quads, int i, int j)
    {
        for (var d = 1; d <= LookAhead; d++)
        {
            if (i < _quads.Count && j + d < quads.Count && Kept(quads[j + d], i))
                return (0, d);
            if (i + d < _quads.Count && j < quads.Count && Kept(quads[j], i + d))
                return (d, 0);
        }
        return (0, 0);
    }

    /// <summary>A quad of the same picture as recorded, moved or tinted: it changes where it painted and where it paints.</summary>
    private bool ChangedInPlace(in DrawQuad now, int i, Func<Texture, IReadOnlyList<RectF>?> painted, float pad, RectF bounds, List<RectF> areas)
    {
        var was = _quads[i];
        if (now.Texture is { IsRenderTarget: true } || (now.Texture?.Version ?? 0) != _versions[i])
            return false;
        if (now.Texture is null)
            return true;
        if (painted(now.Texture) is not { } parts)
            return false;
        Add(was, parts, pad, bounds, areas);
        Add(now, parts, pad, bounds, areas);
        return true;
    }

    /// <summary>
    /// A quad added or taken away changes where it paints: known only for a picture whose parts are known and that has
    /// not been made again since (<paramref name="version"/>), and never for a render target, whose contents change unseen.
    /// </summary>
    private static bool Paints(in DrawQuad quad, int version, Func<Texture, IReadOnlyList<RectF>?> painted, float pad, RectF bounds, List<RectF> areas)
    {
        if (quad.Texture is null)
            return true;
        if (quad.Texture.IsRenderTarget || quad.Texture.Version != version || painted(quad.Texture) is not { } parts)
            return false;
        Add(quad, parts, pad, bounds, areas);
        return true;
    }

    /// <summary>
    /// After <see cref="Changed"/> found where the pass changed: the index of its first quad that changed (its count
    /// when none did). What lies under it is as it was.
    /// </summary>
    public int FirstChanged { get; private set; }

    /// <summary>
    /// The parts of <paramref name="area"/> (pass units) in which a quad may paint anything, one for each painted part
    /// of its texture (see <see cref="PaintedParts"/>; while they are unknown, all of the area); none when it paints
    /// nothing there. What it leaves clear changes nothing under it, so it need be drawn only there.
    /// </summary>
    public static void PaintedWithin(in DrawQuad quad, RectF area, IReadOnlyList<RectF>? parts, float pad, List<RectF> within)
    {
        within.Clear();
        // Most quads of a window lie wholly apart from a part of it: told by their corners before any painted part.
        if (!Extent(pad + 1, V(quad.V0.Position), V(quad.V1.Position), V(quad.V2.Position), V(quad.V3.Position)).Overlaps(area))
            return;
        if (parts is null)
        {
            within.Add(area);
            return;
        }
        for (var i = 0; i < parts.Count; i++)
        {
            if (PaintedArea(quad, parts[i], pad) is { } painted && painted.Overlaps(area))
                within.Add(RectF.Intersect(painted, area));
        }
    }

    /// <summary>Adds where the quad paints its texture's parts, inside the pass.</summary>
    private static void Add(in DrawQuad quad, IReadOnlyList<RectF> parts, float pad, RectF bounds, List<RectF> areas)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            if (PaintedArea(quad, parts[i], pad) is not { } area)
                continue;
            var inside = RectF.Intersect(area, bounds);
            if (inside.Width <= 0 || inside.Height <= 0)
                continue;
            areas.Add(inside);
        }
    }

    /// <summary>
    /// Two areas become one where the box around both is no larger than the two apart (one inside the other, the
    /// same part before and after a pulse, neighbours that mostly overlap) by more than <paramref name="worth"/>,
    /// what drawing a part apart costs over its pixels; then, while there are more than <paramref name="atMost"/>,
    /// the two whose box adds least. Others may overlap: what lies in both is drawn twice, the same each time.
    /// </summary>
    /// <remarks>
    /// A cascade moves dozens of pieces at once, each changing where it was and where it is: a merged area is tried
    /// again against those after it at once, and a pass over them all is made again only while one merged, so
    /// that their many areas cost a few passes rather than a pass for each merge.
    /// </remarks>
    internal static void Merge(List<RectF> areas, float worth = 0, int atMost = int.MaxValue)
    {
        for (var merged = true; merged;)
        {
            merged = false;
            for (var i = 0; i < areas.Count; i++)
            {
                for (var j = i + 1; j < areas.Count; j++)
                {
                    var union = RectF.Union(areas[i], areas[j]);
                    if (Size(union) > Size(areas[i]) + Size(areas[j]) + worth)
                        continue;
                    areas[i] = union;
                    areas[j] = areas[^1];
                    areas.RemoveAt(areas.Count - 1);
                    merged = true;
                    // The grown area may now take in one already passed over.
                    j = i;
                }
            }
        }
        while (areas.Count > atMost)
        {
            var (a, b, least) = (0, 1, float.MaxValue);
            for (var i = 0; i < areas.Count; i++)
            {
                for (var j = i + 1; j < areas.Count; j++)
                {
                    var added = Size(RectF.Union(areas[i], areas[j])) - Size(areas[i]) - Size(areas[j]);
                    if (added < least)
                        (a, b, least) = (i, j, added);
                }
            }
            areas[a] = RectF.Union(areas[a], areas[b]);
            areas.RemoveAt(b);
        }
    }

    private static float Size(RectF r) => r.Width * r.Height;

    /// <summary>Whether a quad drawn now and one recorded put the same colour in the same corners, inside the same clip.</summary>
    private bool Same(in DrawQuad now, in DrawQuad was) =>
        now.Colour == was.Colour && now.V0 == was.V0 && now.V1 == was.V1 && now.V2 == was.V2 && now.V3 == was.V3
        && (now.Clip < 0 ? was.Clip < 0 : was.Clip >= 0 && _nowClips[now.Clip] == _clips[was.Clip]);

    /// <summary>
    /// Where on the pass a quad puts the part of its texture given in texture coordinates, widened by
    /// <paramref name="pad"/> and by two texels; null when the quad does not sample that part. A quad that is not a
    /// parallelogram in its texture's terms gives its whole extent.
    /// </summary>
    internal static RectF? PaintedArea(in DrawQuad quad, RectF part, float pad)
    {
        var sampled = Occlusion.SampledRegion(quad);
        var overlap = RectF.Intersect(sampled, part);
        if (overlap.Width <= 0 || overlap.Height <= 0)
            return null;
        var (p0, p1, p3) = (V(quad.V0.Position), V(quad.V1.Position), V(quad.V3.Position));
        var (t0, t1, t3) = (V(quad.V0.Uv), V(quad.V1.Uv), V(quad.V3.Uv));
        // The texture-to-pass map through three corners: position = p0 + M (uv - t0).
        var du = t1 - t0;
        var dv = t3 - t0;
        var det = du.X * dv.Y - du.Y * dv.X;
        var parallelogram = Near(V(quad.V2.Position), p1 + p3 - p0, 1e-2f) && Near(V(quad.V2.Uv), t1 + t3 - t0, 1e-5f);
        if (MathF.Abs(det) < 1e-12f || !parallelogram)
            return Extent(pad, V(quad.V0.Position), V(quad.V1.Position), V(quad.V2.Position), V(quad.V3.Position));
        // Columns of the inverse of [du dv], carried through the edges: how the pass moves per unit of u and of v.
        var (e1, e2) = (p1 - p0, p3 - p0);
        var perU = (e1 * dv.Y - e2 * du.Y) / det;
        var perV = (e2 * du.X - e1 * dv.X) / det;
        var texel = MathF.Max(MathF.Max(perU.Length() / Math.Max(1, quad.Texture.PixelWidth), perV.Length() / Math.Max(1, quad.Texture.PixelHeight)), 0);
        Vector2 At(float u, float v) => p0 + perU * (u - t0.X) + perV * (v - t0.Y);
        return Extent(pad + 2 * texel, At(overlap.X, overlap.Y), At(overlap.XMax, overlap.Y), At(overlap.XMax, overlap.YMax), At(overlap.X, overlap.YMax));
    }

    private static RectF Extent(float pad, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectF(min.X - pad, min.Y - pad, max.X - min.X + 2 * pad, max.Y - min.Y + 2 * pad);
    }

    private static Vector2 V(Point2 p) => new(p.X, p.Y);

    private static bool Near(Vector2 a, Vector2 b, float within) => Vector2.DistanceSquared(a, b) < within * within;
}
