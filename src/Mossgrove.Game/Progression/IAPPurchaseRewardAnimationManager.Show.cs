using System.Collections;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.UI;

namespace Mossgrove.Progression;

public sealed partial class IAPPurchaseRewardAnimationManager
{
    private IEnumerator DoDistributeRewards()
    {
        var menu = MainMenuMetaController.Instance;
        var bursts = 0;
        var origin = _coinBurstOrigin;
        _coinBurstOrigin = null;
        foreach (var record in _rewardParameters.Where(r => r.EventReward == EventRewardType.Coins).ToList())
        {
            if (_rewards == null)
                break;
            menu?.ToggleCoinsHudViewCanvas(true);
            _rewards.SpawnCoinReward("default", record.RewardQuantity, share => MainMenuMetaController.Instance?.AddToCoinText(share, true), () =>
            {
                MainMenuMetaController.Instance?.ToggleCoinsHudViewCanvas(false);
                MainMenuMetaController.Instance?.UpdateCoinsText();
                OnFlyComplete();
            }, origin);
            bursts++;
        }
        if (bursts > 0)
            yield return Wait.Seconds(_delayAfterCoins);

        // By index: a record queued while the icons pop up still gets one.
        for (var i = 0; i < _rewardParameters.Count && _spawnIndex < _rewardSpawnPoints.Count; i++)
        {
            var record = _rewardParameters[i];
            if (record.EventReward == EventRewardType.Coins)
                continue;
            var icon = InfiniteOrFixedEventRewardIcon.Template.Instantiate(_rewards != null ? _rewards.ActiveFlyingRewards : Node);
            icon.Node.Position = _rewardSpawnPoints[_spawnIndex].Position;
            icon.SetIconScale(192, 192);
            icon.SetIcon(record, true);
            icon.ShowIcon(true, BaseEventRewardIcon.IdleSparkleType.NONE);
            if (!string.IsNullOrEmpty(_popUpSfx))
                Core.SoundManager.Instance?.Play(_popUpSfx);
            _rewardIcons.Add(icon);
            _spawnIndex++;
            yield return Wait.Seconds(_iconSpawnDelay);
        }
        if (_rewardIcons.Count > 0)
            yield return Wait.Seconds(_delayAfterSpawns);

        // Records queued from here on get no icon and do not raise the count the show waits for. Those already queued
        // that will never land (coins queued after the bursts started) count as landed, or the show would never end.
        _recordsAtFlight = _rewardParameters.Count;
        var neverLanding = Math.Min(_recordsAtFlight.Value, _rewardSpawnPoints.Count) - bursts - _rewardIcons.Count;
        for (var i = 0; i < neverLanding; i++)
            OnFlyComplete();
        RefreshLivesWithoutIcon();
        foreach (var icon in Enumerable.Reverse(_rewardIcons.ToList()))
        {
            var record = icon.RewardParameters!;
            if (record.EventReward == EventRewardType.Currency_3 && EventManager.Instance?.CustomRewardsHandler is { } handler)
                handler.GiveCurrency3Reward(icon, OnFlyComplete);
            else if (record.EventReward != EventRewardType.Currency_3 && _flyToForCurrentPage(record.EventReward) is { } destination)
                icon.BeginFlyToEndPoint(destination, () => Arrived(record), 10);
            else
            {
                // Nowhere to land on this page (or no token presenter): the icon goes and the record counts as landed.
                Destroy(icon.Node);
                OnFlyComplete();
            }
            yield return Wait.Seconds(_iconCollectDelay);
        }
    }

    /// <summary>
    /// Lives past the last spawn point get no icon to land with, yet the player has them: the heart shows them as the
    /// other icons fly, not only at the next level.
    /// </summary>
    private void RefreshLivesWithoutIcon()
    {
        var withoutIcon = _rewardParameters.Take(_recordsAtFlight ?? _rewardParameters.Count)
            .Where(r => r.EventReward != EventRewardType.Coins).Skip(_rewardIcons.Count);
        if (withoutIcon.Any(r => r.EventReward is EventRewardType.Lives or EventRewardType.InfiniteLives or EventRewardType.ExtraMaxLives))
            NewLivesTimerManager.Instance?.UpdateState_Flourish();
    }

    private void Arrived(EventRewardParameter record)
    {
        switch (record.EventReward)
        {
            case EventRewardType.Lives:
            case EventRewardType.InfiniteLives:
                NewLivesTimerManager.Instance?.UpdateState_Flourish();
                break;
            case EventRewardType.GreenCash:
                if (ProgressionHandler.HasInstance)
                    ProgressionHandler.Instance!.ApplyGreenCashFromCache(record.RewardQuantity);
                break;
            default:
                MainMenuMetaController.Instance?.FlourishLevelButton();
                break;
        }
        OnFlyComplete();
    }

    /// <summary>The event's idle payout follows the show after the wait; input is the payout's business then.</summary>
    private IEnumerator PresentIdleRewards(float waitTime, CustomRewardsHandler handler)
    {
        yield return Wait.Seconds(waitTime);
        handler.PresentIdlePayout(_idlePayoutEventID);
        _idlePayoutEventID = null;
    }
}
