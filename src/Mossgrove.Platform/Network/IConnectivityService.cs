namespace Mossgrove.Platform;

public enum ProbeOutcome
{
    /// <summary>The page's server answered, whatever it answered.</summary>
    Reached,

    /// <summary>No answer: no connection could be made or kept.</summary>
    ConnectionError,
}

/// <summary>The device's reachability report and a fetch of an always-available page.</summary>
public interface IConnectivityService
{
    /// <summary>False when the device reports no network at all.</summary>
    bool IsNetworkReachable { get; }

    /// <summary>False when no page is configured: the path then counts as working without a probe.</summary>
    bool HasProbeAddress { get; }

    Task<ProbeOutcome> ProbeAsync();
}
