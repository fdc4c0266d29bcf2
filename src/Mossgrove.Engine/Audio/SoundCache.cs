using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Mossgrove.Engine;

/// <summary>Rendered samples on disk, named by a hash of the recipe and the synthesiser's version.</summary>
internal static class SoundCache
{
    // Raise when the synthesiser's output changes for the same recipe.
    private const string Version = "synth-1";

    public static string KeyOf(SoundRecipe recipe)
    {
        var text = Version + JsonConvert.SerializeObject(recipe);
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16].ToLowerInvariant();
    }

    public static float[]? TryRead(string file)
    {
        try
        {
            if (!File.Exists(file))
                return null;
            // Read straight into the samples: a sound read on the way into a level made two copies of itself, one
            // of them thrown away at once, for the next collection to deal with.
            using var handle = File.OpenHandle(file);
            var length = RandomAccess.GetLength(handle);
            if (length == 0 || length % sizeof(float) != 0 || length > int.MaxValue)
                return null;
            var samples = new float[length / sizeof(float)];
            var bytes = MemoryMarshal.AsBytes(samples.AsSpan());
            for (var at = 0; at < bytes.Length;)
            {
                var read = RandomAccess.Read(handle, bytes[at..], at);
                if (read <= 0)
                    return null;
                at += read;
            }
            return samples;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static void Write(string file, float[] samples)
    {
        // A cache that cannot be written only costs the next run a render.
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // Named for the process and thread, so that two runs sharing a cache never write one temporary file.
            var temp = file + TempMark + Environment.ProcessId + "." + Environment.CurrentManagedThreadId;
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
            {
                stream.Write(MemoryMarshal.AsBytes(samples.AsSpan()));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[SoundLibrary] Could not keep {Path.GetFileName(file)}: {e.Message}");
        }
    }

    private const string TempMark = ".tmp";

    /// <summary>
    /// Deletes the temporary files of writes that never finished: a run that quits while a sound is being written
    /// leaves its temporary file behind for good. Each is named for the process that wrote it, and one of this process
    /// or of a process still running is left alone, as it may be being written now. Answers how many went.
    /// </summary>
    public static int SweepLeftovers(string folder)
    {
        var swept = 0;
        try
        {
            if (!Directory.Exists(folder))
                return 0;
            foreach (var file in Directory.EnumerateFiles(folder, "*" + TempMark + "*"))
            {
                if (WriterOf(file) is not { } writer || writer == Environment.ProcessId || IsRunning(writer))
                    continue;
                File.Delete(file);
                swept++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[SoundLibrary] Could not clear the cache's unfinished writes: {e.Message}");
        }
        return swept;
    }

    /// <summary>The process a temporary file is named for ("name.f32.tmp" process "." thread), or null for any other name.</summary>
    private static int? WriterOf(string file)
    {
        var name = Path.GetFileName(file);
        var mark = name.LastIndexOf(TempMark, StringComparison.Ordinal);
        var ids = name[(mark + TempMark.Length)..].Split('.');
        return ids.Length == 2 && int.TryParse(ids[0], NumberStyles.None, CultureInfo.InvariantCulture, out var process)
            && int.TryParse(ids[1], NumberStyles.None, CultureInfo.InvariantCulture, out _) ? process : null;
    }

    private static bool IsRunning(int process)
    {
        try
        {
            using var running = Process.GetProcessById(process);
            return !running.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }
}
