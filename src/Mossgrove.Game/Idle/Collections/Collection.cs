using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;

namespace Mossgrove.Idle;

/// <summary>A named set of skins with a completion reward, claimed once; the season collection derives its own.</summary>
public abstract class Collection
{
    public abstract List<CollectionItem> GetItems();

    /// <summary>Unique among collections; the key of the seen and claimed records.</summary>
    public abstract string GetID();

    public abstract List<EventRewardParameter> GetCompletionRewards();

    public abstract string GetDisplayName();

    public abstract ChestRewardType GetChestRewardType();

    public virtual bool ShouldShowNotifications() => true;

    public virtual Sprite? GetCollectionIcon() => null;

    /// <summary>Complete once every item's skin is owned.</summary>
    public bool IsComplete() => GetItems().All(i => i.GetSkin()?.IsUnlocked() == true);
}
