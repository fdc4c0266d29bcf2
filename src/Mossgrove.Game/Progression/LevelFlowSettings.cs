namespace Mossgrove.Progression;

/// <summary>
/// What progression reads from the match-3 mode's settings: the analytics name of a booster or powerup by its
/// position in the mode's library, and the first level at which the bonus win streak counts. The level flow owns
/// those assets and answers through these; without an answer a kind goes by its key name and no level is locked.
/// </summary>
public static class LevelFlowSettings
{
    /// <summary>(game mode, is booster, position from 0) to the library entry's item id, or none.</summary>
    public static Func<string, bool, int, string?>? ItemId { get; set; }

    /// <summary>Game mode to its settings' first win-streak level.</summary>
    public static Func<string, int>? MinWinStreakLevel { get; set; }
}
