using Mossgrove.Engine;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Events;

/// <summary>
/// Collects the remote definitions of live events (every key holding "EVENT") and of leaderboard modes (every
/// key holding "LEADERBOARDMODE") on the frame after a flag, for the event manager to apply.
/// </summary>
public sealed class RemoteEventRemoteConfig : RemoteConfigHolder<RemoteEventRemoteConfig>
{
    private readonly List<string> _eventTexts = new();
    private readonly List<string> _leaderboardModeTexts = new();

    public static Template<RemoteEventRemoteConfig> Template { get; } = new(nameof(RemoteEventRemoteConfig), (_, _) => { });

    public IReadOnlyList<string> EventTexts => _eventTexts;

    public IReadOnlyList<string> LeaderboardModeTexts => _leaderboardModeTexts;

    public override void UpdateTest()
    {
        if (!TakeRefresh())
            return;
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
