/*
 * Holds the survey read from remote configuration and tells whether the player qualifies for it.
 * UpdateTest reloads it when TakeRefresh allows, and SurveyAvailable checks the result against
 * progress and session play.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.RemoteConfig;

namespace Mossgrove.UI;

/// <summary>The survey due under "PlayerSurveyConfig", if any; each survey shows once per player.</summary>
public sealed class PlayerSurveyRemoteConfig : RemoteConfigHolder<PlayerSurveyRemoteConfig>
{
    public const string KEY = "PlayerSurveyConfig";

    public static Template<PlayerSurveyRemoteConfig> Template { get; } = new(nameof(PlayerSurveyRemoteConfig), (_, _) => { });

    /// <summary>Set by each refresh; developer tools may set it directly.</summary>
    public PlayerSurveyConfig? Config { get; set; }

    public override void UpdateTest()
    {
        if (TakeRefresh())
            RefreshConfig();
    }

    public void RefreshConfig()
    {
        // Cleared first, so empty configuration text leaves no survey from an earlier refresh.
        Config = null;
        var text = RemoteConfigHandler.GetJson(KEY, "", true);
        if (!string.IsNullOrEmpty(text))
            Config = ParseRecord<PlayerSurveyConfig>(text, KEY);
    }

    public bool SurveyAvailable()
    {
        if (ProgressionHandler.Instance is not MossgroveProgressionHandler progression || Config is not { } config)
            return false;
        // Limits apply to the level about to be played: 9 completed gives 10, which passes a range
        // of 10 to 20. Both ends are included, and a levelMax of -1 means no upper limit.
        var level = progression.GetLevelsCompleted("Match3") + 1;
        return LevelPlayedCheck.IsRequirementMet(config.SessionLevelPlayedStatus)
            && config.surveyURL.Length > 0
            && level >= config.levelMin
            && (config.levelMax == -1 || level <= config.levelMax)
            && progression.GetLastPlayerSurveySeen() < config.surveyID;
    }
}
