using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Mossgrove.Engine;
using EngineTexture = Mossgrove.Engine.Texture;

namespace Mossgrove.Desktop;

/// <summary>
/// Draws a <see cref="DrawList"/>: passes into render targets first, then the surface into the window through the
/// letterbox transform, so pictures and text stay sharp at any window size (a window that keeps its pixels is drawn
/// again only where they change, see <see cref="KeepsScreen"/>). Quads go in order,
/// batched until the texture or the clip changes; clips become scissor rectangles. Each pass starts at its first
/// quad not hidden under an opaque one (<see cref="Occlusion"/>). A render target is filled only while something
/// visible samples it, only when what it would show has changed, and at the detail the surface is shown at; where
/// only some of its quads changed (a glow pulsing over one corner of the area), only the parts they paint are drawn
/// again, every quad in its order but cut to those parts, and the rest of the target is kept as it was. A target the
/// window shows texel for texel under all else has those parts drawn straight into the window instead (see
/// <see cref="StraightOnScreen"/>), and catches up once anything else asks for it.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private const int MaxQuads = 4096;

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly DynamicVertexBuffer _vertices;
    private readonly IndexBuffer _indices;
    private readonly VertexPositionColorTexture[] _staging = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private int _count;
    private readonly List<int> _firsts = new();
    private readonly List<bool> _covered = new();
    private readonly HashSet<int> _shownTargets = new();
    private Texture2D? _batchTexture;
    private readonly Dictionary<int, DrawnPass> _drawnPasses = new();
    private readonly List<Mossgrove.Engine.RectF> _changedAreas = new();
    private DrawPass _fill = new(null, 1, 1);

    // Made once: every frame asks it of many quads.
    private readonly Func<EngineTexture, Mossgrove.Engine.RectF, bool?> _opaqueIfReady;
    private readonly Func<EngineTexture, Mossgrove.Engine.RectF, bool> _isOpaque;
    private readonly Func<EngineTexture, int> _drawsOf;
    private readonly Func<EngineTexture, IReadOnlyList<Mossgrove.Engine.RectF>?> _painted;
    private Rectangle _batchScissor;
    private QuadCopy _batchCopy;
    private BlendState? _forcedBlend;

    public DrawListRenderer(GraphicsDevice device)
    {
        _device = device;
        Textures = new TextureStore(device);
        _isOpaque = Textures.IsOpaque;
        _drawsOf = Textures.DrawsOf;
        _painted = Textures.Painted;
        _opaqueIfReady = Textures.IsOpaqueIfReady;
        _changesSince = ChangesSince;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        _vertices = new DynamicVertexBuffer(device, VertexPositionColorTexture.VertexDeclaration, _staging.Length, BufferUsage.WriteOnly);
        var indices = new short[MaxQuads * 6];
        for (var q = 0; q < MaxQuads; q++)
        {
            var v = (short)(q * 4);
            indices[q * 6 + 0] = v;
            indices[q * 6 + 1] = (short)(v + 1);
            indices[q * 6 + 2] = (short)(v + 2);
            indices[q * 6 + 3] = v;
            indices[q * 6 + 4] = (short)(v + 2);
            indices[q * 6 + 5] = (short)(v + 3);
        }
        _indices = new IndexBuffer(device, IndexElementSize.SixteenBits, indices.Length, BufferUsage.WriteOnly);
        _indices.SetData(indices);
    }

    public TextureStore Textures { get; }

    /// <summary>
    /// Whether the pictures a frame shows are made side by side on workers before it is drawn (see
    /// <see cref="Occlusion.PrepareShown"/>); otherwise each is made as it is drawn.
    /// </summary>
    public bool PrepareAhead { get; set; }

    /// <summary>
    /// Whether pictures drawn only into render targets are made at the detail they are drawn at there (see
    /// <see cref="DrawnScales"/>); off for pictures written to files, which must come out the same every time.
    /// </summary>
    public bool FollowDrawnScale { get; init; }

    private readonly DrawnScales _scales = new();

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Since the renderer was made: draw calls, and the window or target parts drawn again apart.</summary>
    public long DrawCallsMade { get; private set; }

    /// <inheritdoc cref="DrawCallsMade"/>
    public long PartsDrawn { get; private set; }

    /// <summary>
    /// Renders the frame. The surface pass goes into <paramref name="surfaceTarget"/> when given (then the box is
    /// the target's own size), else into the back buffer, whose bars are cleared to <paramref name="bars"/>. Each
    /// render target drawn in part notes where, so that what samples it need be drawn again only there.
    /// </summary>
    /// <param name="detail">
    /// A render target's pixels per pixel of its pass; by default as the box shows the surface. A small picture of the
    /// frame gives the window's, so that it draws from the targets the window keeps rather than making them anew.
    /// </param>
    public void Render(DrawList list, Letterbox box, Color bars, RenderTarget2D? surfaceTarget = null, float? detail = null)
    {
        DrawCalls = 0;
        TargetsDrawn = 0;
        var targetDetail = detail ?? MathF.Min(1, box.Scale);
        var passes = list.Passes;
        if (surfaceTarget is null)
            SettleNew(passes, box);
        // From the surface back: where each pass's visible quads begin, and which targets anything visible samples.
        // A target nothing shows is not drawn into at all.
        _firsts.Clear();
        _covered.Clear();
        _shownTargets.Clear();
        for (var p = 0; p < passes.Count; p++)
        {
            _firsts.Add(0);
            _covered.Add(false);
        }
        for (var p = passes.Count - 1; p >= 0; p--)
        {
            var pass = passes[p];
            if (pass.Target is not null && !_shownTargets.Contains(pass.Target.Id))
                continue;
            if (PrepareAhead)
                Occlusion.PrepareShown(pass, _opaqueIfReady);
            _firsts[p] = Occlusion.FirstShown(pass, _isOpaque, out var covered);
            _covered[p] = covered;
            if (covered)
                Occlusion.PrepareUnder(pass, _firsts[p], _opaqueIfReady);
            for (var i = _firsts[p]; i < pass.Quads.Count; i++)
            {
                if (pass.Quads[i].Texture is { IsRenderTarget: true } sampled && Occlusion.OnPass(pass, pass.Quads[i]))
                    _shownTargets.Add(sampled.Id);
            }
        }
        UploadShown(passes, box.Scale, targetDetail, FollowDrawnScale && surfaceTarget is null);
        EngineTexture.HoldRemade = true;
        try
        {
            DrawPasses(passes, box, bars, surfaceTarget, targetDetail);
        }
        finally
        {
            EngineTexture.HoldRemade = false;
        }
        if (FollowDrawnScale && surfaceTarget is null)
            _scales.EndFrame();
        Textures.EndFrame();
    }

    /// <summary>The targets that changed, then the surface, from the pictures as they were put on the card for this frame.</summary>
    private void DrawPasses(IReadOnlyList<DrawPass> passes, Letterbox box, Color bars, RenderTarget2D? surfaceTarget, float targetDetail)
    {
        for (var p = 0; p < passes.Count; p++)
        {
            var pass = passes[p];
            if (pass.Target is null || !_shownTargets.Contains(pass.Target.Id))
                continue;
            var target = Textures.GetTarget(pass.Target, targetDetail);
            var signature = FrameSignature.OfPass(pass, _firsts[p], target.Width, target.Height, _drawsOf);
            if (Textures.Holds(pass.Target, signature))
                continue;
            _device.SetRenderTarget(target);
            var targetBox = Letterbox.Fit(target.Width, target.Height, pass.Width, pass.Height);
            var drawn = DrawnPassOf(pass.Target, target);
            var partly = drawn.Changed(pass, _firsts[p], _painted, FilterRoom / targetBox.Scale, PartsAtMost, _changedAreas,
                worth: PartWorth(targetBox), atMost: MostParts);
            if (partly)
            {
                var (under, from) = _changedAreas.Count > 0 ? Under(pass, _firsts[p], drawn.FirstChanged, target, targetBox) : (null, _firsts[p]);
                if (under is not null && StraightOnScreen(passes, p, target, targetBox, box, surfaceTarget))
                {
                    _straight = new Straight(pass, p, target, targetBox, under, from, signature);
                    _straightAreas.Clear();
                    _straightAreas.AddRange(_changedAreas);
                    continue;
                }
                DrawInPart(pass, p, target, targetBox, under, from, _changedAreas);
            }
            else
            {
                _device.Clear(ToColour(pass.ClearColour ?? Rgba.Clear));
                DrawPass(pass, _firsts[p], targetBox, pass.Target);
                TargetsDrawnWhole++;
            }
            Drew(pass, p, target, signature, partly ? _changedAreas : null);
        }
        for (var p = 0; p < passes.Count; p++)
        {
            var pass = passes[p];
            if (pass.Target is not null)
                continue;
            if (KeepsScreen && surfaceTarget is null)
            {
                DrawScreen(pass, p, box, bars);
                continue;
            }
            _device.SetRenderTarget(surfaceTarget);
            _device.Clear(bars);
            DrawSurface(pass, p, box);
        }
    }

    /// <summary>Draws a target again only in <paramref name="areas"/>, from a kept copy of what lies under them when given.</summary>
    private void DrawInPart(DrawPass pass, int p, RenderTarget2D target, Letterbox targetBox, RenderTarget2D? under, int from,
        List<Mossgrove.Engine.RectF> areas)
    {
        _device.SetRenderTarget(target);
        PixelsOf(targetBox, areas);
        PartsDrawn += _changedPixels.Count;
        foreach (var limit in _changedPixels)
        {
            var area = targetBox.WindowToSurface(limit.X, limit.Y, limit.Width, limit.Height);
            if (under is not null)
                Copy(under, targetBox, limit);
            else if (!_covered[p])
                Fill(targetBox, pass.ClearColour ?? Rgba.Clear, limit);
            DrawPass(pass, from, targetBox, pass.Target, limit, area: area, pad: FilterRoom / targetBox.Scale);
        }
        TargetsDrawnInPart++;
        if (CheckParts)
        {
            var (clearColour, first) = (pass.ClearColour ?? Rgba.Clear, _firsts[p]);
            CheckPart(target, () =>
            {
                _device.Clear(ToColour(clearColour));
                DrawPass(pass, first, targetBox, pass.Target);
            });
        }
    }

    /// <summary>Records what a target now holds, and where it changed when that is known.</summary>
    private void Drew(DrawPass pass, int p, RenderTarget2D target, ulong signature, List<Mossgrove.Engine.RectF>? areas)
    {
        DrawnPassOf(pass.Target!, target).Record(pass, _firsts[p], target, Textures.MipsPutIn);
        Textures.Drew(pass.Target!, signature, _covered[p] || pass.ClearColour is { A: >= 1 });
        NoteChanges(pass, areas);
        TargetsDrawn++;
    }

    /// <summary>A target whose changes this frame go straight into the window, and how it would have been drawn in part.</summary>
    private sealed record Straight(DrawPass Pass, int P, RenderTarget2D Target, Letterbox Box, RenderTarget2D Under, int From, ulong Signature);

    private Straight? _straight;
    private bool _straightChecked;
    private readonly List<Mossgrove.Engine.RectF> _screenAreas = new();
    private readonly List<Mossgrove.Engine.RectF> _straightAreas = new();

    // Window pixels that show changes of a target it did not hold when they were drawn: drawn again with the next frame.
    private readonly List<Rectangle> _shownAhead = new();

    /// <summary>
    /// Whether a target's changes this frame can be drawn straight into the window instead of into the target and then
    /// copied out of it: the window, drawn in part this frame, shows the target texel for texel over all of itself
    /// under everything else, and nothing else shows it (a restored area behind the home page). Where the target
    /// changed, the window is drawn from the target's copy of what lies under the change and the target's own quads
    /// over it: the same pixels, without writing them into the target and copying them out again.
    /// </summary>
    private bool StraightOnScreen(IReadOnlyList<DrawPass> passes, int p, RenderTarget2D target, Letterbox targetBox, Letterbox box,
        RenderTarget2D? surfaceTarget)
    {
        if (!KeepsScreen || surfaceTarget is not null || _redrawWhole > 0 || targetBox != box || !_screenDrawn.Into(this, Textures.MipsPutIn))
            return false;
        var id = passes[p].Target!.Id;
        var window = -1;
        for (var other = 0; other < passes.Count; other++)
        {
            var pass = passes[other];
            if (other == p || pass.Target is not null && !_shownTargets.Contains(pass.Target.Id))
                continue;
            if (pass.Target is not null || window >= 0)
                return false;
            window = other;
        }
        if (window < 0)
            return false;
        var screen = passes[window];
        var first = _firsts[window];
        for (var i = first; i < screen.Quads.Count; i++)
        {
            var quad = screen.Quads[i];
            if (quad.Texture is { IsRenderTarget: true } sampled && sampled.Id == id && (i != first || !ShowsWholeTarget(screen, quad, box, target)))
                return false;
        }
        return first < screen.Quads.Count && screen.Quads[first].Texture?.Id == id
               && _screenDrawn.Changed(screen, first, _painted, FilterRoom / box.Scale, PartsAtMost, _screenAreas, _changesSince,
                   PartWorth(box), MostParts);
    }

    /// <summary>Whether a quad shows all of a target texel for texel over all of the window.</summary>
    private bool ShowsWholeTarget(DrawPass pass, in DrawQuad quad, Letterbox box, RenderTarget2D target) =>
        Occlusion.SampledRegion(quad) == new Mossgrove.Engine.RectF(0, 0, 1, 1) && target.Width == box.WindowWidth && target.Height == box.WindowHeight
        && QuadCopies.Of(pass, quad, box, target.Width, target.Height, _isOpaque) == QuadCopy.Texels;

    /// <summary>Draws the target whose changes went straight into the window into the target itself, as it would have been.</summary>
    private void CatchUp()
    {
        if (_straight is not { } straight)
            return;
        DrawInPart(straight.Pass, straight.P, straight.Target, straight.Box, straight.Under, straight.From, _straightAreas);
        Drew(straight.Pass, straight.P, straight.Target, straight.Signature, _straightAreas);
        _device.SetRenderTarget(null);
        _straight = null;
    }

    /// <summary>
    /// Whether the window keeps what was drawn into it from one frame shown to the next (as a software driver that
    /// copies its frame out does; the window finds out as it opens): then the window's frame is drawn again only where its
    /// quads, or the targets they show, changed (a breathing button, a glow pulsing in the area), and the rest of it is
    /// left as it was. Otherwise every frame blends every layer over the whole window.
    /// </summary>
    public bool KeepsScreen { get; init; }

    // What the window holds, while it is known; and the frames still to be drawn whole whatever they show.
    private readonly DrawnPass _screenDrawn = new();
    private ulong _screenSignature;
    private int _redrawWhole;

    /// <summary>
    /// The next two frames are drawn whole: the window's pixels may have been lost (a new size reaches the driver
    /// with the first frame shown after it, and the one after fills the buffer it made).
    /// </summary>
    public void RedrawWhole() => _redrawWhole = 2;

    /// <summary>The surface pass over the bars' colour, into whatever is set to be drawn into.</summary>
    private void DrawSurface(DrawPass pass, int p, Letterbox box)
    {
        if (pass.ClearColour is { } clear && !_covered[p])
            FillSurface(box, clear);
        DrawPass(pass, _firsts[p], box, null);
    }

    private void DrawScreen(DrawPass pass, int p, Letterbox box, Color bars)
    {
        _device.SetRenderTarget(null);
        if (!_screenDrawn.Into(this, Textures.MipsPutIn) || _redrawWhole > 0)
            _screenDrawn.Forget();
        if (_redrawWhole > 0)
            _redrawWhole--;
        var signature = FrameSignature.OfPass(pass, _firsts[p], box.WindowWidth, box.WindowHeight, _drawsOf);
        // The window already shows this frame: showing it again costs nothing.
        if (_screenDrawn.Known && signature == _screenSignature && _straight is null && _shownAhead.Count == 0)
            return;
        var partly = _screenDrawn.Changed(pass, _firsts[p], _painted, FilterRoom / box.Scale, PartsAtMost, _changedAreas, _changesSince,
                PartWorth(box), MostParts);
        var (under, from) = (default(RenderTarget2D), _firsts[p]);
        if (!partly && _screenDrawn.ChangedOverMost && _straight is null && _shownAhead.Count == 0)
        {
            (under, from) = ScreenUnder(pass, p, box, bars, _screenDrawn.FirstChanged);
            partly = under is not null;
            if (partly)
                WindowDrawnOverKept++;
        }
        if (partly)
        {
            PixelsOf(box, _changedAreas);
            // What the window showed ahead of a target is drawn again, from the target or ahead of it once more.
            _changedPixels.AddRange(_shownAhead);
            _shownAhead.Clear();
            if (_straight is not null)
            {
                foreach (var area in _straightAreas)
                {
                    var (x, y, w, h) = box.SurfaceToWindow(area);
                    _shownAhead.Add(new Rectangle(x, y, w, h));
                }
                _changedPixels.AddRange(_shownAhead);
            }
            DisjointRectangles.Cut(_changedPixels, _spareRectangles);
            PartsDrawn += _changedPixels.Count;
            foreach (var limit in _changedPixels)
            {
                var area = box.WindowToSurface(limit.X, limit.Y, limit.Width, limit.Height);
                if (_straight is { } straight)
                {
                    // The target's quad comes first and covers the window: the target's own drawing stands in for it.
                    Copy(straight.Under, box, limit);
                    DrawPass(straight.Pass, straight.From, box, straight.Pass.Target, limit, area: area, pad: FilterRoom / box.Scale);
                    DrawPass(pass, _firsts[p] + 1, box, null, limit, area: area, pad: FilterRoom / box.Scale);
                    continue;
                }
                if (under is not null)
                {
                    Copy(under, box, limit);
                    DrawPass(pass, from, box, null, limit, area: area, pad: FilterRoom / box.Scale);
                    continue;
                }
                // Under the surface's quads lies its clear colour, or the bars' where it has none (a clear keeps
                // inside the viewport).
                if (!_covered[p] && pass.ClearColour is { } clear)
                    Fill(box, clear with { A = 1 }, limit);
                else if (!_covered[p])
                {
                    _device.Viewport = new Viewport(limit);
                    _device.Clear(bars);
                }
                DrawPass(pass, _firsts[p], box, null, limit, area: area, pad: FilterRoom / box.Scale);
            }
            TargetsDrawnInPart++;
            if (_straight is not null)
            {
                // Checked every other frame: between checks the target stays behind the window, as it does unchecked.
                if (CheckParts && (_straightChecked = !_straightChecked))
                    CatchUp();
                else
                    Textures.Behind(_straight.Pass.Target!);
            }
            if (CheckParts && _straight is null)
                CheckScreen(pass, p, box, bars);
        }
        else
        {
            CatchUp();
            _shownAhead.Clear();
            _device.Clear(bars);
            DrawSurface(pass, p, box);
            TargetsDrawnWhole++;
        }
        _straight = null;
        // The window's size is in the signature, so a record of another size never matches.
        _screenDrawn.Record(pass, _firsts[p], this, Textures.MipsPutIn, _drawsOf);
        _screenSignature = signature;
    }

    // A copy of what the window's quads under its first changed one draw, how many of them, their hash and the mips then put in.
    private (RenderTarget2D? Pixels, int End, ulong Signature, int Mips) _screenUnder;

    /// <summary>
    /// What the window is drawn again from where a change covers most of it above quads that stay as they were (the
    /// level's end banner and its turning glow over the ended board): a kept copy of what those quads draw, made
    /// again only when they change, and the quad to draw on from; none when too few lie under the change. Copied
    /// texel for texel, the copy stands for every layer under the change at the cost of one.
    /// </summary>
    private (RenderTarget2D? Under, int From) ScreenUnder(DrawPass pass, int p, Letterbox box, Color bars, int changed)
    {
        var first = _firsts[p];
        if (changed - first < KeptUnderAtLeast)
            return (null, first);
        var (width, height) = (box.WindowWidth, box.WindowHeight);
        var kept = _screenUnder;
        if (kept.Pixels is { } pixels && pixels.Width == width && pixels.Height == height && kept.End <= changed && kept.Mips == Textures.MipsPutIn
            && FrameSignature.OfPass(pass, first, width, height, _drawsOf, kept.End) == kept.Signature)
            return (pixels, kept.End);
        pixels = kept.Pixels;
        if (pixels is null || pixels.Width != width || pixels.Height != height)
        {
            pixels?.Dispose();
            pixels = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }
        _device.SetRenderTarget(pixels);
        _device.Clear(bars);
        if (pass.ClearColour is { } clear && !_covered[p])
            FillSurface(box, clear);
        DrawPass(pass, first, box, null, end: changed);
        _device.SetRenderTarget(null);
        _screenUnder = (pixels, changed, FrameSignature.OfPass(pass, first, width, height, _drawsOf, changed), Textures.MipsPutIn);
        return (pixels, changed);
    }

    private Color[] _screenPart = Array.Empty<Color>();
    private Color[] _screenWhole = Array.Empty<Color>();

    /// <summary>
    /// The window drawn in part, read back, then drawn whole over it and read again: the pixels that differ inside the
    /// surface count in <see cref="PartPixelsDiffering"/> (the bars are drawn over afterwards either way).
    /// </summary>
    private void CheckScreen(DrawPass pass, int p, Letterbox box, Color bars)
    {
        var left = (int)MathF.Ceiling(box.X);
        var top = (int)MathF.Ceiling(box.Y);
        var inside = new Rectangle(left, top, (int)MathF.Floor(box.X + box.Width) - left, (int)MathF.Floor(box.Y + box.Height) - top);
        if (inside.Width <= 0 || inside.Height <= 0)
            return;
        var count = box.WindowWidth * box.WindowHeight;
        if (_screenPart.Length != count)
        {
            _screenPart = new Color[count];
            _screenWhole = new Color[count];
        }
        _device.GetBackBufferData(_screenPart);
        _device.Viewport = new Viewport(0, 0, box.WindowWidth, box.WindowHeight);
        _device.Clear(bars);
        DrawSurface(pass, p, box);
        _device.GetBackBufferData(_screenWhole);
        for (var y = inside.Top; y < inside.Bottom; y++)
        {
            for (var x = inside.Left; x < inside.Right; x++)
            {
                if (_screenPart[y * box.WindowWidth + x] != _screenWhole[y * box.WindowWidth + x])
                    PartPixelsDiffering++;
            }
        }
    }

    // Per render target: its count of draws after its last drawing, and where that drawing changed it (texture
    // coordinates), or null when it was drawn whole.
    private readonly Dictionary<int, (int Draws, List<Mossgrove.Engine.RectF>? Parts)> _targetChanges = new();
    private readonly Func<EngineTexture, int, IReadOnlyList<Mossgrove.Engine.RectF>?> _changesSince;

    /// <summary>Keeps where a target's pass changed it, given in the pass's units, or that it changed all over (null).</summary>
    private void NoteChanges(DrawPass pass, List<Mossgrove.Engine.RectF>? areas)
    {
        var target = pass.Target!;
        var draws = Textures.DrawsOf(target);
        var parts = _targetChanges.TryGetValue(target.Id, out var last) ? last.Parts : null;
        if (areas is null)
        {
            _targetChanges[target.Id] = (draws, null);
            return;
        }
        parts ??= new List<Mossgrove.Engine.RectF>();
        parts.Clear();
        // Pass units run up from the lower left; texture coordinates down from the upper left.
        foreach (var a in areas)
            parts.Add(new Mossgrove.Engine.RectF(a.X / pass.Width, 1 - a.YMax / pass.Height, a.Width / pass.Width, a.Height / pass.Height));
        _targetChanges[target.Id] = (draws, parts);
    }

    private readonly List<Rectangle> _changedPixels = new();
    private readonly List<Rectangle> _spareRectangles = new();

    /// <summary>
    /// The changed areas (pass units) as whole window pixels through the box, cut apart so that no pixel is drawn
    /// again twice: where two areas met (a glow's part and the garland's beside it), every layer there was drawn twice.
    /// </summary>
    private void PixelsOf(Letterbox box, List<Mossgrove.Engine.RectF> areas)
    {
        _changedPixels.Clear();
        foreach (var area in areas)
        {
            var (x, y, w, h) = box.SurfaceToWindow(area);
            _changedPixels.Add(new Rectangle(x, y, w, h));
        }
        DisjointRectangles.Cut(_changedPixels, _spareRectangles);
    }

    /// <summary>Where a render target changed since it had been drawn <paramref name="draws"/> times, if known.</summary>
    private IReadOnlyList<Mossgrove.Engine.RectF>? ChangesSince(EngineTexture target, int draws)
    {
        var now = Textures.DrawsOf(target);
        if (now == draws)
            return Array.Empty<Mossgrove.Engine.RectF>();
        return now == draws + 1 && _targetChanges.TryGetValue(target.Id, out var last) && last.Draws == now ? last.Parts : null;
    }

    /// <summary>
    /// Puts every changed picture the frame shows on the card before anything is drawn: the software rasteriser
    /// finishes the drawing queued so far before it takes a picture, so an upload between draws waits for them. A
    /// picture drawn smaller than its pixels asks for its smaller levels. <paramref name="scale"/> is the window's
    /// pixels per surface pixel, <paramref name="detail"/> a render target's per pixel of its pass. With
    /// <paramref name="noteScales"/>, each quad's scale is noted for the detail its picture is made at.
    /// </summary>
    private void UploadShown(IReadOnlyList<DrawPass> passes, float scale, float detail, bool noteScales)
    {
        for (var p = 0; p < passes.Count; p++)
        {
            var pass = passes[p];
            if (pass.Target is not null && !_shownTargets.Contains(pass.Target.Id))
                continue;
            var quads = pass.Quads;
            for (var i = _firsts[p]; i < quads.Count; i++)
            {
                if (quads[i].Texture is not { IsRenderTarget: false } texture || !Occlusion.OnPass(pass, quads[i]))
                    continue;
                if (noteScales)
                    _scales.Note(texture, quads[i], pass.Target is null ? scale : detail, onWindow: pass.Target is null);
                Textures.Get(texture);
                if (texture.Mipmapped && Minified(quads[i], texture, pass.Target is null ? scale : detail))
                    Textures.WantMips(texture);
            }
        }
    }

    /// <summary>
    /// Whether a quad shows its texels smaller than one pixel each along either edge, drawn at <paramref name="scale"/>
    /// pixels per unit of its pass: only then are the texture's smaller levels sampled. A hundredth is left for rounding.
    /// </summary>
    internal static bool Minified(in DrawQuad quad, EngineTexture texture, float scale)
    {
        static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);
        bool Edge(in DrawVertex a, in DrawVertex b) =>
            Length(b.Position.X - a.Position.X, b.Position.Y - a.Position.Y) * scale
            < 0.99f * Length((b.Uv.X - a.Uv.X) * texture.PixelWidth, (b.Uv.Y - a.Uv.Y) * texture.PixelHeight);
        return Edge(quad.V0, quad.V1) || Edge(quad.V0, quad.V3);
    }

    /// <summary>Quads under the first changed one, at the least, for a target to keep them drawn apart.</summary>
    private const int KeptUnderAtLeast = 3;

    // Per render target: a copy of what its quads under the ones that change draw, how many of them, and their hash.
    private readonly Dictionary<int, (RenderTarget2D Pixels, int End, ulong Signature, int Mips)> _under = new();

    /// <summary>
    /// What a target drawn in part is drawn again from, where it changed: a kept copy of its quads that lie under the
    /// first one that changed (a backdrop and the restored pages under a glow), drawn again whole only when they
    /// change, and the quad to draw on from; or none, and its first quad, when too few lie under it.
    /// </summary>
    private (RenderTarget2D? Under, int From) Under(DrawPass pass, int first, int changed, RenderTarget2D target, Letterbox box)
    {
        if (changed - first < KeptUnderAtLeast)
            return (null, first);
        var id = pass.Target!.Id;
        if (_under.TryGetValue(id, out var kept) && kept.Pixels.Width == target.Width && kept.Pixels.Height == target.Height
            && kept.End <= changed && kept.Mips == Textures.MipsPutIn
            && FrameSignature.OfPass(pass, first, target.Width, target.Height, _drawsOf, kept.End) == kept.Signature)
            return (kept.Pixels, kept.End);
        var pixels = kept.Pixels;
        if (pixels is null || pixels.Width != target.Width || pixels.Height != target.Height)
        {
            pixels?.Dispose();
            pixels = new RenderTarget2D(_device, target.Width, target.Height, false, SurfaceFormat.Color, DepthFormat.None, 0,
                RenderTargetUsage.PreserveContents);
        }
        _device.SetRenderTarget(pixels);
        _device.Clear(ToColour(pass.ClearColour ?? Rgba.Clear));
        DrawPass(pass, first, box, pass.Target, end: changed);
        _device.SetRenderTarget(target);
        _under[id] = (pixels, changed, FrameSignature.OfPass(pass, first, target.Width, target.Height, _drawsOf, changed), Textures.MipsPutIn);
        return (pixels, changed);
    }

    /// <summary>Writes a copy of a target's pixels over the same target's, inside <paramref name="limit"/>.</summary>
    private void Copy(RenderTarget2D pixels, Letterbox box, Rectangle limit)
    {
        Begin(box);
        _forcedBlend = null;
        _count = 0;
        Add(Filled(box, Rgba.White).Quads[0], pixels, Rectangle.Intersect(limit, new Rectangle(0, 0, pixels.Width, pixels.Height)), QuadCopy.Texels);
        Flush();
    }

    /// <summary>Render targets drawn into in the last frame (those unchanged are kept as they were).</summary>
    public int TargetsDrawn { get; private set; }

    /// <summary>Since the renderer was made: render targets drawn again whole, and drawn again only where they changed.</summary>
    public int TargetsDrawnWhole { get; private set; }

    /// <inheritdoc cref="TargetsDrawnWhole"/>
    public int TargetsDrawnInPart { get; private set; }

    /// <summary>Of the window's frames drawn in part, those drawn over a kept copy of what lay under their change (see <see cref="ScreenUnder"/>).</summary>
    public int WindowDrawnOverKept { get; private set; }

    /// <summary>The environment variable that, set to 1, makes the window's renderer check every target drawn in part.</summary>
    public const string CheckPartsVariable = "MOSSGROVE_CHECK_PART_REDRAWS";

    /// <summary>
    /// Whether each target drawn again in part is also drawn whole into a spare target of its size and the two are
    /// compared pixel for pixel, counting those that differ in <see cref="PartPixelsDiffering"/>, and the window drawn in
    /// part is compared with the window drawn whole (when a target's changes went straight into it, once the target has
    /// caught up, every other frame); slow, for checks only.
    /// </summary>
    public bool CheckParts { get; init; }

    /// <summary>Pixels that differed between targets drawn in part and the same drawn whole (see <see cref="CheckParts"/>).</summary>
    public long PartPixelsDiffering { get; private set; }

    private RenderTarget2D? _checked;
    private Color[] _partPixels = Array.Empty<Color>();
    private Color[] _wholePixels = Array.Empty<Color>();

    /// <param name="drawWhole">Draws what <paramref name="target"/> should hold into the target set.</param>
    private void CheckPart(RenderTarget2D target, Action drawWhole)
    {
        if (_checked is null || _checked.Width != target.Width || _checked.Height != target.Height)
        {
            _checked?.Dispose();
            _checked = new RenderTarget2D(_device, target.Width, target.Height, false, SurfaceFormat.Color, DepthFormat.None, 0,
                RenderTargetUsage.PreserveContents);
            _partPixels = new Color[target.Width * target.Height];
            _wholePixels = new Color[target.Width * target.Height];
        }
        _device.SetRenderTarget(_checked);
        drawWhole();
        _device.SetRenderTarget(null);
        target.GetData(_partPixels);
        _checked.GetData(_wholePixels);
        for (var i = 0; i < _partPixels.Length; i++)
        {
            if (_partPixels[i] != _wholePixels[i])
                PartPixelsDiffering++;
        }
    }

    /// <summary>
    /// Room left around a changed part, in target pixels, for what filtering carries past a painted pixel: the smaller
    /// levels of a picture drawn smaller average blocks of pixels, and two levels are blended.
    /// </summary>
    private const float FilterRoom = 4;

    /// <summary>Changes over more of a target than this share are drawn whole: cutting them up would save little.</summary>
    private const float PartsAtMost = 0.75f;

    /// <summary>
    /// Changed parts drawn apart at the most: each is drawn with its own scissor, its own batches and its own fill
    /// or copy under it. A cascade that moves pieces all over the board changed the window in 30 to 40 parts, and
    /// drawing them one by one took 500 draw calls and 20 ms of the main thread where the window drawn whole took 65
    /// and 2 ms.
    /// </summary>
    private const int MostParts = 8;

    /// <summary>
    /// What drawing a part apart costs over its pixels, in pass units through <paramref name="box"/>: a few draw calls'
    /// worth of window pixels (see <see cref="CutFromPixels"/>). Two parts closer than that are drawn as the box around them.
    /// </summary>
    private static float PartWorth(Letterbox box) => 4f * CutFromPixels / (box.Scale * box.Scale);

    /// <summary>What was last drawn into a render target; forgotten when the target is made anew or the pictures' levels changed.</summary>
    private DrawnPass DrawnPassOf(EngineTexture texture, RenderTarget2D target)
    {
        if (!_drawnPasses.TryGetValue(texture.Id, out var drawn))
            _drawnPasses[texture.Id] = drawn = new DrawnPass();
        if (!drawn.Into(target, Textures.MipsPutIn))
            drawn.Forget();
        return drawn;
    }

    /// <summary>
    /// Starts making the pictures the list may show, side by side (see <see cref="PrepareAhead"/>), before anything
    /// asks whether they are opaque, which would make them one by one.
    /// </summary>
    /// <remarks>
    /// Pictures not made yet are first given the detail they are drawn at through <paramref name="box"/> (see
    /// <see cref="FollowDrawnScale"/>), so that an area's pages are made once, at the size they are drawn.
    /// </remarks>
    public void PrepareShown(DrawList list, Letterbox box)
    {
        if (!PrepareAhead)
            return;
        var passes = list.Passes;
        SettleNew(passes, box);
        for (var p = 0; p < passes.Count; p++)
            Occlusion.PrepareShown(passes[p], _opaqueIfReady);
    }

    /// <summary>Gives the pictures not made yet the detail they are drawn at through the window's box (see <see cref="FollowDrawnScale"/>).</summary>
    private void SettleNew(IReadOnlyList<DrawPass> passes, Letterbox box)
    {
        if (!FollowDrawnScale)
            return;
        var targetDetail = MathF.Min(1, box.Scale);
        var any = false;
        for (var p = 0; p < passes.Count; p++)
        {
            var pass = passes[p];
            foreach (ref readonly var quad in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pass.Quads))
            {
                if (quad.Texture is not { IsRenderTarget: false, IsPrepared: false, PreparationStarted: false } texture)
                    continue;
                _scales.Note(texture, quad, pass.Target is null ? box.Scale : targetDetail, onWindow: pass.Target is null);
                any = true;
            }
        }
        if (any)
            _scales.SettleNew();
    }

    /// <summary>Where a pass's visible quads begin; the window hashes only those to see whether a frame changed.</summary>
    public int FirstShown(DrawPass pass) => Occlusion.FirstShown(pass, _isOpaque);

    /// <summary>Writes the clear colour over part of the target being drawn, as clearing it would.</summary>
    private void Fill(Letterbox box, Rgba colour, Rectangle limit) => DrawPass(Filled(box, colour), 0, box, null, limit, BlendState.Opaque);

    private void FillSurface(Letterbox box, Rgba colour) => DrawPass(Filled(box, colour with { A = 1 }), 0, box, null);

    /// <summary>A pass of one quad of <paramref name="colour"/> over the whole of the box's surface.</summary>
    private DrawPass Filled(Letterbox box, Rgba colour)
    {
        if (_fill.Width != box.SurfaceWidth || _fill.Height != box.SurfaceHeight)
            _fill = new DrawPass(null, box.SurfaceWidth, box.SurfaceHeight);
        _fill.Quads.Clear();
        _fill.Quads.Add(new DrawQuad
        {
            Texture = EngineTexture.WhitePixel,
            V0 = new DrawVertex(new Point2(0, 0), new Point2(0, 1)),
            V1 = new DrawVertex(new Point2(box.SurfaceWidth, 0), new Point2(1, 1)),
            V2 = new DrawVertex(new Point2(box.SurfaceWidth, box.SurfaceHeight), new Point2(1, 0)),
            V3 = new DrawVertex(new Point2(0, box.SurfaceHeight), new Point2(0, 0)),
            Colour = colour,
            Clip = -1,
        });
        return _fill;
    }

    /// <param name="limit">When given, only pixels inside it (window pixels) are drawn.</param>
    /// <param name="blend">When given, every quad is written with it instead of the blend its copy asks for.</param>
    /// <param name="area">
    /// When given, the same part in the pass's units: each quad is drawn only where it paints within it (with
    /// <paramref name="pad"/> around what it paints), and not at all if that is nowhere.
    /// </param>
    /// <param name="end">When given, the quads from it on are left out.</param>
    private void DrawPass(DrawPass pass, int first, Letterbox box, EngineTexture? drawingInto, Rectangle? limit = null, BlendState? blend = null,
        Mossgrove.Engine.RectF? area = null, float pad = 0, int end = int.MaxValue)
    {
        var (vx, vy, vw, vh) = box.Viewport;
        var whole = new Rectangle(vx, vy, vw, vh);
        if (limit is { } inside)
            whole = Rectangle.Intersect(whole, inside);
        _forcedBlend = blend;
        if (whole.Width <= 0 || whole.Height <= 0)
            return;
        Begin(box);
        if (_scissors.Length < pass.Clips.Count)
            _scissors = new Rectangle[pass.Clips.Count];
        var scissors = _scissors;
        for (var i = 0; i < pass.Clips.Count; i++)
        {
            var (x, y, w, h) = box.SurfaceToWindow(pass.Clips[i]);
            scissors[i] = Rectangle.Intersect(new Rectangle(x, y, w, h), whole);
        }
        _count = 0;
        _batchTexture = null;
        var quads = pass.Quads;
        for (var i = first; i < Math.Min(end, quads.Count); i++)
        {
            var quad = quads[i];
            if (quad.Texture is null || ReferenceEquals(quad.Texture, drawingInto) || !Occlusion.OnPass(pass, quad))
                continue;
            var scissor = quad.Clip >= 0 && quad.Clip < pass.Clips.Count ? scissors[quad.Clip] : whole;
            var texture = Textures.Get(quad.Texture);
            var copy = QuadCopies.Of(pass, quad, box, texture.Width, texture.Height, _isOpaque);
            if (area is not { } part)
            {
                Add(quad, texture, scissor, copy);
                continue;
            }
            // Only where the quad paints within the part: its clear pixels cost the rasteriser as much as any. But each
            // scissor of its own is a draw call of its own, which costs the main thread as much as thousands of pixels;
            // a quad whose clear pixels there are few is drawn over the whole part, as its neighbours are, in one batch
            // with them (its clear pixels leave what lies under them as it was, as when the pass is drawn whole).
            DrawnPass.PaintedWithin(quad, part, Textures.Painted(quad.Texture), pad, _paintedWithin);
            ScissorsOf(box, scissor, _paintedWithin, _quadScissors, _spareScissors);
            if (_quadScissors.Count == 0)
                continue;
            if (ClearPixelsWithin(quad, box, scissor, _quadScissors) < CutFromPixels)
            {
                Add(quad, texture, scissor, copy);
                continue;
            }
            foreach (var each in _quadScissors)
                Add(quad, texture, each, copy);
        }
        Flush();
    }

    /// <summary>
    /// Window pixels a quad's clear pixels inside <paramref name="scissor"/> must cover, at the least, for it to be
    /// drawn only where it paints: a draw call costs the main thread about as much as the rasteriser spends on this
    /// many pixels (30 us a call against a few ns a pixel, in software).
    /// </summary>
    private const int CutFromPixels = 16384;

    /// <summary>The window pixels of a quad's extent inside <paramref name="scissor"/> that none of its painted scissors hold.</summary>
    private static long ClearPixelsWithin(in DrawQuad quad, Letterbox box, Rectangle scissor, List<Rectangle> painted)
    {
        var minX = MathF.Min(MathF.Min(quad.V0.Position.X, quad.V1.Position.X), MathF.Min(quad.V2.Position.X, quad.V3.Position.X));
        var minY = MathF.Min(MathF.Min(quad.V0.Position.Y, quad.V1.Position.Y), MathF.Min(quad.V2.Position.Y, quad.V3.Position.Y));
        var maxX = MathF.Max(MathF.Max(quad.V0.Position.X, quad.V1.Position.X), MathF.Max(quad.V2.Position.X, quad.V3.Position.X));
        var maxY = MathF.Max(MathF.Max(quad.V0.Position.Y, quad.V1.Position.Y), MathF.Max(quad.V2.Position.Y, quad.V3.Position.Y));
        var (x, y, w, h) = box.SurfaceToWindow(new Mossgrove.Engine.RectF(minX, minY, maxX - minX, maxY - minY));
        var extent = Rectangle.Intersect(scissor, new Rectangle(x, y, w, h));
        long clear = (long)extent.Width * extent.Height;
        foreach (var each in painted)
            clear -= (long)each.Width * each.Height;
        return clear;
    }

    /// <summary>Sets the device up to draw a pass through the box: surface pixels to window pixels.</summary>
    private void Begin(Letterbox box)
    {
        _device.Viewport = new Viewport(0, 0, box.WindowWidth, box.WindowHeight);
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _rasterizer;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        // Surface pixels (origin lower left) to window pixels (origin top left), then to clip space.
        _effect.World = Matrix.CreateScale(box.Scale, -box.Scale, 1) * Matrix.CreateTranslation(box.X, box.Y + box.Height, 0);
        _effect.View = Matrix.Identity;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, box.WindowWidth, box.WindowHeight, 0, -1, 1);
    }

    // Each clip of the pass being drawn as a scissor, kept from one pass to the next.
    private Rectangle[] _scissors = Array.Empty<Rectangle>();

    private readonly List<Mossgrove.Engine.RectF> _paintedWithin = new();
    private readonly List<Rectangle> _quadScissors = new();
    private readonly List<Rectangle> _spareScissors = new();

    /// <summary>
    /// The parts (pass units) as scissors inside <paramref name="scissor"/>, in window pixels. A quad is drawn once in
    /// each, so parts that share a pixel once rounded out to whole pixels are cut apart there (see
    /// <see cref="DisjointRectangles"/>): a pixel blended twice would show it.
    /// </summary>
    internal static void ScissorsOf(Letterbox box, Rectangle scissor, List<Mossgrove.Engine.RectF> parts, List<Rectangle> scissors,
        List<Rectangle> spare)
    {
        scissors.Clear();
        var apart = true;
        foreach (var part in parts)
        {
            var (x, y, w, h) = box.SurfaceToWindow(part);
            var cut = Rectangle.Intersect(scissor, new Rectangle(x, y, w, h));
            if (cut.Width <= 0 || cut.Height <= 0)
                continue;
            foreach (var other in scissors)
                apart &= !other.Intersects(cut);
            scissors.Add(cut);
        }
        if (!apart)
            DisjointRectangles.Cut(scissors, spare);
    }

    /// <summary>Adds a quad to the batch, drawing the batch first when the quad cannot join it.</summary>
    private void Add(in DrawQuad quad, Texture2D texture, Rectangle scissor, QuadCopy copy)
    {
        if (_count > 0 && (texture != _batchTexture || scissor != _batchScissor || copy != _batchCopy || _count == MaxQuads))
            Flush();
        _batchTexture = texture;
        _batchScissor = scissor;
        _batchCopy = copy;
        Append(quad);
    }

    private void Append(in DrawQuad quad)
    {
        var c = quad.Colour;
        var a = Math.Clamp(c.A, 0, 1);
        var colour = new Color(Math.Clamp(c.R, 0, 1) * a, Math.Clamp(c.G, 0, 1) * a, Math.Clamp(c.B, 0, 1) * a, a);
        var i = _count * 4;
        _staging[i] = Vertex(quad.V0, colour);
        _staging[i + 1] = Vertex(quad.V1, colour);
        _staging[i + 2] = Vertex(quad.V2, colour);
        _staging[i + 3] = Vertex(quad.V3, colour);
        _count++;
    }

    private static VertexPositionColorTexture Vertex(DrawVertex v, Color colour) =>
        new(new Vector3(v.Position.X, v.Position.Y, 0), colour, new Vector2(v.Uv.X, v.Uv.Y));

    private void Flush()
    {
        if (_count == 0 || _batchTexture is null || _batchScissor.Width <= 0 || _batchScissor.Height <= 0)
        {
            _count = 0;
            return;
        }
        _vertices.SetData(_staging, 0, _count * 4, SetDataOptions.Discard);
        _device.SetVertexBuffer(_vertices);
        _device.Indices = _indices;
        _device.ScissorRectangle = _batchScissor;
        _device.BlendState = _forcedBlend ?? (_batchCopy == QuadCopy.Blend ? BlendState.AlphaBlend : BlendState.Opaque);
        _device.SamplerStates[0] = _batchCopy == QuadCopy.Texels ? SamplerState.PointClamp : SamplerState.LinearClamp;
        _effect.Texture = _batchTexture;
        foreach (var effectPass in _effect.CurrentTechnique.Passes)
        {
            effectPass.Apply();
            _device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 0, _count * 2);
        }
        DrawCalls++;
        DrawCallsMade++;
        _count = 0;
    }

    private static Color ToColour(Rgba c) => new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);

    private static Rgba FromColour(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    public void Dispose()
    {
        Textures.Dispose();
        _checked?.Dispose();
        foreach (var kept in _under.Values)
            kept.Pixels.Dispose();
        _screenUnder.Pixels?.Dispose();
        _effect.Dispose();
        _vertices.Dispose();
        _indices.Dispose();
        _rasterizer.Dispose();
    }
}
