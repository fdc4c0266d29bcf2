using Mossgrove.Engine;
using SkiaSharp;

namespace Mossgrove.UI;

/// <summary>Fetches a picture from the web into a texture.</summary>
public static class WebPicture
{
    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(15) };

    /// <summary>Replaceable for tests and for builds that fetch differently; throws on any failure.</summary>
    public static Func<string, CancellationToken, Task<Texture>> Download { get; set; } = DownloadAsync;

    private static async Task<Texture> DownloadAsync(string address, CancellationToken token)
    {
        var bytes = await Http.GetByteArrayAsync(address, token);
        using var decoded = SKBitmap.Decode(bytes) ?? throw new InvalidDataException("Not a picture: " + address);
        var info = new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var converted = new SKBitmap(info);
        if (!decoded.CopyTo(converted, SKColorType.Rgba8888))
            throw new InvalidDataException("Unreadable picture: " + address);
        return new Texture(address, decoded.Width, decoded.Height, converted.Bytes);
    }
}
