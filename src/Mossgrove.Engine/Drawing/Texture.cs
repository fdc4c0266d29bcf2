namespace Mossgrove.Engine;

/// <summary>
/// Pixels the renderer uploads: premultiplied RGBA, rows from the top. Pixels may be made on first use, so a
/// run without a window never rasterises. A change of <see cref="Version"/> makes the renderer upload again.
/// A picture drawn from a description (an art page) may be made at a detail other than one pixel for each of
/// its <see cref="Width"/> x <see cref="Height"/>: coordinates into it stay in those units, and only what reads
/// the pixels themselves goes by <see cref="PixelWidth"/> x <see cref="PixelHeight"/>.
/// </summary>
public sealed class Texture
{
    private static int _nextId;
    private static int _underway;
    private static int _prepared;
    private byte[]? _pixels;
    private readonly Func<byte[]>? _generate;
    private readonly Func<float, byte[]>? _drawAt;
    private readonly Func<float>? _wantedDetail;
    private Task<(byte[] Pixels, float Detail)>? _preparing;

    public Texture(string name, int width, int height, byte[]? pixels = null, Func<byte[]>? generate = null)
    {
        Name = name;
        Width = width;
        Height = height;
        PixelWidth = width;
        PixelHeight = height;
        _pixels = pixels;
        _generate = generate;
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>
    /// A picture made by <paramref name="drawAt"/> at the detail <paramref name="detail"/> asks for (pixels for each
    /// unit of its size), and made again at the new detail, on a worker, when that changes; the old pixels are shown
    /// until the new ones are ready.
    /// </summary>
    public Texture(string name, int width, int height, Func<float, byte[]> drawAt, Func<float> detail)
        : this(name, width, height)
    {
        _drawAt = drawAt;
        _wantedDetail = detail;
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public int Version { get; private set; }

    /// <summary>Pixels for each unit of <see cref="Width"/> and <see cref="Height"/> in the pixels made last (1 for most).</summary>
    public float Detail { get; private set; } = 1;

    /// <summary>The size of the pixels made last: <see cref="Width"/> x <see cref="Height"/> at <see cref="Detail"/>.</summary>
    public int PixelWidth { get; private set; }

    public int PixelHeight { get; private set; }

    /// <summary>The pixel size a picture of <paramref name="size"/> units has at <paramref name="detail"/>.</summary>
    public static int PixelsAt(int size, float detail) => detail == 1 ? size : Math.Max(1, (int)MathF.Ceiling(size * detail));

    /// <summary>
    /// Pixels for each unit of its size that the renderer finds it drawn at, when it judges that the picture should be
    /// made at that detail (a page seen only through a camera, which draws it smaller than the window would);
    /// infinity where the window's detail holds, and not a number until the renderer has seen it drawn. A picture
    /// made from a description may follow it (see <see cref="ArtLibrary"/>): one made at the size it is drawn is
    /// sampled pixel for pixel, sharper and far cheaper than from a larger picture's levels.
    /// </summary>
    public float DrawnDetail
    {
        get => Volatile.Read(ref _drawnDetail);
        set => Volatile.Write(ref _drawnDetail, value);
    }

    private float _drawnDetail = float.NaN;

    /// <summary>The renderer may keep mipmaps; pictures shrink far more often than they grow.</summary>
    public bool Mipmapped { get; init; } = true;

    /// <summary>Drawn into by a camera; its pixels live with the renderer.</summary>
    public bool IsRenderTarget { get; init; }

    public bool HasPixels => _pixels is not null;

    /// <summary>
    /// Whether its pixels may be made away from the main thread: their making reads only files and its own
    /// arguments (art pages do; pictures drawn by game code may read game state, and never are).
    /// </summary>
    public bool PreparesAnywhere { get; init; }

    /// <summary>Whether <see cref="Prepare"/> sent the making of the pixels to a worker.</summary>
    public bool PreparationStarted { get; private set; }

    /// <summary>Pixels made, or being made, so that asking for them will not hold up a frame for long.</summary>
    public bool IsPrepared => _pixels is not null || _preparing is { IsCompleted: true };

    /// <summary>
    /// Starts making the pixels on a worker, for a texture about to be needed (one hidden now, shown soon); at once
    /// if it cannot be made there. <see cref="Pixels"/> then takes the result, waiting for it if need be.
    /// </summary>
    public void Prepare()
    {
        if (_pixels is not null || _preparing is not null || _generate is null && _drawAt is null || !PreparesAnywhere)
            return;
        PreparationStarted = true;
        _preparing = MakeOnWorker(WantedDetail);
    }

    /// <summary>
    /// Waits, for <paramref name="atMost"/> at the most, for pixels being made on a worker; true once none are
    /// being made any longer (or none ever were).
    /// </summary>
    public bool WaitPrepared(TimeSpan atMost) => _preparing is not { } preparing || ((IAsyncResult)preparing).AsyncWaitHandle.WaitOne(atMost);

    private float WantedDetail => _wantedDetail?.Invoke() ?? 1;

    private Task<(byte[] Pixels, float Detail)> MakeOnWorker(float detail)
    {
        Interlocked.Increment(ref _underway);
        return Task.Run(() =>
        {
            try
            {
                return Make(detail);
            }
            finally
            {
                Interlocked.Increment(ref _prepared);
                Interlocked.Decrement(ref _underway);
            }
        });
    }

    private (byte[] Pixels, float Detail) Make(float detail) =>
        _drawAt is not null ? (_drawAt(detail), detail)
        : (_generate is not null ? _generate() : new byte[Width * Height * 4], 1);

    private void Take((byte[] Pixels, float Detail) made)
    {
        _pixels = made.Pixels;
        Detail = made.Detail;
        PixelWidth = PixelsAt(Width, made.Detail);
        PixelHeight = PixelsAt(Height, made.Detail);
        Version++;
    }

    /// <summary>Textures being prepared on workers now, in the whole process.</summary>
    public static int PreparationsUnderway => Volatile.Read(ref _underway);

    /// <summary>Textures made so far, in the whole process (a frame that made one grew a glyph page or drew a picture).</summary>
    public static int MadeSoFar => Volatile.Read(ref _nextId);

    /// <summary>Textures prepared on workers so far, in the whole process; a loading screen counts them as progress.</summary>
    public static int PreparedSoFar => Volatile.Read(ref _prepared);

    /// <summary>
    /// The pixels, made now if they were not made or being made. Read them before <see cref="PixelWidth"/>: a picture
    /// whose wanted detail changed shows its old pixels until the new ones are ready, and this is where they are taken.
    /// </summary>
    public byte[] Pixels
    {
        get
        {
            if (_pixels is null)
            {
                if (_preparing is { } preparing)
                {
                    _preparing = null;
                    Take(preparing.GetAwaiter().GetResult());
                }
                else
                {
                    Take(Make(WantedDetail));
                }
            }
            else if (_drawAt is not null)
            {
                Remake();
            }
            return _pixels!;
        }
    }

    /// <summary>Whether the pixels are at another detail than is wanted now, or being made again at it.</summary>
    public bool Remaking => _drawAt is not null && _pixels is not null && (_preparing is not null || WantedDetail != Detail);

    /// <summary>
    /// While set, on the thread that set it, a picture made again at a new detail keeps its old pixels even once the
    /// new ones are ready. The renderer sets it while it draws a frame, having judged from the pixels it put on the
    /// card what changed since the last: pixels taken in the middle of it were drawn only where the frame changed, and
    /// the old ones stayed around them until the target was next drawn whole.
    /// </summary>
    public static bool HoldRemade
    {
        get => _holdRemade;
        set => _holdRemade = value;
    }

    [ThreadStatic]
    private static bool _holdRemade;

    private void Remake()
    {
        if (HoldRemade)
            return;
        if (_preparing is { IsCompleted: true } done)
        {
            _preparing = null;
            if (done.Status == TaskStatus.RanToCompletion)
                Take(done.Result);
            return;
        }
        var wanted = WantedDetail;
        if (_preparing is null && wanted != Detail)
        {
            if (PreparesAnywhere)
                _preparing = MakeOnWorker(wanted);
            else
                Take(Make(wanted));
        }
    }

    public void SetPixels(byte[] pixels)
    {
        if (pixels.Length != Width * Height * 4)
            throw new ArgumentException($"{Name}: expected {Width * Height * 4} bytes, got {pixels.Length}");
        _preparing = null;
        Take((pixels, 1));
    }

    public static readonly Texture WhitePixel = new("white", 1, 1, new byte[] { 255, 255, 255, 255 }) { Mipmapped = false };
}

/// <summary>A texture that cameras draw into; it has pixels only on the renderer's side.</summary>
public static class RenderTargets
{
    public static Texture Create(string name, int width, int height) =>
        new(name, width, height) { IsRenderTarget = true, Mipmapped = false };
}
