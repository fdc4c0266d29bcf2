using Mossgrove.Engine;

namespace Mossgrove.Platform;

/// <summary>
/// Entries of the content-delivery bucket by address. With "ContentBucketAddress" (the service's address for the
/// game's project) and "ContentBucketId" set, entries come from that bucket over https; without them the bucket is
/// the local one in the process, whose entries are the shipped files of "assets/content". Only absolute https
/// addresses (http on loopback) are fetched.
/// </summary>
public static class ContentBucket
{
    public const string LocalAddress = "http://127.0.0.1/local-bucket";
    public const string LocalFolder = "content";

    /// <summary>An entry is small (a configuration, an icon); anything larger is refused.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    /// <summary>The size the local bucket's pictures are drawn at.</summary>
    public const int PictureSize = 256;

    private static readonly HttpClient Http = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        Timeout = TimeSpan.FromSeconds(15),
        MaxResponseContentBufferSize = MaxBytes,
    };

    static ContentBucket() => Statics.Register(() => Fetch = FetchAsync);

    /// <summary>The bucket's address, without a trailing slash.</summary>
    public static string Address
    {
        get
        {
            var settings = ServiceSettings.Current;
            if (!settings.Has(ServiceKeys.ContentBucketAddress) || !settings.Has(ServiceKeys.ContentBucketId))
                return LocalAddress;
            return settings.Get(ServiceKeys.ContentBucketAddress).TrimEnd('/') + "/client_api/v1/environments/production/buckets/"
                + Uri.EscapeDataString(settings.Get(ServiceKeys.ContentBucketId));
        }
    }

    /// <summary>The base of a release's entries, to which an entry's path is appended.</summary>
    public static string ReleaseBase(string tag) => Address + "/release_by_badge/" + tag + "/entry_by_path/content/?path=";

    /// <summary>Replaceable for tests; throws on any failure.</summary>
    public static Func<string, Task<byte[]>> Fetch { get; set; } = FetchAsync;

    private static async Task<byte[]> FetchAsync(string address)
    {
        if (!SafeAddress.IsAllowed(address))
            throw new InvalidOperationException("Not fetching content from an address that is not absolute https");
        if (address.StartsWith(LocalAddress + "/", StringComparison.Ordinal))
            return await Task.Run(() => ReadLocal(address)).ConfigureAwait(false);
        return await Http.GetByteArrayAsync(address).ConfigureAwait(false);
    }

    // The local bucket answers an entry by its plain file name only; anything else is not found.
    private static byte[] ReadLocal(string address)
    {
        var query = new Uri(address).Query.TrimStart('?');
        var path = query.Split('&').Select(p => p.Split('=', 2)).FirstOrDefault(p => p[0] == "path") is { Length: 2 } pair
            ? Uri.UnescapeDataString(pair[1]) : "";
        if (path.Length == 0 || path != Path.GetFileName(path) || path.StartsWith('.'))
            throw new FileNotFoundException("The local bucket holds no such entry");
        var file = Path.Combine(Resources.AssetRoot, LocalFolder, path);
        if (File.Exists(file))
            return File.ReadAllBytes(file);
        // A picture is kept as our SVG art and handed out as the PNG a bucket would hold.
        var art = Path.ChangeExtension(file, ".svg");
        if (path.EndsWith(".png", StringComparison.Ordinal) && File.Exists(art))
            return SvgRaster.RasterisePng(File.ReadAllText(art), PictureSize, PictureSize, path);
        throw new FileNotFoundException("The local bucket holds no such entry");
    }
}
