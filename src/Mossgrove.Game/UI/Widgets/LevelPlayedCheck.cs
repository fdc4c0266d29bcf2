using Mossgrove.Progression;

namespace Mossgrove.UI;

public enum LevelPlayedStatus
{
    None = 0,
    Played = 1,
    Won = 2,
    Lost = 3,
}

/// <summary>How the last level went in this run of the app, for popups that only show after a level.</summary>
public static class LevelPlayedCheck
{
    public static bool IsRequirementMet(LevelPlayedStatus requirement)
    {
        var progression = ProgressionHandler.HasInstance ? ProgressionHandler.Instance : null;
        var played = progression?.HasPlayedLevelThisSession() == true;
        return requirement switch
        {
            LevelPlayedStatus.Played => played,
            LevelPlayedStatus.Won => played && progression!.WasGameWon(),
            LevelPlayedStatus.Lost => played && !progression!.WasGameWon(),
            _ => true,
        };
    }
}
