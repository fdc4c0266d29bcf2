namespace Mossgrove.Idle;

/// <summary>Whether a skin is retired, and the skins that make up for it.</summary>
public sealed class DeprecatedData
{
    public bool IsDeprecated;

    public List<Skin> SkinsToUnlock = new();
}

/// <summary>How a skin is meant to be won; authored, and read by no rule.</summary>
public enum UnlockableType
{
    NONE = 0,
    NORMAL_UNLOCKABLE = 1,
    EVENT_UNLOCKABLE = 2,
}
