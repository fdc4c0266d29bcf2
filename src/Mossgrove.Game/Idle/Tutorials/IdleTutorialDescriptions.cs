namespace Mossgrove.Idle;

/// <summary>The idle map's lessons, by the names their descriptions carry, and the stages in which a reward is collected.</summary>
public static class IdleTutorialDescriptions
{
    public const string UNLOCK_TUTORIAL_NAME = "UnlockIdleTutorial";
    public const string UPGRADE_BUSINESS_NAME = "UpgradeBusinessTutorial";
    public const string UNLOCK_SKIN_NAME = "UnlockSkinTutorial";
    public const string COLLECTIONS_UNLOCK_TUTORIAL = "CollectionsUnlockTutorial";
    public const int UNLOCK_TUTORIAL_COLLECT_STAGE_INDEX = 7;
    public const int COLLECTIONS_TUTORIAL_COLLECT_STAGE_INDEX = 10;
}
