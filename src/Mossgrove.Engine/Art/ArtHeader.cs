using System.Globalization;
using System.Xml;

namespace Mossgrove.Engine;

/// <summary>
/// What the root element of an art SVG says about the sprite: its raster size in pixels, pixels per world
/// unit, pivot (0..1 from the lower left) and nine-slice borders (left bottom right top, pixels).
/// Read without rasterising, so sizes are known before any pixel exists.
/// </summary>
public sealed record ArtHeader(int Width, int Height, float PixelsPerUnit, Point2 Pivot, Borders Slice)
{
    // Every world packs its own library, so a process that builds many (autoplay, tests) would parse each file's
    // root again and again; a header is read once per version of its file.
    // (Kept as records rather than tuples: a cache of tuples is a kind the runtime compiles at the first picture.)
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Stamped> Known = new(StringComparer.Ordinal);

    private sealed record Stamped(DateTime Written, long Length, ArtHeader Header);

    public static ArtHeader Read(string file)
    {
        var info = new FileInfo(file);
        if (Known.TryGetValue(file, out var known) && info.Exists && known.Written == info.LastWriteTimeUtc && known.Length == info.Length)
            return known.Header;
        ArtHeader header;
        using (var stream = File.OpenRead(file))
            header = Read(stream, file);
        info.Refresh();
        Known[file] = new Stamped(info.LastWriteTimeUtc, info.Length, header);
        return header;
    }

    public static ArtHeader Read(Stream stream, string file)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
        using var reader = XmlReader.Create(stream, settings);
        try
        {
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
                throw new FormatException("the root element is not <svg>");
            var width = Pixels(reader.GetAttribute("width"), "width");
            var height = Pixels(reader.GetAttribute("height"), "height");
            var ppu = reader.GetAttribute("data-ppu") is { } p ? Number(p, "data-ppu") : 100f;
            if (ppu <= 0)
                throw new FormatException("data-ppu must be positive");
            var pivot = new Point2(0.5f, 0.5f);
            if (reader.GetAttribute("data-pivot") is { } pv)
            {
                var v = Numbers(pv, 2, "data-pivot");
                pivot = new Point2(v[0], v[1]);
            }
            var slice = default(Borders);
            if (reader.GetAttribute("data-slice") is { } sl)
            {
                var v = Numbers(sl, 4, "data-slice");
                if (v[0] + v[2] > width || v[1] + v[3] > height || v.Any(x => x < 0))
                    throw new FormatException("data-slice borders do not fit the picture");
                slice = new Borders(v[0], v[1], v[2], v[3]);
            }
            return new ArtHeader(width, height, ppu, pivot, slice);
        }
        catch (Exception e) when (e is FormatException or XmlException)
        {
            throw new FormatException($"Art file {file}: {e.Message}", e);
        }
    }

    private static int Pixels(string? text, string what)
    {
        if (text is null)
            throw new FormatException($"the root <svg> needs a {what} in pixels");
        var value = Number(text.EndsWith("px", StringComparison.Ordinal) ? text[..^2] : text, what);
        if (value < 1 || value > 8192)
            throw new FormatException($"{what} {text} is out of range");
        return (int)MathF.Ceiling(value);
    }

    private static float Number(string text, string what) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new FormatException($"{what} \"{text}\" is not a number");

    private static float[] Numbers(string text, int count, string what)
    {
        var parts = text.Split(new[] { ' ', ',' }, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != count)
            throw new FormatException($"{what} needs {count} numbers, got \"{text}\"");
        return parts.Select(p => Number(p, what)).ToArray();
    }
}
