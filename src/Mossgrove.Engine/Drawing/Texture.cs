namespace Mossgrove.Engine;

/// <summary>
/// Pixels the renderer uploads: premultiplied RGBA, rows from the top. Pixels may be made on first use, so a
/// run without a window never rasterises. A change of <see cref="Version"/> makes the renderer upload again.
/// </summary>
public sealed class Texture
{
    private static int _nextId;
    private static int _underway;
    private static int _prepared;
    private byte[]? _pixels;
    private readonly Func<byte[]>? _generate;
    private Task<byte[]>? _preparing;

    public Texture(string name, int width, int height, byte[]? pixels = null, Func<byte[]>? generate = null)
    {
        Name = name;
        Width = width;
        Height = height;
        _pixels = pixels;
        _generate = generate;
        Id = Interlocked.Increment(ref _nextId);
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public int Version { get; private set; }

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
        if (_pixels is not null || _preparing is not null || _generate is null || !PreparesAnywhere)
            return;
        var generate = _generate;
        PreparationStarted = true;
        Interlocked.Increment(ref _underway);
        _preparing = Task.Run(() =>
        {
            try
            {
                return generate();
            }
            finally
            {
                Interlocked.Increment(ref _prepared);
                Interlocked.Decrement(ref _underway);
            }
        });
    }

    /// <summary>Textures being prepared on workers now, in the whole process.</summary>
    public static int PreparationsUnderway => Volatile.Read(ref _underway);

    /// <summary>Textures prepared on workers so far, in the whole process; a loading screen counts them as progress.</summary>
    public static int PreparedSoFar => Volatile.Read(ref _prepared);

    public byte[] Pixels
    {
        get
        {
            if (_pixels is null)
            {
                if (_preparing is { } preparing)
                {
                    _preparing = null;
                    _pixels = preparing.GetAwaiter().GetResult();
                }
                else
                {
                    _pixels = _generate is not null ? _generate() : new byte[Width * Height * 4];
                }
                Version++;
            }
            return _pixels;
        }
    }

    public void SetPixels(byte[] pixels)
    {
        if (pixels.Length != Width * Height * 4)
            throw new ArgumentException($"{Name}: expected {Width * Height * 4} bytes, got {pixels.Length}");
        _pixels = pixels;
        _preparing = null;
        Version++;
    }

    public static readonly Texture WhitePixel = new("white", 1, 1, new byte[] { 255, 255, 255, 255 }) { Mipmapped = false };
}

/// <summary>A texture that cameras draw into; it has pixels only on the renderer's side.</summary>
public static class RenderTargets
{
    public static Texture Create(string name, int width, int height) =>
        new(name, width, height) { IsRenderTarget = true, Mipmapped = false };
}
