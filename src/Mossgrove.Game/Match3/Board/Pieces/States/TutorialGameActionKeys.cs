namespace Mossgrove.Match3;

/// <summary>Game actions that tutorials wait for.</summary>
public enum TutorialGameActionKeys
{
    NONE = 0,
    MATCHED = 1,
    SWAPPED = 2,
    POWERUP_FORMED = 3,
    POWERUP_COMPLETE = 4,
    CONSUMABLE_USED = 5,
}
