using Mossgrove.Engine;

namespace Mossgrove.Shop;

/// <summary>The game's popup side of the offerwall: it takes rewards one at a time and hears when the wall closes.</summary>
public abstract class TolvaWallRewardPopupDisplayInterface : SceneActor
{
    /// <summary>True when the reward was taken.</summary>
    public abstract bool QueueReward(string CurrencyType, int Value);

    public abstract bool CanQueueNextReward();

    public virtual void WallPanelClosed(string PlacementId)
    {
    }

    public virtual void WallFailShow(string PlacementId)
    {
    }
}
