using System.Text.Json;

namespace Mossgrove.Engine;

/// <summary>
/// Localised text from string tables: assets/strings/&lt;language&gt;/&lt;table&gt;.json, an object of key → text.
/// A missing key reads as the key itself and is reported once as a warning; <see cref="MissingKeys"/> lists
/// them for the shipped-content check. Placeholders are described in <see cref="StringFormat"/>.
/// </summary>
public static class Strings
{
    private static readonly Dictionary<(string Folder, string Language, string Table), Dictionary<string, string>> Tables = new();

    // Tables read from files, kept for the process while their file stays as it was: a process that plays many games
    // (autoplay, tests) would otherwise read and parse them again for each. Tables are only ever read, never changed.
    private static readonly Dictionary<string, ReadTable> Read = new(StringComparer.Ordinal);

    private sealed record ReadTable(DateTime Written, long Length, Dictionary<string, string> Table);

    [ThreadStatic]
    private static string? _folder;
    private static readonly HashSet<string> Missing = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    static Strings() => Statics.Register(Reset);

    public static string Language { get; set; } = "en";

    /// <summary>"table/key" of every string asked for and not found since the start.</summary>
    public static IReadOnlyCollection<string> MissingKeys
    {
        get
        {
            lock (Gate)
                return Missing.ToArray();
        }
    }

    /// <summary>Where tables are read from: assets/strings unless <see cref="UseFolder"/> points this thread elsewhere.</summary>
    public static string Folder => _folder ?? Path.Combine(Resources.AssetRoot, "strings");

    /// <summary>Reads tables from another folder on this thread until disposed (content checks, tests).</summary>
    public static IDisposable UseFolder(string folder)
    {
        var previous = _folder;
        _folder = folder;
        return new Restore(() => _folder = previous);
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    public static bool Has(string table, string key) => TableOf(table).ContainsKey(key);

    public static string Get(string table, string key) => Lookup(table, key);

    /// <summary>Fills named placeholders ({NumLevels}) from a dictionary or the properties of an object: <c>new { NumLevels = 5 }</c>.</summary>
    public static string Get(string table, string key, object named) => StringFormat.Format(Lookup(table, key), named);

    /// <summary>Fills positional placeholders ({0}, {1:N0}).</summary>
    public static string Format(string table, string key, params object?[] args) => StringFormat.Format(Lookup(table, key), null, args);

    /// <summary>The keys among <paramref name="wanted"/> that the current language lacks, as "table/key".</summary>
    public static List<string> FindMissing(IEnumerable<(string Table, string Key)> wanted) =>
        wanted.Where(w => !Has(w.Table, w.Key)).Select(w => $"{w.Table}/{w.Key}").ToList();

    /// <summary>Installs a table from text (tests, and content made in code).</summary>
    public static void AddTable(string table, string json, string? language = null)
    {
        var parsed = Parse(json, $"{language ?? Language}/{table}");
        lock (Gate)
            Tables[(Folder, language ?? Language, table)] = parsed;
    }

    private static string Lookup(string table, string key)
    {
        if (TableOf(table).TryGetValue(key, out var text))
            return text;
        bool first;
        lock (Gate)
            first = Missing.Add($"{table}/{key}");
        if (first)
            Log.Warning($"Missing string {table}/{key} ({Language})");
        return key;
    }

    private static Dictionary<string, string> TableOf(string table)
    {
        var id = (Folder, Language, table);
        lock (Gate)
        {
            if (Tables.TryGetValue(id, out var cached))
                return cached;
        }
        var file = Path.Combine(Folder, Language, table + ".json");
        // Table names come from code, but a name must still never leave the strings folder.
        if (table.Contains("..") || table.IndexOfAny(new[] { '/', '\\' }) >= 0 || !File.Exists(file))
            file = null;
        var loaded = file is null ? new Dictionary<string, string>() : ReadFile(file);
        if (file is null)
            Log.Warning($"Missing string table strings/{Language}/{table}.json");
        lock (Gate)
            Tables[id] = loaded;
        return loaded;
    }

    private static Dictionary<string, string> ReadFile(string file)
    {
        var info = new FileInfo(file);
        lock (Gate)
        {
            if (Read.TryGetValue(file, out var known) && known.Written == info.LastWriteTimeUtc && known.Length == info.Length)
                return known.Table;
        }
        var table = Parse(File.ReadAllText(file), file);
        lock (Gate)
            Read[file] = new ReadTable(info.LastWriteTimeUtc, info.Length, table);
        return table;
    }

    /// <summary>An object of key → text (or null); a later copy of a key wins, and text that is not such an object is reported.</summary>
    internal static Dictionary<string, string> Parse(string json, string source)
    {
        // A table of plain texts is read as it stands; one with escapes or faults goes to the document reader.
        var plain = new Dictionary<string, string>();
        return PlainJson.TryReadTextTable(json, plain) ? plain : ParseDocument(json, source);
    }

    internal static Dictionary<string, string> ParseDocument(string json, string source)
    {
        var table = new Dictionary<string, string>();
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Null)
                return table;
            if (root.ValueKind != JsonValueKind.Object)
                throw new JsonException($"the table is a {root.ValueKind}, not an object");
            foreach (var entry in root.EnumerateObject())
            {
                if (entry.Value.ValueKind is not (JsonValueKind.String or JsonValueKind.Null))
                    throw new JsonException($"the text of {entry.Name} is a {entry.Value.ValueKind}, not a string");
                table[entry.Name] = entry.Value.GetString()!;
            }
            return table;
        }
        catch (JsonException e)
        {
            Log.Error($"String table {source} is not readable: {e.Message}");
            return new Dictionary<string, string>();
        }
    }

    private static void Reset()
    {
        lock (Gate)
        {
            Tables.Clear();
            Missing.Clear();
        }
        Language = "en";
    }
}
