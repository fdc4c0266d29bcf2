namespace Mossgrove.Engine;

/// <summary>
/// Pixels the renderer uploads: premultiplied RGBA, rows from the top. Pixels may be made on first use, so a
/// run without a window never rasterises. A change of <see cref="Version"/> makes the renderer upload again.
/// </summary>
public sealed class Texture
{
    private static int _nextId;
    private byte[]? _pixels;
    private readonly Func<byte[]>? _generate;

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

    public byte[] Pixels
    {
        get
        {
            if (_pixels is null)
            {
                _pixels = _generate is not null ? _generate() : new byte[Width * Height * 4];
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
