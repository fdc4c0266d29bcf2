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
            var bytes = File.ReadAllBytes(file);
            if (bytes.Length == 0 || bytes.Length % sizeof(float) != 0)
                return null;
            return MemoryMarshal.Cast<byte, float>(bytes).ToArray();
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
            var temp = file + ".tmp" + Environment.ProcessId + "." + Environment.CurrentManagedThreadId;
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
}
