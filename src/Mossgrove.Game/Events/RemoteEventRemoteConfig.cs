using Mossgrove.Engine;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Events;

/// <summary>
/// Collects the remote definitions of live events (every key holding "EVENT") and of leaderboard modes (every
/// key holding "LEADERBOARDMODE") on the frame after a flag, for the event manager to apply.
/// </summary>
public sealed class RemoteEventRemoteConfig : ABTesting_Base
{
    private bool _refreshConfigData;
    private readonly List<string> _eventTexts = new();
    private readonly List<string> _leaderboardModeTexts = new();

    static RemoteEventRemoteConfig() => Statics.Register(() => Instance = null);

    public static Template<RemoteEventRemoteConfig> Template { get; } = new(nameof(RemoteEventRemoteConfig), (_, _) => { });

    public static RemoteEventRemoteConfig? Instance { get; private set; }

    public IReadOnlyList<string> EventTexts => _eventTexts;

    public IReadOnlyList<string> LeaderboardModeTexts => _leaderboardModeTexts;

    public static void MarkForRefresh()
    {
        if (Instance != null)
            Instance._refreshConfigData = true;
    }

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Destroy(Node);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    public override void UpdateTest()
    {
        if (!_refreshConfigData)
            return;
        _refreshConfigData = false;
        _eventTexts.Clear();
        _leaderboardModeTexts.Clear();
        foreach (var key in RemoteConfigHandler.GetKeys(true))
        {
            if (key.Contains("LEADERBOARDMODE", StringComparison.Ordinal))
                _leaderboardModeTexts.Add(RemoteConfigHandler.GetJson(key, "", true));
            else if (key.Contains("EVENT", StringComparison.Ordinal))
                _eventTexts.Add(RemoteConfigHandler.GetJson(key, "", true));
        }
    }
}
