using System.Text;
using Mossgrove.Engine;
using Newtonsoft.Json;

namespace Mossgrove.Platform;

/// <summary>
/// A record of what a local service was asked to do: one JSON object a line in the data folder. When the file
/// would grow past <see cref="MaxBytes"/> it becomes "name.1.jsonl" (replacing the older one) and a new file is
/// begun, so the record never holds more than twice the limit. Writing never throws: a record is only a record.
/// </summary>
public sealed class JsonLinesFile
{
    public const long DefaultMaxBytes = 256 * 1024;

    private readonly SafeFile? _files;
    private readonly object _gate = new();

    /// <param name="files">The data folder's files; null keeps nothing (a world without a data folder).</param>
    /// <param name="path">A data-folder path ending in ".jsonl".</param>
    public JsonLinesFile(SafeFile? files, string path, long maxBytes = DefaultMaxBytes)
    {
        _files = files;
        Path = path;
        MaxBytes = Math.Max(1024, maxBytes);
    }

    public string Path { get; }

    public long MaxBytes { get; }

    /// <summary>The data-folder path of the older half, written when the file rotates.</summary>
    public string OlderPath => System.IO.Path.ChangeExtension(Path, null) + ".1.jsonl";

    /// <summary>Appends one line: the record's members, after a "time" member with the device's UTC time.</summary>
    public void Append(string kind, IReadOnlyDictionary<string, object?> fields)
    {
        if (_files is null)
            return;
        try
        {
            var line = new Dictionary<string, object?>(fields.Count + 2, StringComparer.Ordinal)
            {
                ["time"] = World.HasCurrent ? Clock.UtcNow.ToString("o", System.Globalization.CultureInfo.InvariantCulture) : null,
                ["kind"] = kind,
            };
            foreach (var (k, v) in fields)
                line[k] = v;
            var bytes = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(line, Formatting.None) + "\n");
            lock (_gate)
            {
                var full = _files.Resolve(Path);
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
                var info = new FileInfo(full);
                if (info.Exists && info.Length + bytes.Length > MaxBytes)
                    File.Move(full, _files.Resolve(OlderPath), overwrite: true);
                using var stream = new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.Read);
                stream.Write(bytes);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            // A full or read-only disk loses the record, never the game.
        }
    }

    /// <summary>The lines now in the file (not the older half), for tools and tests.</summary>
    public IReadOnlyList<string> ReadLines()
    {
        if (_files is null)
            return Array.Empty<string>();
        try
        {
            lock (_gate)
                return _files.ReadText(Path)?.Split('\n', StringSplitOptions.RemoveEmptyEntries) ?? Array.Empty<string>();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Array.Empty<string>();
        }
    }
}
