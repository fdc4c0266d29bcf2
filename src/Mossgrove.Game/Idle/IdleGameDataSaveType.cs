namespace Mossgrove.Idle;

/// <summary>What a business's cloud save takes along: the idle game record, and the player's progress ("STATS").</summary>
[Flags]
public enum IdleGameDataSaveType
{
    NONE = 0,
    IDLE_MAIN = 1,
    CORE = 2,
}
