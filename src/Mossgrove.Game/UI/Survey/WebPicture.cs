using Mossgrove.Engine;
using SkiaSharp;

namespace Mossgrove.UI;

/// <summary>Fetches a picture from the web into a texture.</summary>
public static class WebPicture
{
    /// <summary>A survey picture is small; anything larger is refused before it is held in memory.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(15), MaxResponseContentBufferSize = MaxBytes };

    /// <summary>Replaceable for tests and for builds that fetch differently; throws on any failure.</summary>
    public static Func<string, CancellationToken, Task<Texture>> Download { get; set; } = DownloadAsync;

    private static async Task<Texture> DownloadAsync(string address, CancellationToken token)
    {
        // The address comes from remote configuration: only https (or plain http to this machine) is fetched.
        if (!Platform.SafeAddress.IsAllowed(address))
            throw new InvalidOperationException("Not fetching a picture from " + address);
        return Decode(await Http.GetByteArrayAsync(address, token), address);
    }

    /// <summary>An entry of the content bucket (a checkout or offerwall icon) as a texture; throws on any failure.</summary>
    public static async Task<Texture> FromBucket(string address) => Decode(await Platform.ContentBucket.Fetch(address), address);

    private static Texture Decode(byte[] bytes, string address)
    {
        using var decoded = SKBitmap.Decode(bytes) ?? throw new InvalidDataException("Not a picture: " + address);
        var info = new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var converted = new SKBitmap(info);
        if (!decoded.CopyTo(converted, SKColorType.Rgba8888))
            throw new InvalidDataException("Unreadable picture: " + address);
        return new Texture(address, decoded.Width, decoded.Height, converted.Bytes);
    }
}
