namespace Mossgrove.RemoteConfig;

/// <summary>
/// The lookups of the remote-configuration client that analytics reads. This is only the seam: the client
/// itself (fetching, built-in defaults, listeners) replaces this file, keeping these signatures. Until it
/// does, no configuration has arrived, so every lookup answers its default.
/// </summary>
public static class RemoteConfigHandler
{
    public static bool GetBool(string key, bool defaultValue, bool FallbackToInternal) => defaultValue;

    public static string GetJson(string key, string defaultValue, bool FallbackToInternal) => defaultValue;
}
