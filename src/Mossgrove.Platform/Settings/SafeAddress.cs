namespace Mossgrove.Platform;

/// <summary>The only addresses the game opens or calls: absolute https, or http on the loopback interface.</summary>
public static class SafeAddress
{
    public static bool IsAllowed(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
            return false;
        if (uri.Scheme == Uri.UriSchemeHttps)
            return !string.IsNullOrEmpty(uri.Host);
        return uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback;
    }
}
