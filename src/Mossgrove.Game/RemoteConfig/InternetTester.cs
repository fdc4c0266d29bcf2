using System.Collections;
using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.RemoteConfig;

/// <summary>
/// Whether the device really reaches the internet: whenever a network is reachable and no working path is
/// known, it fetches an always-available page. Any answer, an error status included, is a working path; only a
/// failure to connect is not. With no page configured the path counts as working at once.
/// </summary>
public sealed partial class InternetTester : SceneActor
{
    private const float RetrySeconds = 2;
    private const int WatchSeconds = 60;

    static InternetTester() => Statics.Register(() => HasValidPath = HasCheckedOnce = IsChecking = false);

    public static bool HasValidPath { get; private set; }

    public static bool HasCheckedOnce { get; private set; }

    public static bool IsChecking { get; private set; }

    private static IConnectivityService Service => BootServices.Connectivity;

    public static bool HasInternet() => HasValidPath;

    public static bool HasFoundAtLeastOnce() => HasCheckedOnce;

    public static bool IsCheckingNow() => IsChecking;

    protected override void Awake() => World.Current.Scenes.KeepAcrossLoads(Node);

    protected override void Start()
    {
        HasValidPath = false;
        if (!Service.HasProbeAddress)
        {
            HasValidPath = HasCheckedOnce = true;
            return;
        }
        StartRoutine(Probe());
    }

    protected override void OnDestroy() => IsChecking = false;

    /// <summary>Ends once the seconds have passed, the device reports no network, or a probe has finished.</summary>
    public static IEnumerator WaitForCheck(int SecondsToWait)
    {
        var end = Clock.RealTime + SecondsToWait;
        while (Clock.RealTime < end && Service.IsNetworkReachable && !HasCheckedOnce)
            yield return Wait.RealSeconds(1);
    }

    private static IEnumerator Probe()
    {
        while (true)
        {
            IsChecking = false;
            while (!Service.IsNetworkReachable)
            {
                HasValidPath = false;
                yield return Wait.RealSeconds(1);
            }
            while (!HasValidPath)
            {
                IsChecking = true;
                var probe = Service.ProbeAsync();
                yield return probe;
                var failed = probe.IsCompletedSuccessfully && probe.Result == ProbeOutcome.ConnectionError;
                if (probe.IsFaulted)
                    Log.Warning($"[InternetTester] The probe's answer could not be read: {probe.Exception!.GetBaseException().Message}");
                HasCheckedOnce = true;
                IsChecking = false;
                if (!failed)
                {
                    HasValidPath = true;
                    break;
                }
                yield return Wait.RealSeconds(RetrySeconds);
            }
            for (var i = 0; i < WatchSeconds && Service.IsNetworkReachable; i++)
                yield return Wait.RealSeconds(1);
        }
    }
}
