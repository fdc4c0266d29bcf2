namespace Mossgrove.Events;

/// <summary>Where on the season pass screens an idle skin may be shown.</summary>
public enum IdleSkinLocation
{
    NONE = -1,
    ICON = 0,
    HEADER = 1,
    STARTING_DIALOG_LEFT = 2,
    STARTING_DIALOG_RIGHT = 3,
    STARTING_DIALOG_CENTER = 4,
    STARTING_DIALOG_BEHIND = 5,
    EVENT_DIALOG_LEFT = 6,
    EVENT_DIALOG_RIGHT = 7,
    PREMIUM_DIALOG_SLOT_1 = 8,
    PREMIUM_DIALOG_SLOT_2 = 9,
    MOVES_LEFT = 10,
    MOVES_RIGHT = 11,
    SHOP_LEFT = 12,
    SHOP_RIGHT = 13,
}

/// <summary>The way a skin's full picture faces.</summary>
public enum FullIconAssetDirection
{
    RIGHT = 0,
    LEFT = 1,
    STATIC = 2,
}

/// <summary>The way a skin's close-up faces; DO_NOT_USE_CLOSEUP shows the full picture instead.</summary>
public enum CloseupIconAssetDirection
{
    DO_NOT_USE_CLOSEUP = -1,
    RIGHT = 0,
    LEFT = 1,
    STATIC = 2,
}

/// <summary>One idle skin of the season, named as an IdleSkin reward names it, and the places that show it.</summary>
public sealed class SeasonPassIdleSkinSkinningData
{
    public string IdleBusinessName = "";
    public string IdleDecorationName = "";
    public string IdleSkinName = "";
    public FullIconAssetDirection FullIconDirection;
    public CloseupIconAssetDirection CloseupIconDirection = CloseupIconAssetDirection.DO_NOT_USE_CLOSEUP;
    public IdleSkinLocation[] SkinLocations = System.Array.Empty<IdleSkinLocation>();

    public EventRewardParameter ToReward() => new()
    {
        EventReward = EventRewardType.IdleSkin,
        RewardQuantity = 1,
        IdleBusinessName = IdleBusinessName,
        IdleDecorationName = IdleDecorationName,
        IdleSkinName = IdleSkinName,
    };
}
