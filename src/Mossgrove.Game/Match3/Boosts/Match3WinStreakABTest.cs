/*
 * Holds the remote win-streak record and answers the questions that depend on it. UpdateTest calls
 * RefreshConfig when a refresh is due, which fetches the text and passes it to Load; Load parses
 * it, stores it and starts UpdateLiveEvents to tell the event manager. The static members read the
 * stored record through Instance and fall back to the defaults when there is none.
 */
using System.Collections;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Match3;

/// <summary>
/// The remote record "Match3WinStreak": reward sets that replace the level's own, and the switch to the alternate
/// win-streak system. An empty or missing rewards list leaves the level's sets; unreadable text is no record.
/// </summary>
public sealed class Match3WinStreakABTest : RemoteConfigHolder<Match3WinStreakABTest>
{
    public const string KEY = "Match3WinStreak";

    public sealed class Match3WinStreakConfig : ABTestCommonInfo
    {
        public bool use_alternate_system;
        public List<Match3WinStreakRewards>? rewards;
    }

    private Match3WinStreakConfig? _config;

    public static Template<Match3WinStreakABTest> Template { get; } = new(nameof(Match3WinStreakABTest), (_, _) => { });

    public static Match3WinStreakConfig? Config => Instance?._config;

    public static bool UseAlternateSystem => Config?.use_alternate_system ?? false;

    /// <summary>
    /// With three reward sets, a bonus streak of 3 or more counts as the maximum. Without remote
    /// rewards this is false, whatever sets the level has.
    /// </summary>
    public static bool AtMaxStreak =>
        Config?.rewards is { Count: > 0 } rewards && ProgressionHandler.HasInstance
        && ProgressionHandler.Instance!.GetBonusWinStreak() >= rewards.Count;

    public static bool MultiplierActive => UseAlternateSystem && AtMaxStreak;

    public static List<Match3WinStreakRewards> AdjustWinStreakRewards(List<Match3WinStreakRewards> defaultRewards) =>
        Config?.rewards is { Count: > 0 } rewards ? rewards : defaultRewards;

    public static void NotifyGameContinued() => SendAB_AnalyticExecution(Config);

    public override void UpdateTest()
    {
        if (TakeRefresh())
            RefreshConfig();
    }

    public void RefreshConfig()
    {
        // Returns before anything is cleared, so an earlier record stays in force.
        if (RemoteConfigHandler.CurrentRemoteConfigHandlerInstance == null)
            return;
        _config = null;
        string text;
        try
        {
            text = RemoteConfigHandler.GetJson(KEY, "", true);
        }
        catch (Exception e)
        {
            Log.Warning($"[Match3WinStreakABTest] {KEY} could not be read: {e.Message}");
            // A failed read goes on as empty text, which Load takes as no record.
            text = "";
        }
        Load(text);
    }

    /// <summary>Takes the record's text: empty or unreadable text is no record, an empty rewards list is none.</summary>
    public void Load(string text)
    {
        _config = null;
        if (string.IsNullOrEmpty(text))
            return;
        var config = ParseRecord<Match3WinStreakConfig>(text, KEY);
        if (config is null)
            return;
        if (config.rewards is { Count: 0 })
            config.rewards = null;
        // Stored before the routine starts, because MultiplierActive reads the record through
        // Config.
        _config = config;
        SendAB_Analytic(config);
        StartRoutine(UpdateLiveEvents());
    }

    /// <summary>
    /// Looks once a frame until the event manager exists, then works out the multiplier at that
    /// moment and sets it once; later streak changes are not followed here.
    /// </summary>
    private static IEnumerator UpdateLiveEvents()
    {
        while (EventManager.Instance == null)
            yield return null;
        EventManager.Instance!.WinStreakMultiplierActive = MultiplierActive;
    }
}
