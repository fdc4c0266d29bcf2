using System.Buffers.Binary;
using System.IO.Compression;

namespace Mossgrove.Engine;

/// <summary>
/// Rasterised pages on disk, named by a hash of everything that went into them: the premultiplied pixels as they
/// are uploaded, behind a small header, compressed for speed rather than size (pages are mostly clear, so they
/// still shrink many times over, and reading one back costs a fraction of decoding an image). A file that cannot be
/// read is treated as absent and replaced; writes go through a temporary file and a rename, away from the caller's
/// thread, so that making a page never waits on the disk.
/// </summary>
internal static class PixelCache
{
    private const uint Magic = 0x4D475058; // "MGPX"
    private const int HeaderBytes = 12;
    private static readonly object Writing = new();
    private static Task _lastWrite = Task.CompletedTask;

    // Pages handed to the writer and not yet on disk: a reader in this process takes them from here.
    private static readonly Dictionary<string, byte[]> Pending = new(StringComparer.Ordinal);

    public static string PathOf(string folder, string key) => System.IO.Path.Combine(folder, key + ".px");

    public static byte[]? TryLoad(string folder, string key, int width, int height)
    {
        var path = PathOf(folder, key);
        lock (Writing)
        {
            if (Pending.TryGetValue(path, out var waiting))
                return waiting.Length == width * height * 4 ? (byte[])waiting.Clone() : null;
        }
        if (!File.Exists(path))
            return null;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            Span<byte> header = stackalloc byte[HeaderBytes];
            file.ReadExactly(header);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != width
                || BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != height)
                return null;
            var pixels = new byte[width * height * 4];
            using var inflate = new ZLibStream(file, CompressionMode.Decompress);
            inflate.ReadExactly(pixels);
            return pixels;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Writes the page in the background; the pixels must not change afterwards.</summary>
    public static void Store(string folder, string key, int width, int height, byte[] pixels)
    {
        var path = PathOf(folder, key);
        lock (Writing)
        {
            Pending[path] = pixels;
            _lastWrite = _lastWrite.ContinueWith(_ =>
            {
                try
                {
                    Write(path, key, width, height, pixels);
                }
                finally
                {
                    lock (Writing)
                        Pending.Remove(path);
                }
            }, TaskScheduler.Default);
        }
    }

    /// <summary>Waits for the pages being written (a process about to end, or a test reading the folder).</summary>
    public static void Flush()
    {
        Task last;
        lock (Writing)
            last = _lastWrite;
        last.Wait();
    }

    private static readonly HashSet<string> Swept = new(StringComparer.Ordinal);

    private static void Write(string path, string key, int width, int height, byte[] pixels)
    {
        var temp = path + "." + Environment.ProcessId + ".tmp";
        try
        {
            var folder = System.IO.Path.GetDirectoryName(path)!;
            Directory.CreateDirectory(folder);
            // Pages of the earlier format (images) are never read again; the first write of a run clears them away.
            if (Swept.Add(folder))
            {
                foreach (var old in Directory.EnumerateFiles(folder, "*.png"))
                    File.Delete(old);
            }
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], width);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], height);
                file.Write(header);
                using (var deflate = new ZLibStream(file, CompressionLevel.Fastest, leaveOpen: true))
                    deflate.Write(pixels);
                file.Flush(true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The cache only saves time; a read-only or full disk costs a rasterisation next run.
            Log.Warning($"Art cache: could not store {key}: {e.Message}");
            try
            {
                File.Delete(temp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
            }
        }
    }
}
