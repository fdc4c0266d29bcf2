using Mossgrove.Engine;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Events;

/// <summary>
/// Collects, once per configuration hash, the remote definitions of live events (every key whose upper-cased name
/// holds "EVENT") and of leaderboard modes (those holding "LEADERBOARDMODE", which wins over "EVENT"), then asks the
/// event manager to initialize. Applying them is the manager's.
/// </summary>
public sealed class RemoteEventRemoteConfig : RemoteConfigHolder<RemoteEventRemoteConfig>
{
    public const string LEADERBOARD_KEY = "LEADERBOARDMODE";
    public const string EVENT_KEY = "EVENT";

    private readonly List<string> _eventConfigs = new();
    private readonly List<string> _leaderboardConfigs = new();
    private string? _lastConfigHash;

    public static Template<RemoteEventRemoteConfig> Template { get; } = new(nameof(RemoteEventRemoteConfig), (_, _) => { });

    public IReadOnlyList<string> EventConfigs => _eventConfigs;

    public IReadOnlyList<string> LeaderboardConfigs => _leaderboardConfigs;

    public override void UpdateTest()
    {
        if (TakeRefresh())
            RefreshConfig();
    }

    public void RefreshConfig()
    {
        var hash = RemoteConfigHandler.configAssignmentHash ?? "";
        if (_lastConfigHash == hash)
            return;
        _lastConfigHash = hash;
        _eventConfigs.Clear();
        _leaderboardConfigs.Clear();
        foreach (var key in RemoteConfigHandler.GetKeys(true))
        {
            var upper = key.ToUpperInvariant();
            if (upper.Contains(LEADERBOARD_KEY, StringComparison.Ordinal))
                _leaderboardConfigs.Add(RemoteConfigHandler.GetJson(key, "{}", true));
            else if (upper.Contains(EVENT_KEY, StringComparison.Ordinal))
                _eventConfigs.Add(RemoteConfigHandler.GetJson(key, "{}", true));
        }
        EventManager.Instance?.Initialize(false);
    }

    public static void SendAnalytic(ABTestCommonInfo? testData) => SendAB_Analytic(testData);
}
