using Mossgrove.Engine;

namespace Mossgrove.Analytics;

/// <summary>
/// Seam for the analytics hub, which replaces this file: the A/B reports that remote-configured features send,
/// passed in registration order to every registered back end.
/// </summary>
public partial class AnalyticsManager : SceneActor
{
    private readonly List<AnalyticsPlatform> _platforms = new();

    static AnalyticsManager() => Statics.Register(() => Instance = null);

    public static AnalyticsManager? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    public void RegisterPlatform(AnalyticsPlatform platform) => _platforms.Add(platform);

    public void SendAbTestInfo(string testName, string testGroup)
    {
        foreach (var p in _platforms)
            p.SendAbTestInfo(testName, testGroup);
    }

    public void SendAbTestExecutionInfo(string testName, string testGroup)
    {
        foreach (var p in _platforms)
            p.SendAbTestExecutionInfo(testName, testGroup);
    }
}
