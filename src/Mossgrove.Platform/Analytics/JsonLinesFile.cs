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
        // Lines of this file handed to AppendBehind before this one go in first.
        WaitForWritesBehind();
        Write(kind, fields, Now());
    }

    /// <summary>
    /// Appends as <see cref="Append"/> does, but on a worker, after every line of the same file handed over before
    /// it: for a record made in a frame that must not wait for the disk. The fields are the record's from then on, so
    /// they hold only values nobody changes (text, numbers, collections made for the record). <see cref="ReadLines"/>
    /// and <see cref="WaitForWrites"/> wait for what was handed over.
    /// </summary>
    public void AppendBehind(string kind, IReadOnlyDictionary<string, object?> fields)
    {
        if (_files is null)
            return;
        var time = Now();
        var key = _files.Resolve(Path);
        lock (Behind)
            Behind[key] = Behind.GetValueOrDefault(key, Task.CompletedTask)
                .ContinueWith(_ => Write(kind, fields, time), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>The last line handed to <see cref="AppendBehind"/> for each file, by its full path.</summary>
    private static readonly Dictionary<string, Task> Behind = new(StringComparer.Ordinal);

    /// <summary>
    /// Waits until every line handed to <see cref="AppendBehind"/> is in its file, as the game ends; a disk that
    /// hangs is given a few seconds, and a record is only a record.
    /// </summary>
    public static void WaitForWrites()
    {
        Task[] pending;
        lock (Behind)
            pending = Behind.Values.Where(t => !t.IsCompleted).ToArray();
        Task.WaitAll(pending, TimeSpan.FromSeconds(5));
    }

    private void WaitForWritesBehind()
    {
        Task? pending;
        lock (Behind)
            Behind.TryGetValue(_files!.Resolve(Path), out pending);
        if (pending is { IsCompleted: false })
            pending.Wait(TimeSpan.FromSeconds(5));
    }

    private static string? Now() => World.HasCurrent ? Clock.UtcNow.ToString("o", System.Globalization.CultureInfo.InvariantCulture) : null;

    private void Write(string kind, IReadOnlyDictionary<string, object?> fields, string? time)
    {
        try
        {
            var line = new Dictionary<string, object?>(fields.Count + 2, StringComparer.Ordinal)
            {
                ["time"] = time,
                ["kind"] = kind,
            };
            foreach (var (k, v) in fields)
                line[k] = v;
            var bytes = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(line, Formatting.None) + "\n");
            if (bytes.Length > MaxBytes)
                bytes = Oversized(line, bytes.Length);
            lock (_gate)
            {
                var full = _files!.Resolve(Path);
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
                var info = new FileInfo(full);
                if (info.Exists && info.Length + bytes.Length > MaxBytes)
                    File.Move(full, _files.Resolve(OlderPath), overwrite: true);
                using var stream = new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.Read);
                stream.Write(bytes);
            }
        }
        catch (Exception)
        {
            // A full or read-only disk, or a value that cannot be written, loses the record, never the game.
        }
    }

    // A record larger than the whole limit keeps only its time and kind and says how large it was, so no single
    // line can push the file past its bound.
    private static byte[] Oversized(Dictionary<string, object?> line, int length)
    {
        var stub = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["time"] = line["time"],
            ["kind"] = line["kind"],
            ["droppedBytes"] = length,
        };
        return Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(stub, Formatting.None) + "\n");
    }

    /// <summary>The lines now in the file (not the older half), for tools and tests.</summary>
    public IReadOnlyList<string> ReadLines()
    {
        if (_files is null)
            return Array.Empty<string>();
        WaitForWritesBehind();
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
