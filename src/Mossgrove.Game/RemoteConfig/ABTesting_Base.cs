using Mossgrove.Analytics;
using Mossgrove.Engine;

namespace Mossgrove.RemoteConfig;

/// <summary>
/// A remote-configured feature: flagged after each configuration arrives, it re-reads its key on its next
/// frame in <see cref="UpdateTest"/>. The helpers report its A/B test to analytics.
/// </summary>
public abstract class ABTesting_Base : SceneActor
{
    protected override void Update() => UpdateTest();

    public abstract void UpdateTest();

    public static bool ShouldSendABAnalytics(ABTestCommonInfo? previousABInfo, ABTestCommonInfo? currentInfo) =>
        currentInfo is not null && (previousABInfo is null || !previousABInfo.SameAs(currentInfo));

    public static void SendABAnalyticsIfChanged(ABTestCommonInfo? previousABInfo, ABTestCommonInfo? currentInfo)
    {
        if (ShouldSendABAnalytics(previousABInfo, currentInfo))
            SendAB_Analytic(currentInfo);
    }

    public static void SendAB_Analytic(ABTestCommonInfo? TestData)
    {
        if (Reportable(TestData) is { } hub)
            hub.SendAbTestInfo(TestData!.test_name, TestData.test_group);
    }

    public static void SendAB_AnalyticExecution(ABTestCommonInfo? TestData)
    {
        if (Reportable(TestData) is { } hub)
            hub.SendAbTestExecutionInfo(TestData!.test_name, TestData.test_group);
    }

    private static AnalyticsManager? Reportable(ABTestCommonInfo? data)
    {
        var hub = AnalyticsManager.Instance;
        return data is null || string.IsNullOrEmpty(data.test_name) || hub == null ? null : hub;
    }

    /// <summary>Reads a plain record; a malformed text is logged and gives none.</summary>
    protected static T? ParseRecord<T>(string text, string key) where T : class
    {
        try
        {
            return PlainJson.FromJson<T>(text);
        }
        catch (FormatException e)
        {
            Log.Warning($"[RemoteConfig] {key} could not be read: {e.Message}");
            return null;
        }
    }
}
