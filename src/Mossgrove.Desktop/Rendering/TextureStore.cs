using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Mossgrove.Engine.Texture;

namespace Mossgrove.Desktop;

/// <summary>
/// The graphics card's copies of the engine's textures, by id: uploaded when new or when their version
/// changes, with mipmaps made here from premultiplied pixels. Copies of textures the game no longer holds are freed.
/// Render targets are made at the detail they are shown at (a 1080-wide target shown 540 wide has half the
/// pixels to fill) and remember what was last drawn into them, so that an unchanged one is not drawn again.
/// </summary>
internal sealed class TextureStore : IDisposable
{
    private sealed class Entry
    {
        public required Texture2D Gpu;
        public required WeakReference<EngineTexture> Source;
        public int Version;

        /// <summary>For a render target: what was last drawn into it, whether that covered it opaquely, and how often it was drawn.</summary>
        public ulong? Drawn;
        public bool Opaque;
        public int Draws;

        /// <summary>Uploaded without its smaller levels, which are made once something draws it smaller (see <see cref="WantMips"/>).</summary>
        public bool MipsPending;

        /// <summary>Its smaller levels are being made, to follow in a later frame.</summary>
        public bool MipsAsked;

        /// <summary>For a render target: <see cref="TextureStore.MipsPutIn"/> when it was last drawn into.</summary>
        public int MipsSeen;

        /// <summary>For a render target: the window shows changes to it that it does not hold yet (see <see cref="Behind"/>).</summary>
        public bool Behind;
    }

    /// <summary>A texture waiting for its smaller levels: the pixels and version they are made from.</summary>
    private sealed record MipWork(int Id, int Version, byte[] Pixels, int Width, int Height)
    {
        public Task<List<byte[]>>? Levels;
    }

    private readonly GraphicsDevice _device;
    private readonly Dictionary<int, Entry> _entries = new();
    private readonly Dictionary<(int Id, int Version, int X0, int Y0, int X1, int Y1), bool> _opaque = new();
    private int _sweepCountdown = 600;

    // Where each texture version paints (see PaintedParts), found on a worker the first time it is asked.
    private readonly Dictionary<(int Id, int Version), Task<List<Mossgrove.Engine.RectF>>> _painted = new();

    private readonly Queue<MipWork> _mipsWanted = new();
    private readonly List<MipWork> _mipsMaking = new();

    public TextureStore(GraphicsDevice device) => _device = device;

    /// <summary>
    /// Whether a texture new to the card is first shown without its smaller levels, which are made on a worker once
    /// something draws it smaller than its pixels and put in a frame or two later. A screen's first frame then waits
    /// only for its full-size pictures, and a page drawn at its own size (art is made at the size the window shows it)
    /// never costs levels it would not sample; until the levels come, pictures drawn smaller than their pages are
    /// sampled from the full size. Off for pictures written to files, which are drawn once and must be drawn the same
    /// way every time.
    /// </summary>
    public bool DeferMipmaps { get; set; }

    /// <summary>Counts the textures whose smaller levels came after them: what was drawn from one before is drawn again.</summary>
    public int MipsPutIn { get; private set; }

    /// <summary>Textures drawn smaller than their pixels that are still waiting for their smaller levels.</summary>
    public int MipsPending => _mipsWanted.Count + _mipsMaking.Count;

    public int Count => _entries.Count;

    /// <summary>Since the store was made: pictures put on the card (smaller levels swapped in count too), their bytes, and render targets made.</summary>
    public int Uploads { get; private set; }

    /// <inheritdoc cref="Uploads"/>
    public long UploadedBytes { get; private set; }

    /// <inheritdoc cref="Uploads"/>
    public int TargetsMade { get; private set; }

    /// <summary>When set, told the name and size of each picture put on the card (for a list of what each frame did).</summary>
    public Action<string, int>? Uploaded { get; set; }

    public Texture2D Get(EngineTexture texture)
    {
        if (texture.IsRenderTarget)
            return GetTarget(texture);
        var pixels = texture.Pixels;
        if (_entries.TryGetValue(texture.Id, out var entry) && entry.Version == texture.Version)
            return entry.Gpu;
        var mipmapped = texture.Mipmapped && !DeferMipmaps;
        // A changed texture goes to a new copy on the card rather than into the old one: the frames drawn before still
        // sample the old one, and writing into it would wait for them to finish (a glyph page that grew cost 10 to
        // 20 ms a time so).
        entry?.Gpu.Dispose();
        entry = new Entry
        {
            Gpu = new Texture2D(_device, texture.PixelWidth, texture.PixelHeight, mipmapped, SurfaceFormat.Color),
            Source = new WeakReference<EngineTexture>(texture),
        };
        _entries[texture.Id] = entry;
        entry.Gpu.SetData(0, null, pixels, 0, pixels.Length);
        if (mipmapped)
            Mipmaps.Upload(entry.Gpu, pixels);
        Uploads++;
        UploadedBytes += pixels.Length;
        Uploaded?.Invoke(texture.Name, pixels.Length);
        entry.Version = texture.Version;
        entry.MipsPending = texture.Mipmapped && !mipmapped;
        return entry.Gpu;
    }

    /// <summary>Asks for the smaller levels of a texture on the card that is drawn smaller than its pixels, once.</summary>
    public void WantMips(EngineTexture texture)
    {
        if (!_entries.TryGetValue(texture.Id, out var entry) || !entry.MipsPending || entry.MipsAsked || entry.Version != texture.Version)
            return;
        entry.MipsAsked = true;
        _mipsWanted.Enqueue(new MipWork(texture.Id, texture.Version, texture.Pixels, texture.PixelWidth, texture.PixelHeight));
    }

    /// <summary>
    /// Set for a frame that has no time to spare (the game spent it loading a screen): the smaller levels made wait,
    /// since putting one in is an upload of every level, and go in once frames are quick again. Pictures drawn
    /// meanwhile are sampled from their full size, as before their levels came.
    /// </summary>
    public bool HoldMipmaps { get; set; }

    /// <summary>
    /// How long one frame spends putting in smaller levels before it leaves the rest to the next: a screen that has
    /// just opened put them all in at once, in a frame long enough for a tap to wait on it; one a frame, the window
    /// was drawn whole once for each.
    /// </summary>
    private static readonly TimeSpan MipsPerFrame = TimeSpan.FromMilliseconds(12);

    /// <summary>
    /// How long levels made wait for the others asked for with them, at the most, before they go in without them.
    /// </summary>
    private static readonly TimeSpan MipsWaitAtMost = TimeSpan.FromSeconds(1);

    // When the levels made first began to wait for the rest; 0 while none wait.
    private long _mipsReadySince;

    /// <summary>
    /// A few textures at a time have their smaller levels made on workers. Those made go in together once none asked
    /// for is still being made (or the first has waited <see cref="MipsWaitAtMost"/>), each for an upload with every
    /// level, as many as fit in <see cref="MipsPerFrame"/> and the rest in the frames right after: whatever was drawn
    /// from a texture without its levels is drawn again with them, so every frame that puts any in draws the window
    /// and its targets whole. The home page's twenty pages put in one a frame as they came drew it whole twenty times
    /// over its first three seconds, two or three frames missed each under load. A texture changed or freed
    /// meanwhile is skipped (its new version queues its own).
    /// </summary>
    private void PutInMipmaps()
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        if (!HoldMipmaps && MipsDue(started))
        {
            var putIn = false;
            for (var i = _mipsMaking.Count - 1; i >= 0; i--)
            {
                var work = _mipsMaking[i];
                if (work.Levels is not { IsCompleted: true } made)
                    continue;
                if (putIn && System.Diagnostics.Stopwatch.GetElapsedTime(started) >= MipsPerFrame)
                    break;
                _mipsMaking.RemoveAt(i);
                if (Current(work) && made.Status == TaskStatus.RanToCompletion)
                {
                    SwapIn(work, made.Result);
                    putIn = true;
                }
            }
        }
        // Levels made and waiting to go in take no worker.
        while (_mipsWanted.Count > 0 && _mipsMaking.Count(w => w.Levels is not { IsCompleted: true }) < MipsAtOnce)
        {
            var work = _mipsWanted.Dequeue();
            if (!Current(work))
                continue;
            work.Levels = Task.Run(() => Mipmaps.Levels(work.Pixels, work.Width, work.Height));
            _mipsMaking.Add(work);
        }
    }

    /// <summary>Whether the levels made go in now: all asked for are made, or those made have waited long enough.</summary>
    private bool MipsDue(long now)
    {
        var made = _mipsMaking.Exists(w => w.Levels is { IsCompleted: true });
        if (!made)
        {
            _mipsReadySince = 0;
            return false;
        }
        if (_mipsReadySince == 0)
            _mipsReadySince = now;
        return _mipsWanted.Count == 0 && _mipsMaking.TrueForAll(w => w.Levels is { IsCompleted: true })
               || System.Diagnostics.Stopwatch.GetElapsedTime(_mipsReadySince, now) >= MipsWaitAtMost;
    }

    /// <summary>Textures whose smaller levels are made at once.</summary>
    private const int MipsAtOnce = 3;

    private void SwapIn(MipWork done, List<byte[]> levels)
    {
        var entry = _entries[done.Id];
        var gpu = new Texture2D(_device, done.Width, done.Height, true, SurfaceFormat.Color);
        gpu.SetData(0, null, done.Pixels, 0, done.Pixels.Length);
        for (var level = 1; level < gpu.LevelCount && level <= levels.Count; level++)
            gpu.SetData(level, null, levels[level - 1], 0, levels[level - 1].Length);
        entry.Gpu.Dispose();
        entry.Gpu = gpu;
        entry.MipsPending = false;
        MipsPutIn++;
        Uploads++;
        UploadedBytes += done.Pixels.Length * 4 / 3;
        Uploaded?.Invoke(entry.Source.TryGetTarget(out var source) ? source.Name + " (levels)" : "(levels)", done.Pixels.Length * 4 / 3);
    }

    private bool Current(MipWork work) =>
        _entries.TryGetValue(work.Id, out var entry) && entry.MipsPending && entry.Version == work.Version
        && entry.Source.TryGetTarget(out var source) && source.Version == work.Version;

    /// <summary>The render target behind a camera's target texture, at its last detail (full size when new).</summary>
    public RenderTarget2D GetTarget(EngineTexture texture) =>
        _entries.TryGetValue(texture.Id, out var entry) ? (RenderTarget2D)entry.Gpu : GetTarget(texture, 1);

    /// <summary>The render target at a detail (its pixels per texture pixel, at most 1), made again when that changes.</summary>
    public RenderTarget2D GetTarget(EngineTexture texture, float detail)
    {
        var width = Math.Max(1, (int)MathF.Ceiling(texture.Width * Math.Clamp(detail, 0.01f, 1)));
        var height = Math.Max(1, (int)MathF.Ceiling(texture.Height * Math.Clamp(detail, 0.01f, 1)));
        if (_entries.TryGetValue(texture.Id, out var entry) && entry.Gpu.Width == width && entry.Gpu.Height == height)
            return (RenderTarget2D)entry.Gpu;
        entry?.Gpu.Dispose();
        var target = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color,
            DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        TargetsMade++;
        _entries[texture.Id] = new Entry { Gpu = target, Source = new WeakReference<EngineTexture>(texture), Draws = (entry?.Draws ?? 0) + 1 };
        return target;
    }

    /// <summary>Whether a render target already holds what <paramref name="signature"/> describes.</summary>
    public bool Holds(EngineTexture target, ulong signature) =>
        _entries.TryGetValue(target.Id, out var entry) && entry.Drawn == signature && entry.MipsSeen == MipsPutIn && !entry.Behind;

    /// <summary>
    /// Notes that a render target's changes went straight into the window instead of into it: it holds what was last
    /// drawn into it, and is drawn again the next time anything else asks for it, whatever that looks like.
    /// </summary>
    public void Behind(EngineTexture target) => _entries[target.Id].Behind = true;

    /// <summary>Records what was drawn into a render target.</summary>
    public void Drew(EngineTexture target, ulong signature, bool opaque)
    {
        var entry = _entries[target.Id];
        entry.Behind = false;
        entry.Drawn = signature;
        entry.MipsSeen = MipsPutIn;
        entry.Opaque = opaque;
        entry.Draws++;
    }

    /// <summary>Changes whenever a render target is drawn into again (or made anew).</summary>
    public int DrawsOf(EngineTexture target) => _entries.TryGetValue(target.Id, out var entry) ? entry.Draws : 0;

    /// <summary>Like <see cref="IsOpaque"/>, but null rather than making pixels that are not ready.</summary>
    public bool? IsOpaqueIfReady(EngineTexture texture, Mossgrove.Engine.RectF uv) =>
        texture.IsRenderTarget || texture.IsPrepared ? IsOpaque(texture, uv) : null;

    /// <summary>
    /// Whether the texture is opaque over a region (texture coordinates): read from its pixels once per version, or for
    /// a render target, from whether its last drawing covered it opaquely.
    /// </summary>
    public bool IsOpaque(EngineTexture texture, Mossgrove.Engine.RectF uv)
    {
        if (texture.IsRenderTarget)
            return _entries.TryGetValue(texture.Id, out var target) && target.Drawn is not null && target.Opaque
                   && uv.X >= 0 && uv.Y >= 0 && uv.XMax <= 1 && uv.YMax <= 1;
        // Only a texture about to be drawn is asked, so making its pixels here costs nothing extra.
        var pixels = texture.Pixels;
        int width = texture.PixelWidth, height = texture.PixelHeight;
        var key = (texture.Id, texture.Version, (int)MathF.Floor(uv.X * width), (int)MathF.Floor(uv.Y * height),
            (int)MathF.Ceiling(uv.XMax * width), (int)MathF.Ceiling(uv.YMax * height));
        if (!_opaque.TryGetValue(key, out var opaque))
            _opaque[key] = opaque = Occlusion.IsOpaque(pixels, width, height, uv);
        return opaque;
    }

    /// <summary>
    /// Where a texture paints, in texture coordinates (see <see cref="PaintedParts"/>): null until it is known. The first
    /// ask starts finding it on a worker from the pixels as they are now.
    /// </summary>
    public IReadOnlyList<Mossgrove.Engine.RectF>? Painted(EngineTexture texture)
    {
        if (texture.IsRenderTarget || !texture.HasPixels)
            return null;
        var key = (texture.Id, texture.Version);
        if (!_painted.TryGetValue(key, out var finding))
        {
            var (pixels, width, height) = (texture.Pixels, texture.PixelWidth, texture.PixelHeight);
            _painted[key] = finding = Task.Run(() => PaintedParts.Of(pixels, width, height));
        }
        return finding.IsCompletedSuccessfully ? finding.Result : null;
    }

    /// <summary>Called once a frame; now and then frees the copies whose textures are gone.</summary>
    public void EndFrame()
    {
        PutInMipmaps();
        if (--_sweepCountdown > 0)
            return;
        _sweepCountdown = 600;
        foreach (var (id, entry) in _entries.ToArray())
        {
            if (!entry.Source.TryGetTarget(out _))
            {
                entry.Gpu.Dispose();
                _entries.Remove(id);
            }
        }
        foreach (var key in _opaque.Keys.ToArray())
        {
            if (!_entries.TryGetValue(key.Id, out var entry) || entry.Version != key.Version)
                _opaque.Remove(key);
        }
        foreach (var key in _painted.Keys.ToArray())
        {
            if (_painted[key].IsCompleted && (!_entries.TryGetValue(key.Id, out var entry) || entry.Version != key.Version))
                _painted.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            entry.Gpu.Dispose();
        _entries.Clear();
    }
}
