using System.Collections;
using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.UI;

namespace Mossgrove.Progression;

public sealed partial class AreaCompleteRewardDialogController
{
    /// <summary>Coins fly first, all at once; then each booster, powerup and green cash leaves its slot, one a frame.</summary>
    private IEnumerator SpawnRewards()
    {
        _rewards.Clear();
        // The row keeps its slots where they stand as they empty one by one: left to close up, it would bring each
        // later reward to the row's middle to leave from there, one on another.
        if (_rewardsParent.GetComponent<HorizontalLayout>() is { } row)
            row.Enabled = false;
        var presenter = RewardUIManager.Instance!;
        var menu = MainMenuMetaController.Instance;
        foreach (var coins in _areaCompleteCurrencies.Where(c => c.RewardType == RewardInfo.COIN && _coinReward > 0))
        {
            presenter.SpawnCoinReward("default", _coinReward, share => MainMenuMetaController.Instance?.AddToCoinText(share, true),
                () => MainMenuMetaController.Instance?.UpdateCoinsText(), At(coins), room: Slot(coins).Size);
            coins.Hide();
        }
        foreach (var item in _areaCompleteItems.ToList())
        {
            if (item is AreaCompleteBoosterOrPowerup boost)
            {
                if (boost.GetRewardUI() is { } flying)
                    _rewards.Add(flying);
            }
            else if (item.RewardType == RewardInfo.COIN)
                continue;
            else if (item.RewardType == RewardInfo.CURRENCY_2 && IdleGame.IsIdleRunning)
            {
                var cash = _idleCashReward;
                presenter.SpawnReward("default", RewardUIManager.RewardType.CURRENCY_2, cash, At(item), null, () =>
                {
                    if (IdleGame.HasInstance)
                        IdleGame.Instance!.SubtractFromCashCache(cash);
                    menu?.FlourishIdleButton();
                }, true, Slot(item).Width);
            }
            item.Hide();
            yield return null;
        }
        _animationState = AnimationState.GiveReward;
    }

    // The reward's slot: its amount and its coins keep inside it, clear of the rewards beside it.
    private static RectF Slot(AreaCompleteItem item) => item.Master?.GetComponent<RectBox>()?.WorldBounds ?? default;

    private static Point2 At(AreaCompleteItem item)
    {
        var p = item.GetPosition();
        return new Point2(p.X, p.Y);
    }
}
