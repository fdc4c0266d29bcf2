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

    /// <param name="group">Shared by the pages of one group, when given (see <see cref="Group"/>).</param>
    public ArtPage(string name, int width, int height, Func<string> cacheFolder, Func<float> detail, Action rasterised, Group? group = null)
    {
        _cacheFolder = cacheFolder;
        _rasterised = rasterised;
        _group = group;
        // Never finer than the window shows the pictures, nor coarser than they are drawn where that is known.
        Texture = new Texture(name, width, height, drawAt: Generate, detail: () => MathF.Min(detail(), MathF.Max(Art.MinRasterScale, Drawn())))
        {
            PreparesAnywhere = true,
        };
    }

    /// <summary>
    /// The detail a group's pages were last found drawn at: a page made before it is first drawn (an area's restored
    /// picture, made while the view glides to it) is made at its neighbours' detail, not made twice.
    /// </summary>
    public sealed class Group
    {
        public float Drawn = float.NaN;
    }

    private readonly Group? _group;

    private float Drawn()
    {
        var own = Texture.DrawnDetail;
        if (float.IsNaN(own))
            return _group is { Drawn: var shared } && !float.IsNaN(shared) ? shared : float.PositiveInfinity;
        if (_group is not null)
            _group.Drawn = own;
        return own;
    }

    public Texture Texture { get; }

    public sealed record Entry(string Name, string File, ArtHeader Header, int X, int Y);

    public void Add(Entry entry) => _entries.Add(entry);

    /// <summary>
    /// The page at a detail (pixels for each pixel of the pictures' own size): each picture is rasterised at that
    /// scale where the layout puts it, which may fall between pixels, so that coordinates into the page keep their
    /// meaning at every detail.
    /// </summary>
    private byte[] Generate(float detail)
    {
        var texts = _entries.Select(e => System.IO.File.ReadAllText(e.File)).ToArray();
        var key = CacheKey(texts, detail);
        var folder = _cacheFolder();
        int width = Texture.PixelsAt(Texture.Width, detail), height = Texture.PixelsAt(Texture.Height, detail);
        var cached = PixelCache.TryLoad(folder, key, width, height);
        if (cached is not null)
            return cached;
        var page = new byte[width * height * 4];
        var pad = Math.Max(1, (int)MathF.Floor(Padding * detail));
        var made = new (byte[] Pixels, int X, int Y, int Width, int Height)?[_entries.Count];
        // The pictures of a page are rasterised side by side. The workers are the pool's: a page asked for inside a
        // game routine must not queue them behind the frame.
        Parallel.For(0, _entries.Count, new ParallelOptions { TaskScheduler = TaskScheduler.Default }, i =>
        {
            var e = _entries[i];
            try
            {
                float left = e.X * detail, top = e.Y * detail;
                int x0 = (int)MathF.Floor(left), y0 = (int)MathF.Floor(top);
                int w = (int)MathF.Ceiling(left + e.Header.Width * detail) - x0, h = (int)MathF.Ceiling(top + e.Header.Height * detail) - y0;
                var pixels = SvgRaster.Rasterise(texts[i], w, h, e.File,
                    new RectF(left - x0, top - y0, e.Header.Width * detail, e.Header.Height * detail));
                _rasterised();
                made[i] = (pixels, x0, y0, w, h);
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                // One bad picture must not blank its neighbours; it is reported with its file.
                Log.Error($"Art file {e.File} could not be rasterised: {ex.Message}");
            }
        });
        // At less than full detail the pictures' paddings can meet; each picture's own pixels are copied last, so that
        // no neighbour's padding covers them, and in a fixed order, so the page is the same every time.
        foreach (var m in made)
        {
            if (m is { } p)
                Blit(page, width, height, p.Pixels, p.Width, p.Height, p.X, p.Y, pad);
        }
        if (detail != 1)
        {
            foreach (var m in made)
            {
                if (m is { } p)
                    Blit(page, width, height, p.Pixels, p.Width, p.Height, p.X, p.Y, 0);
            }
        }
        PixelCache.Store(folder, key, width, height, page);
        return page;
    }

    private string CacheKey(string[] texts, float detail)
    {
        var text = new StringBuilder().Append("v").Append(PipelineVersion).Append(' ').Append(Texture.Width).Append('x').Append(Texture.Height);
        if (detail != 1)
            text.Append('@').Append(detail.ToString("R", System.Globalization.CultureInfo.InvariantCulture));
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
