using System.Net.NetworkInformation;

namespace Mossgrove.Platform;

/// <summary>
/// Fetches the page named by the settings, off the main thread. Any HTTP answer, an error status included,
/// proves a working path; only a failure to connect or a time-out does not.
/// </summary>
public sealed class ConnectivityProbe : IConnectivityService
{
    private readonly ServiceSettings _settings;

    public ConnectivityProbe(ServiceSettings? settings = null) => _settings = settings ?? ServiceSettings.Current;

    /// <summary>Tests: stands in for the device's reachability report.</summary>
    public bool? ReachableOverride { get; set; }

    public bool IsNetworkReachable => ReachableOverride ?? NetworkInterface.GetIsNetworkAvailable();

    public bool HasProbeAddress => _settings.Has(ServiceKeys.ConnectivityProbeAddress);

    public async Task<ProbeOutcome> ProbeAsync()
    {
        var address = _settings.Get(ServiceKeys.ConnectivityProbeAddress);
        if (!SafeAddress.IsAllowed(address))
            return ProbeOutcome.ConnectionError;
        var timeout = TimeSpan.FromSeconds(_settings.GetNumber(ServiceKeys.ConnectivityProbeTimeoutSeconds, 10));
        return await Task.Run(async () =>
        {
            using var http = new HttpClient { Timeout = timeout };
            try
            {
                using var response = await http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
                return ProbeOutcome.Reached;
            }
            catch (HttpRequestException e) when (e.StatusCode is not null)
            {
                return ProbeOutcome.Reached;
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
            {
                return ProbeOutcome.ConnectionError;
            }
        });
    }
}
