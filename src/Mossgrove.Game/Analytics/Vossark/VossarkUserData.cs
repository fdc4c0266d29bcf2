using Mossgrove.Progression;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Analytics;

/// <summary>The game's user fields: the player id, the match-3 level the player is at, and the balance version.</summary>
public sealed class VossarkUserData : VossarkUserDataBase
{
    public const string GameMode = "MATCH3";

    public VossarkUserData(string UserID) => _id = UserID;

    public override Dictionary<string, object?> GetUserData()
    {
        // Without a progression service nothing was completed: the player is at level 1 of the ordinary mode.
        var progression = ProgressionHandler.HasInstance ? ProgressionHandler.Instance : null;
        var completed = progression?.GetLevelsCompleted(GameMode) ?? 0;
        if (progression is not null && progression.IsInSpecialMode(GameMode))
            (_level, _levelVersion) = (completed, 2);
        else if (progression is not null && progression.IsInRandomMode(GameMode))
            (_level, _levelVersion) = (progression.GetRandomLevel(), 1);
        else
            (_level, _levelVersion) = (completed + 1, 0);
        _balanceVersion = BalanceVersionAnalyticsManager.GetBalanceVersion();
        return base.GetUserData();
    }
}
