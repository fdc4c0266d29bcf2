using Mossgrove.RemoteConfig;

namespace Mossgrove.UI;

/// <summary>One survey as remote configuration describes it.</summary>
public sealed class PlayerSurveyConfig : ABTestCommonInfo
{
    public int surveyID = -1;
    public string surveyURL = "";
    public string imageURL = "";
    public int levelMin = -1;
    public int levelMax = -1;
    public string sessionLevelPlayedStatus = "played";

    /// <summary>Letter case is ignored; a word that names no status counts as Played.</summary>
    public LevelPlayedStatus SessionLevelPlayedStatus =>
        Enum.TryParse<LevelPlayedStatus>(sessionLevelPlayedStatus, true, out var status) && Enum.IsDefined(status) && !int.TryParse(sessionLevelPlayedStatus, out _)
            ? status
            : LevelPlayedStatus.Played;
}
