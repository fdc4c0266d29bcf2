using System.Globalization;
using Mossgrove.Analytics;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Tutorial;
using Mossgrove.UI;

namespace Mossgrove.Idle;

public sealed partial class Business
{
    /// <summary>The stored text of the last collection: the device's local time as it reads, with a trailing "Z" that does not mean UTC.</summary>
    public const string DATE_TIME_FORMAT = "u";

    public static readonly CultureInfo DATETIME_CULTURE_INFO = CultureInfo.InvariantCulture;

    /// <summary>None for level 0 and past the end of the list.</summary>
    public Reward? GetReward(int upgradeLevel) => upgradeLevel < 1 || upgradeLevel > Rewards.Count ? null : Rewards[upgradeLevel - 1];

    public Reward? GetCurrentReward() => GetReward(_businessData.UpgradeLevel);

    public Reward? GetCurrentRewards() => GetReward(_businessData.UpgradeLevel);

    public Reward? GetNextRewards() => GetReward(_businessData.UpgradeLevel + 1);

    public Reward? GetPreviousReward() => GetReward(_businessData.UpgradeLevel - 1);

    private string? _parsedFrom;
    private DateTime _parsedTime;

    /// <summary>
    /// The last collection; the earliest time when never collected or unreadable, so the first reward is ready at once.
    /// The views ask every frame, so the text is read again only when it changes.
    /// </summary>
    public DateTime GetLastCollectedTime()
    {
        var text = _businessData.LastCollectedTime;
        if (ReferenceEquals(text, _parsedFrom))
            return _parsedTime;
        _parsedFrom = text;
        _parsedTime = !string.IsNullOrEmpty(text) && DateTime.TryParseExact(text, DATE_TIME_FORMAT, DATETIME_CULTURE_INFO, DateTimeStyles.None, out var at)
            ? at
            : DateTime.MinValue;
        return _parsedTime;
    }

    /// <summary>Time left on the current reward's wait, measured on the device's local clock; zero once ready.</summary>
    public TimeSpan GetTimeUntilCanCollect()
    {
        var wait = TimeSpan.FromHours(GetCurrentReward()?.HoursPerSpawn ?? 0);
        var elapsed = LocalNow() - GetLastCollectedTime();
        return elapsed >= wait ? TimeSpan.Zero : wait - elapsed;
    }

    public bool HasRewardAvailable() => GetCurrentReward() is not null && GetTimeUntilCanCollect() <= TimeSpan.Zero;

    /// <summary>0 just after a collection, 1 when ready; the largest float without a reward.</summary>
    public float GetFractionRewardAvailable()
    {
        if (GetCurrentReward() is not { } reward)
            return float.MaxValue;
        return 1 - (float)(GetTimeUntilCanCollect().TotalHours / reward.HoursPerSpawn);
    }

    /// <summary>
    /// Collects the ready reward: the wait restarts from now (one reward at most ever waits), the amount is credited at
    /// once and flies from the business to its counter, and the business is saved to the cloud.
    /// </summary>
    public void Collect()
    {
        if (!HasRewardAvailable())
            return;
        var reward = GetCurrentReward()!;
        _businessData.LastCollectedTime = LocalNow().ToString(DATE_TIME_FORMAT, DATETIME_CULTURE_INFO);
        AnalyticsManager.Instance?.SendIdleRewardCollected(reward.CurrencyType.ToString(), reward.Amount);
        var idle = IdleGame.Instance!;
        var subsource = string.Format(IdleAnalytics.BUSINESS_REWARD, BusinessName);
        var flyer = RewardUIManager.Instance;
        if (flyer is null)
        {
            idle.IncrementCurrency(reward.CurrencyType, reward.Amount, IdleAnalytics.IDLE_SOURCE, subsource, false);
            idle.AutoScrollToNextReward();
        }
        else
            FlyReward(flyer, idle, reward, subsource);
        SaveLocal(true);
        if (IdleGame.Configuration.GetCollectSFX(reward.CurrencyType) is { Length: > 0 } sound)
            SoundManager.TryPlay(sound);
        IdleGameDataManager.Instance?.SaveSingleBusinessData(BusinessName, IdleGameDataSaveType.IDLE_MAIN | IdleGameDataSaveType.CORE);
    }

    // A flight that cannot start lands its amount at once, so nothing stays counted as in the air.
    private void FlyReward(RewardUIManager flyer, IdleGame idle, Reward reward, string subsource)
    {
        var start = RewardStart();
        var parent = IdleRewardLayer.Current;
        switch (reward.CurrencyType)
        {
            case Currency.CASH_GREEN:
                var amount = reward.Amount;
                idle.IncrementCurrency(Currency.CASH_GREEN, amount, IdleAnalytics.IDLE_SOURCE, subsource, true);
                void Landed()
                {
                    idle.SubtractFromCashCache(amount);
                    IdleRewardLayer.Flourish(Currency.CASH_GREEN);
                    idle.AutoScrollToNextReward();
                }
                if (flyer.CanSpawnReward(IdleGame.IDLE_REWARD_KEY, RewardUIManager.RewardType.CURRENCY_2))
                    flyer.SpawnReward(IdleGame.IDLE_REWARD_KEY, RewardUIManager.RewardType.CURRENCY_2, amount, start, parent, Landed, true);
                else
                    Landed();
                break;
            case Currency.COINS:
                idle.IncrementCurrency(Currency.COINS, reward.Amount, IdleAnalytics.IDLE_SOURCE, subsource, true);
                if (flyer.CanSpawnCoinReward(IdleGame.IDLE_REWARD_KEY))
                    flyer.SpawnCoinReward(IdleGame.IDLE_REWARD_KEY, reward.Amount, OnCoinCollect, OnCoinRewardComplete, start, parent, true, null);
                else
                {
                    OnCoinCollect(reward.Amount);
                    OnCoinRewardComplete();
                }
                break;
        }
    }

    private Point2? RewardStart()
    {
        var marker = BusinessView?.RewardView;
        return marker is null ? null : (Point2)marker.Node.Position;
    }

    public void OnCoinCollect(int amount)
    {
        IdleGame.Instance?.SubtractFromCoinCache(amount);
        MainMenuMetaController.Instance?.AddToCoinText(amount, false);
        IdleRewardLayer.Flourish(Currency.COINS);
    }

    public void OnCoinRewardComplete()
    {
        if (TutorialManager.IsTutorialWithNameRunning(IdleTutorialDescriptions.UNLOCK_TUTORIAL_NAME) || TutorialManager.IsTutorialWithNameRunning(IdleTutorialDescriptions.COLLECTIONS_UNLOCK_TUTORIAL))
            TutorialManager.Instance?.DoManualAdvance();
        else
            IdleGame.Instance?.AutoScrollToNextReward();
    }

    private static DateTime LocalNow() => DateTime.SpecifyKind(Clock.LocalNow, DateTimeKind.Unspecified);
}
