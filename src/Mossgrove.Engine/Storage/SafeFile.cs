using System.Text;

namespace Mossgrove.Engine;

/// <summary>
/// Files in the data folder. Writing goes to a temporary file in the same folder, which is flushed to disk and
/// renamed over the old one, so a crash leaves either the old or the new content. A file that cannot be read
/// is moved aside as "name.damaged-STAMP" and never overwritten. Paths are relative to the data folder and
/// cannot leave it.
/// </summary>
public sealed class SafeFile
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly IDeviceClock _clock;

    public SafeFile(string root, IDeviceClock? clock = null)
    {
        Root = Path.GetFullPath(root);
        _clock = clock ?? new SystemClock();
    }

    public string Root { get; }

    /// <summary>Runs before any file is replaced; the settings store flushes here, so settings never lag a save.</summary>
    public event Action? Replacing;

    /// <summary>The full path of a data-folder path; throws for paths that would leave the folder.</summary>
    public string Resolve(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var full = Path.GetFullPath(Path.Combine(Root, path));
        var rootWithSlash = Path.EndsInDirectorySeparator(Root) ? Root : Root + Path.DirectorySeparatorChar;
        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        if (!full.StartsWith(rootWithSlash, comparison))
            throw new UnauthorizedAccessException($"The path {path} lies outside the data folder");
        return full;
    }

    public bool Exists(string path) => File.Exists(Resolve(path));

    public void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces the file's content; <paramref name="ownerOnly"/> creates it readable by its owner alone (Unix).</summary>
    public void WriteBytes(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        var target = Resolve(path);
        Replacing?.Invoke();
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var temporary = $"{target}.tmp-{Environment.ProcessId}";
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
            if (ownerOnly && !OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>The file's text, or null when there is none. Text that is not valid UTF-8 is kept aside and gives null.</summary>
    public string? ReadText(string path)
    {
        var bytes = ReadBytes(path);
        if (bytes is null)
            return null;
        try
        {
            return StrictUtf8.GetString(bytes).TrimStart('\uFEFF');
        }
        catch (DecoderFallbackException)
        {
            KeepAside(path, "it is not text");
            return null;
        }
    }

    /// <summary>As <see cref="ReadText(string)"/>, and text that <paramref name="isUsable"/> refuses is kept aside too.</summary>
    public string? ReadText(string path, Func<string, bool> isUsable)
    {
        var text = ReadText(path);
        if (text is null || isUsable(text))
            return text;
        KeepAside(path, "its content could not be read");
        return null;
    }

    /// <summary>The file's bytes, or null when there is none. Errors of the disk reach the caller.</summary>
    public byte[]? ReadBytes(string path)
    {
        var full = Resolve(path);
        return File.Exists(full) ? File.ReadAllBytes(full) : null;
    }

    /// <summary>Moves an unreadable file aside so that nothing overwrites it; returns its new path.</summary>
    public string KeepAside(string path, string reason)
    {
        var full = Resolve(path);
        var stamp = _clock.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{full}.damaged-{stamp}";
        for (var n = 1; File.Exists(target); n++)
            target = $"{full}.damaged-{stamp}-{n}";
        File.Move(full, target);
        Log.Error($"[Files] {path} could not be read ({reason}); it was kept as {target}");
        return target;
    }

    /// <summary>Data-folder paths of the files in a folder matching a pattern ("*.json"), in name order.</summary>
    public IReadOnlyList<string> List(string pattern, string folder = "")
    {
        var directory = folder.Length == 0 ? Root : Resolve(folder);
        if (!Directory.Exists(directory))
            return Array.Empty<string>();
        var names = Directory.GetFiles(directory, pattern)
            .Where(f => !f.Contains(".tmp-", StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(Root, f))
            .ToList();
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    public void Delete(string path)
    {
        var full = Resolve(path);
        if (File.Exists(full))
            File.Delete(full);
    }

    /// <summary>Empties the file (it stays, with no content), replacing it like any other write.</summary>
    public void Truncate(string path) => WriteBytes(path, ReadOnlySpan<byte>.Empty);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temporary file is only litter; the old content is still in place.
        }
    }
}
