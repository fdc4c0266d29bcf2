using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.Shop;

/// <summary>Hands the queued offerwall rewards to the popup one at a time; the popup removes each once the player has it.</summary>
public sealed class TolvaWallPopupManager : SceneActor
{
    public TolvaWallRewardPopupDisplayInterface? PopupInterface { get; private set; }

    public void Initialize(TolvaWallRewardPopupDisplayInterface? NewPopupInterface)
    {
        if (NewPopupInterface is null)
        {
            Log.Warning("OFFER WALL POPUP> Manager has no queue interface!");
            return;
        }
        PopupInterface = NewPopupInterface;
        StartRoutine(RewardLoop());
    }

    private IEnumerator RewardLoop()
    {
        while (true)
        {
            while (!TolvaWall.HasRewardDue())
                yield return null;
            while (!PopupInterface!.CanQueueNextReward())
                yield return null;
            while (TolvaWall.PeekNextRewardDue() is { } reward && !PopupInterface.QueueReward(reward.CurrencyID, reward.TotalDue))
                yield return null;
            yield return null;
        }
    }
}
