namespace Mossgrove.Match3;

/// <summary>
/// Where the board reaches services of other areas (sound, tutorials, crash reports, the level's stats cache,
/// progression). Each call answers as that service would while it is not running: no tutorial advances, the super
/// disco ball is off; the level's stats go to progression's cache.
/// </summary>
public static class Match3Hooks
{
    /// <summary>Reports a game action to the running tutorial, which advances only once the board rests.</summary>
    internal static void TriggerTutorialStage(int gameAction)
    {
        if (Mossgrove.Tutorial.TutorialManager.HasInstance)
            Mossgrove.Tutorial.TutorialManager.Instance!.TriggerNextStage(gameAction, () => Board.Instance?.IsBoardAtRest() ?? false);
        if (gameAction == (int)TutorialGameActionKeys.POWERUP_FORMED)
            Mossgrove.Tutorial.LevelTutorials.OnPowerupFormed();
    }

    /// <summary>
    /// The level has ended, however it ended (its goals met, its moves spent, a win forced from the developer panel):
    /// a lesson still running speaks of a board that plays no more and would stand over the reward run and the end
    /// screens, so it stands down. It is left unfinished and taught the next time it is due.
    /// </summary>
    internal static void EndTutorialForLevelEnd()
    {
        if (Mossgrove.Tutorial.TutorialManager.HasInstance && Mossgrove.Tutorial.TutorialManager.Instance! is { IsTutorialRunning: true } manager)
            manager.Exit();
    }

    /// <summary>Adds to a counter of the current level's stats (nothing while no stats cache runs).</summary>
    internal static void IncrementStat(string key, int amount) => Mossgrove.Progression.InGameStats.Current?.Increment(key, amount);

    /// <summary>Whether the player's super disco ball is active (off without a progression service).</summary>
    internal static bool IsSuperDiscoBallActive() =>
        Mossgrove.Progression.ProgressionHandler.HasInstance && Mossgrove.Progression.ProgressionHandler.Instance!.IsSuperDiscoBallActive;

    internal static void Play(string id) => Mossgrove.Core.SoundManager.TryPlay(id);

    internal static void Stop(string id)
    {
        if (Mossgrove.Core.SoundManager.Exists())
            Mossgrove.Core.SoundManager.Instance?.Stop(id);
    }

    /// <summary>Sends a crash report with the level's reload count.</summary>
    internal static void SendCrashReport(string text, int reloadCount) =>
        Mossgrove.Analytics.AnalyticsManager.Instance?.SendCrashReport(text, reloadCount);
}
