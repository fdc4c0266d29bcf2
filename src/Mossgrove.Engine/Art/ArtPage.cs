using System.Security.Cryptography;
using System.Text;

namespace Mossgrove.Engine;

/// <summary>
/// One atlas page of a group. Its layout is fixed when the group is first used; its pixels are made on first
/// upload, from the disk cache when every picture in it is unchanged, else by rasterising them.
/// </summary>
internal sealed class ArtPage
{
    /// <summary>Bumped whenever rasterising or page composition changes, so old cached pages are never used.</summary>
    public const int PipelineVersion = 2;

    public const int Padding = 2;

    private readonly List<Entry> _entries = new();
    private readonly Func<string> _cacheFolder;
    private readonly Action _rasterised;

    public ArtPage(string name, int width, int height, Func<string> cacheFolder, Action rasterised)
    {
        _cacheFolder = cacheFolder;
        _rasterised = rasterised;
        Texture = new Texture(name, width, height, generate: Generate) { PreparesAnywhere = true };
    }

    public Texture Texture { get; }

    public sealed record Entry(string Name, string File, ArtHeader Header, int X, int Y);

    public void Add(Entry entry) => _entries.Add(entry);

    private byte[] Generate()
    {
        var texts = _entries.Select(e => System.IO.File.ReadAllText(e.File)).ToArray();
        var key = CacheKey(texts);
        var folder = _cacheFolder();
        var cached = PixelCache.TryLoad(folder, key, Texture.Width, Texture.Height);
        if (cached is not null)
            return cached;
        var page = new byte[Texture.Width * Texture.Height * 4];
        // The pictures of a page are rasterised side by side; each writes only its own rectangle and padding. The
        // workers are the pool's: a page asked for inside a game routine must not queue them behind the frame.
        Parallel.For(0, _entries.Count, new ParallelOptions { TaskScheduler = TaskScheduler.Default }, i =>
        {
            var e = _entries[i];
            try
            {
                var pixels = SvgRaster.Rasterise(texts[i], e.Header.Width, e.Header.Height, e.File);
                _rasterised();
                Blit(page, Texture.Width, Texture.Height, pixels, e.Header.Width, e.Header.Height, e.X, e.Y, Padding);
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                // One bad picture must not blank its neighbours; it is reported with its file.
                Log.Error($"Art file {e.File} could not be rasterised: {ex.Message}");
            }
        });
        PixelCache.Store(folder, key, Texture.Width, Texture.Height, page);
        return page;
    }

    private string CacheKey(string[] texts)
    {
        var text = new StringBuilder().Append("v").Append(PipelineVersion).Append(' ').Append(Texture.Width).Append('x').Append(Texture.Height);
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            text.Append('|').Append(e.Name).Append('@').Append(e.X).Append(',').Append(e.Y).Append(':')
                .Append(Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(texts[i]))));
        }
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..24].ToLowerInvariant();
        return $"{Texture.Name.Replace('/', '_')}-{hash}";
    }

    /// <summary>Copies a picture into the page and repeats its edge pixels outward into the padding.</summary>
    internal static void Blit(byte[] page, int pageW, int pageH, byte[] src, int w, int h, int x0, int y0, int pad)
    {
        for (var y = -pad; y < h + pad; y++)
        {
            var py = y0 + y;
            if (py < 0 || py >= pageH)
                continue;
            var sy = Math.Clamp(y, 0, h - 1);
            for (var x = -pad; x < w + pad; x++)
            {
                var px = x0 + x;
                if (px < 0 || px >= pageW)
                    continue;
                var sx = Math.Clamp(x, 0, w - 1);
                Buffer.BlockCopy(src, (sy * w + sx) * 4, page, (py * pageW + px) * 4, 4);
            }
        }
    }
}
