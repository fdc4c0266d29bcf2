namespace Mossgrove.Match3;

/// <summary>
/// Where the board reaches services of other areas (sound, tutorials, crash reports, the level's stats cache,
/// progression). Each hook does nothing until its area connects it, which is the true answer while that area is
/// not running.
/// </summary>
public static class Match3Hooks
{
    /// <summary>Plays a sound by id (a missing sound is skipped).</summary>
    public static Action<string>? PlaySound;

    /// <summary>Stops every playing copy of a sound.</summary>
    public static Action<string>? StopSound;

    /// <summary>Advances the running tutorial when its stage waits for the key and the board is at rest.</summary>
    public static Action<int, bool>? TriggerTutorialStage;

    /// <summary>Sends a crash report with the level's reload count.</summary>
    public static Action<string, int>? SendCrashReport;

    /// <summary>Adds to a counter of the current level's stats.</summary>
    public static Action<string, int>? IncrementStat;

    /// <summary>Whether the player's super disco ball is active.</summary>
    public static Func<bool>? IsSuperDiscoBallActive;

    /// <summary>The player's hint switch (on while progression is not running).</summary>
    public static Func<bool>? HintsEnabled;

    /// <summary>Whether a tutorial stage is running.</summary>
    public static Func<bool>? IsTutorialRunning;

    internal static void Play(string id) => PlaySound?.Invoke(id);

    internal static void Stop(string id) => StopSound?.Invoke(id);
}
