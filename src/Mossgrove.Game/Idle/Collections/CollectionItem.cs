namespace Mossgrove.Idle;

/// <summary>One entry of a collection: its skin and how it is obtained.</summary>
public abstract class CollectionItem
{
    public enum SourceType
    {
        NONE = 0,
        COLLECTION_EVENT = 1,
        SEASON_PASS = 2,
        TOKENS = 3,
        GREEN_CASH = 4,
        ALREADY_PURCHASED = 5,
        LIMITED_TIME = 6,
    }

    public abstract Skin? GetSkin();

    public abstract int GetCost();

    public abstract SourceType GetSourceType();

    /// <summary>Completed match-3 levels needed before the item may be bought; the screens enforce it.</summary>
    public abstract int GetUnlockLevel();

    public abstract void Purchase();

    public abstract bool CanPurchase();
}
