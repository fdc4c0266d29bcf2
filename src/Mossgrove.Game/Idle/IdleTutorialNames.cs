namespace Mossgrove.Idle;

/// <summary>The idle map's lessons, by the names their descriptions carry.</summary>
public static class IdleTutorialNames
{
    public const string UNLOCK_IDLE = "UnlockIdleTutorial";
    public const string COLLECTIONS_UNLOCK = "CollectionsUnlockTutorial";
    public const string UPGRADE_BUSINESS = "UpgradeBusinessTutorial";
    public const string UNLOCK_SKIN = "UnlockSkinTutorial";
}
