namespace Mossgrove.Platform;

/// <summary>Where the configuration of a finished fetch came from.</summary>
public enum ConfigOrigin
{
    /// <summary>Nothing could be fetched and nothing was cached: the caller's own defaults apply.</summary>
    Default,
    Cached,
    Remote,
}

/// <summary>
/// The remote-configuration service. Every fetch it starts ends with one <see cref="FetchCompleted"/> on a
/// later frame, failed ones included (answered from the cache, or as defaults when nothing arrived before).
/// </summary>
public interface IRemoteConfigService
{
    event Action<ConfigOrigin>? FetchCompleted;

    /// <summary>The configuration in force: the last one fetched, or empty.</summary>
    RemoteConfigSnapshot Config { get; }

    bool IsSignedIn { get; }

    Task SignInAnonymouslyAsync();

    /// <summary>Starts a fetch; may throw while the request is being made.</summary>
    Task FetchConfigsAsync();
}
