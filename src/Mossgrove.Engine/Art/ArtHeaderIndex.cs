namespace Mossgrove.Engine;

/// <summary>
/// The headers the build read from an art folder's pictures, in <see cref="FileName"/> beside them: a line for each
/// picture, sorted by name, with its name, its file's length and time as the build saw them, and the root tag's width,
/// height, data-ppu, data-pivot and data-slice ("=" and the value, or "-" where the tag has none), apart by tabs. A
/// line stands for its picture only while the file still has that length and time; any other picture is read from
/// its file.
/// </summary>
public static class ArtHeaderIndex
{
    public const string FileName = "headers.tsv";

    private static readonly string[] Attributes = { "width", "height", "data-ppu", "data-pivot", "data-slice" };

    // A folder is named by each library made over it and read, once in a process, when a header is first asked for,
    // which a window does on a worker. The file is kept as its bytes and searched by halves: the first level's hundred
    // pictures are found sooner that way than the whole file can be made into strings.
    private static readonly List<string> Named = new();
    private static readonly List<Index> Read = new();
    private static readonly object Gate = new();
    private static volatile Index[] _indexes = Array.Empty<Index>();
    private static volatile bool _pending;

    private sealed record Index(string Folder, byte[] Text, int[] Lines);

    /// <summary>Names a folder whose index is read when a header is next asked for.</summary>
    public static void Watch(string folder)
    {
        lock (Gate)
        {
            if (Named.Contains(folder))
                return;
            Named.Add(folder);
            _pending = true;
        }
    }

    /// <summary>The header the build read from the file, while the file is as the build saw it; null otherwise.</summary>
    public static ArtHeader? Find(string file, FileInfo info)
    {
        if (_pending)
            ReadNamed();
        foreach (var index in _indexes)
        {
            if (file.Length > index.Folder.Length + 5 && file.StartsWith(index.Folder, StringComparison.Ordinal)
                && file[index.Folder.Length] == Path.DirectorySeparatorChar && file.EndsWith(".svg", StringComparison.Ordinal)
                && Line(index, file.AsSpan(index.Folder.Length + 1, file.Length - index.Folder.Length - 5)) is { } line)
                return Header(index.Text.AsSpan(line), file, info);
        }
        return null;
    }

    private static ArtHeader? Header(ReadOnlySpan<byte> line, string file, FileInfo info)
    {
        if (line is [.. var withoutReturn, (byte)'\r'])
            line = withoutReturn;
        Span<Range> cells = stackalloc Range[3 + Attributes.Length];
        var count = 0;
        for (var start = 0; start <= line.Length && count < cells.Length; count++)
        {
            var tab = line[start..].IndexOf((byte)'\t');
            var end = tab < 0 ? line.Length : start + tab;
            cells[count] = start..end;
            start = end + 1;
            if (tab < 0)
            {
                count++;
                break;
            }
        }
        if (count != cells.Length || line[cells[^1].End..].Length != 0
            || Whole(line[cells[1]]) != info.Length || Whole(line[cells[2]]) != info.LastWriteTimeUtc.Ticks)
            return null;
        var values = new string?[Attributes.Length];
        for (var i = 0; i < values.Length; i++)
        {
            var cell = line[cells[3 + i]];
            if (cell is [(byte)'=', .. var value])
                values[i] = Text(value);
            else if (cell is not [(byte)'-'])
                return null;
        }
        return ArtHeader.FromAttributes(name => values[Array.IndexOf(Attributes, name)], file);
    }

    /// <summary>Where the line of the picture named by the path's part (its name, with the system's separators) starts and ends.</summary>
    private static Range? Line(Index index, ReadOnlySpan<char> name)
    {
        var (low, high) = (0, index.Lines.Length - 2);
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var start = index.Lines[middle];
            var end = index.Lines[middle + 1] - 1;
            var order = Compare(name, index.Text.AsSpan(start, end - start));
            if (order == 0)
                return start..end;
            if (order < 0)
                high = middle - 1;
            else
                low = middle + 1;
        }
        return null;
    }

    /// <summary>The name against the line's first cell, in the ordinal order the build sorted the lines in.</summary>
    private static int Compare(ReadOnlySpan<char> name, ReadOnlySpan<byte> line)
    {
        for (var i = 0; ; i++)
        {
            var a = i < name.Length ? (name[i] == Path.DirectorySeparatorChar ? '/' : name[i]) : -1;
            var b = i < line.Length && line[i] != '\t' ? line[i] : -1;
            if (a != b || a < 0)
                return a.CompareTo(b);
        }
    }

    private static long Whole(ReadOnlySpan<byte> digits)
    {
        if (digits.IsEmpty || digits.Length > 18)
            return -1;
        var value = 0L;
        foreach (var d in digits)
        {
            if (d is < (byte)'0' or > (byte)'9')
                return -1;
            value = value * 10 + (d - '0');
        }
        return value;
    }

    private static string Text(ReadOnlySpan<byte> ascii)
    {
        Span<char> chars = stackalloc char[ascii.Length];
        for (var i = 0; i < ascii.Length; i++)
            chars[i] = (char)ascii[i];
        return new string(chars);
    }

    private static void ReadNamed()
    {
        lock (Gate)
        {
            if (!_pending)
                return;
            _pending = false;
            foreach (var folder in Named)
            {
                if (Read.Exists(i => i.Folder == folder))
                    continue;
                byte[] text;
                try
                {
                    text = File.ReadAllBytes(Path.Combine(folder, FileName));
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // A folder without an index reads each picture.
                    text = Array.Empty<byte>();
                }
                // The start of every line, and one past the end of the last.
                var lines = new List<int> { 0 };
                for (var at = 0; at < text.Length;)
                {
                    var end = text.AsSpan(at).IndexOf((byte)'\n');
                    at = end < 0 ? text.Length + 1 : at + end + 1;
                    lines.Add(at);
                }
                Read.Add(new Index(folder, text, lines.ToArray()));
            }
            _indexes = Read.ToArray();
        }
    }
}
