namespace Mossgrove.Progression;

/// <summary>A reward chest's grade.</summary>
public enum ChestRewardType
{
    None = 0,
    Free = 1,
    Bronze = 2,
    Silver = 3,
    Gold = 4,
    Legendary = 5,
}

/// <summary>The pieces a chest is drawn from; CLOSED is the whole closed chest, used as its icon.</summary>
public enum GachaBoxVisualPieceType
{
    OPEN = 0,
    CLOSED = 1,
    TOP_CLOSED = 2,
    TOP_OPEN_INSIDE = 3,
    TOP_OPEN_OUTSIDE = 4,
    BOT_INSIDE = 5,
    BOT_OUTSIDE = 6,
}
