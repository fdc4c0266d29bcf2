/*
 * Carries the random-level mode's counters as plain values with no logic; a new record starts at
 * random level 1 and the others at 0.
 */
namespace Mossgrove.Progression;

/// <summary>The random-level mode in the cloud record.</summary>
public sealed record MossgroveSnackleModeData
{
    public int RandomLevel { get; set; } = 1;
    public int Match3StartedRandomMode { get; set; }
    public int PreviousSnackleModeLevelsCompleted { get; set; }
    public int SnackleModeLevelsCompleted { get; set; }
    public int SnackleModeTotalLevelsWon { get; set; }
}
