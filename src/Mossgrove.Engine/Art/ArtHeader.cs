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

    public static ArtHeader Read(string file) => Read(new FileInfo(file));

    /// <summary>The header of the file, whose state the caller may have read already (see <see cref="FileSystemInfo.Refresh"/>).</summary>
    public static ArtHeader Read(FileInfo info)
    {
        var file = info.FullName;
        if (Known.TryGetValue(file, out var known) && info.Exists && known.Written == info.LastWriteTimeUtc && known.Length == info.Length)
            return known.Header;
        // The build's index holds what the file would say, as long as the file is the one it read.
        var header = info.Exists ? ArtHeaderIndex.Find(file, info) : null;
        if (header is null)
        {
            using (var stream = File.OpenRead(file))
                header = Read(stream, file);
            info.Refresh();
        }
        Known[file] = new Stamped(info.LastWriteTimeUtc, info.Length, header);
        return header;
    }

    public static ArtHeader Read(Stream stream, string file)
    {
        // Our pictures open straight on a plain <svg ...> tag, which is read by hand: a level that nothing draws
        // reads about a hundred headers, and the XML reader's first use alone cost more than all of them. Anything
        // else (a declaration, a comment, an entity, a character the reader would normalise) goes to the reader.
        if (stream.CanSeek && RootTag(stream) is { } tag)
            return FromAttributes(tag.GetValueOrDefault, file);
        if (stream.CanSeek)
            stream.Position = 0;
        return ReadWithXmlReader(stream, file);
    }

    // Apart, and never inlined: a method that holds the reader has the runtime load the XML library and its types
    // as the method is first called, although our pictures never reach the reader.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static ArtHeader ReadWithXmlReader(Stream stream, string file)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
        using var reader = XmlReader.Create(stream, settings);
        try
        {
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
                throw new XmlException("the root element is not <svg>");
        }
        catch (XmlException e)
        {
            throw new FormatException($"Art file {file}: {e.Message}", e);
        }
        return FromAttributes(reader.GetAttribute, file);
    }

    /// <summary>
    /// The attributes of a root tag in the plain form our pictures use: "&lt;svg", then name="value" or
    /// name='value' pairs, up to the tag's end within the first 4 KB. Null for anything else, which the XML reader
    /// then reads (and reports, if it is wrong).
    /// </summary>
    internal static Dictionary<string, string>? RootTag(Stream stream)
    {
        Span<byte> buffer = stackalloc byte[4096];
        var length = 0;
        for (int read; length < buffer.Length && (read = stream.Read(buffer[length..])) > 0;)
            length += read;
        ReadOnlySpan<byte> text = buffer[..length];
        var i = 0;
        while (i < text.Length && IsSpace(text[i]))
            i++;
        if (!text[i..].StartsWith("<svg"u8))
            return null;
        i += 4;
        var attributes = new Dictionary<string, string>(StringComparer.Ordinal);
        while (true)
        {
            var spaced = false;
            while (i < text.Length && IsSpace(text[i]))
            {
                i++;
                spaced = true;
            }
            if (i >= text.Length)
                return null;
            if (text[i] == '>' || (text[i] == '/' && i + 1 < text.Length && text[i + 1] == '>'))
                return attributes;
            var start = i;
            while (i < text.Length && IsNameChar(text[i]))
                i++;
            // A name starts with a letter; one with a prefix needs its namespace checked, which the reader does.
            if (!spaced || i == start || !char.IsAsciiLetter((char)text[start]) || text[start..i].Contains((byte)':')
                || i + 2 >= text.Length || text[i] != '=' || (text[i + 1] != '"' && text[i + 1] != '\''))
                return null;
            var name = System.Text.Encoding.ASCII.GetString(text[start..i]);
            var quote = text[i + 1];
            i += 2;
            var valueStart = i;
            while (i < text.Length && text[i] != quote)
            {
                // Entities, markup and characters that the reader would turn into spaces are left to it.
                if (text[i] is (byte)'&' or (byte)'<' or (byte)'\t' or (byte)'\n' or (byte)'\r' || text[i] >= 0x80)
                    return null;
                i++;
            }
            if (i >= text.Length || !attributes.TryAdd(name, System.Text.Encoding.ASCII.GetString(text[valueStart..i])))
                return null;
            i++;
        }
    }

    private static bool IsSpace(byte b) => b is (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r';

    private static bool IsNameChar(byte b) =>
        b is >= (byte)'a' and <= (byte)'z' or >= (byte)'A' and <= (byte)'Z' or >= (byte)'0' and <= (byte)'9' or (byte)'-' or (byte)'_' or (byte)':' or (byte)'.';

    internal static ArtHeader FromAttributes(Func<string, string?> attribute, string file)
    {
        try
        {
            var width = Pixels(attribute("width"), "width");
            var height = Pixels(attribute("height"), "height");
            var ppu = attribute("data-ppu") is { } p ? Number(p, "data-ppu") : 100f;
            if (ppu <= 0)
                throw new FormatException("data-ppu must be positive");
            var pivot = new Point2(0.5f, 0.5f);
            if (attribute("data-pivot") is { } pv)
            {
                var v = Numbers(pv, 2, "data-pivot");
                pivot = new Point2(v[0], v[1]);
            }
            var slice = default(Borders);
            if (attribute("data-slice") is { } sl)
            {
                var v = Numbers(sl, 4, "data-slice");
                if (v[0] + v[2] > width || v[1] + v[3] > height || v.Any(x => x < 0))
                    throw new FormatException("data-slice borders do not fit the picture");
                slice = new Borders(v[0], v[1], v[2], v[3]);
            }
            return new ArtHeader(width, height, ppu, pivot, slice);
        }
        catch (FormatException e)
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
        var numbers = new float[count];
        for (var i = 0; i < count; i++)
            numbers[i] = Number(parts[i], what);
        return numbers;
    }
}
