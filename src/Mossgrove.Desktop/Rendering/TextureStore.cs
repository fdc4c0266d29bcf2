using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Mossgrove.Engine.Texture;

namespace Mossgrove.Desktop;

/// <summary>
/// The graphics card's copies of the engine's textures, by id: uploaded when new or when their version
/// changes, with mipmaps made here from premultiplied pixels. Copies of textures the game no longer holds are freed.
/// </summary>
internal sealed class TextureStore : IDisposable
{
    private sealed class Entry
    {
        public required Texture2D Gpu;
        public required WeakReference<EngineTexture> Source;
        public int Version;
    }

    private readonly GraphicsDevice _device;
    private readonly Dictionary<int, Entry> _entries = new();
    private int _sweepCountdown = 600;

    public TextureStore(GraphicsDevice device) => _device = device;

    public int Count => _entries.Count;

    public Texture2D Get(EngineTexture texture)
    {
        if (texture.IsRenderTarget)
            return GetTarget(texture);
        var pixels = texture.Pixels;
        if (_entries.TryGetValue(texture.Id, out var entry) && entry.Version == texture.Version)
            return entry.Gpu;
        if (entry is null || entry.Gpu.Width != texture.Width || entry.Gpu.Height != texture.Height
            || entry.Gpu.LevelCount > 1 != texture.Mipmapped)
        {
            entry?.Gpu.Dispose();
            entry = new Entry
            {
                Gpu = new Texture2D(_device, texture.Width, texture.Height, texture.Mipmapped, SurfaceFormat.Color),
                Source = new WeakReference<EngineTexture>(texture),
            };
            _entries[texture.Id] = entry;
        }
        entry.Gpu.SetData(0, null, pixels, 0, pixels.Length);
        if (texture.Mipmapped)
            Mipmaps.Upload(entry.Gpu, pixels);
        entry.Version = texture.Version;
        return entry.Gpu;
    }

    /// <summary>The render target behind a camera's target texture.</summary>
    public RenderTarget2D GetTarget(EngineTexture texture)
    {
        if (_entries.TryGetValue(texture.Id, out var entry))
            return (RenderTarget2D)entry.Gpu;
        var target = new RenderTarget2D(_device, texture.Width, texture.Height, false, SurfaceFormat.Color,
            DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        _entries[texture.Id] = new Entry { Gpu = target, Source = new WeakReference<EngineTexture>(texture) };
        return target;
    }

    /// <summary>Called once a frame; now and then frees the copies whose textures are gone.</summary>
    public void EndFrame()
    {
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
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            entry.Gpu.Dispose();
        _entries.Clear();
    }
}
