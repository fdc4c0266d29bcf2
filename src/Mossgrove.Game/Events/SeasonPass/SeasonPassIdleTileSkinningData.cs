namespace Mossgrove.Events;

/// <summary>The four upsell tiles of the older skinning form.</summary>
public enum IdleSkinTileLocation
{
    MOVES_LEFT = 0,
    MOVES_RIGHT = 1,
    SHOP_LEFT = 2,
    SHOP_RIGHT = 3,
}

public enum IdleSkinAssetDirection
{
    RIGHT = 0,
    LEFT = 1,
    STATIC = 2,
}

/// <summary>The older form: the VIP idle skin of one main step shown on a moves or shop tile.</summary>
public sealed class SeasonPassIdleTileSkinningData
{
    public IdleSkinTileLocation TileLocation;
    public IdleSkinAssetDirection AssetDirection;
    public int IdleSkinVIPStepIndex;
}
