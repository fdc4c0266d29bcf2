using SkiaSharp;

namespace Mossgrove.Engine;

/// <summary>
/// Rasterised pages on disk as PNG, named by a hash of everything that went into them. A file that cannot be
/// read is treated as absent and replaced; writes go through a temporary file and a rename.
/// </summary>
internal static class PixelCache
{
    public static byte[]? TryLoad(string folder, string key, int width, int height)
    {
        var path = Path.Combine(folder, key + ".png");
        if (!File.Exists(path))
            return null;
        try
        {
            using var decoded = SKBitmap.Decode(path);
            if (decoded is null || decoded.Width != width || decoded.Height != height)
                return null;
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var converted = new SKBitmap(info);
            if (!decoded.CopyTo(converted, SKColorType.Rgba8888))
                return null;
            return converted.Bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static void Store(string folder, string key, int width, int height, byte[] pixels)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, key + ".png");
            var temp = path + "." + Environment.ProcessId + ".tmp";
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using (var bitmap = new SKBitmap(info))
            {
                System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
                using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
                using var file = new FileStream(temp, FileMode.Create, FileAccess.Write);
                data.SaveTo(file);
                file.Flush(true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The cache only saves time; a read-only or full disk costs a rasterisation next run.
            Log.Warning($"Art cache: could not store {key}: {e.Message}");
        }
    }
}
