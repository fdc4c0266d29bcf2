namespace Mossgrove.Match3;

/// <summary>
/// Where the board reaches services of other areas (sound, tutorials, crash reports, the level's stats cache,
/// progression). Each hook does nothing until its area connects it, which is the true answer while that area is
/// not running.
/// </summary>
public static class Match3Hooks
{
    /// <summary>Advances the running tutorial when its stage waits for the key and the board is at rest.</summary>
    public static Action<int, bool>? TriggerTutorialStage;

    /// <summary>Adds to a counter of the current level's stats.</summary>
    public static Action<string, int>? IncrementStat;

    /// <summary>Whether the player's super disco ball is active.</summary>
    public static Func<bool>? IsSuperDiscoBallActive;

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
