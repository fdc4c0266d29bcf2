using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.Progression;

namespace Mossgrove.Game.Tests.Idle;

public sealed class BusinessTests : IDisposable
{
    private readonly IdleWorld _w = new(start: new DateTime(2024, 3, 5, 14, 7, 9, DateTimeKind.Utc));

    public void Dispose() => _w.Dispose();

    private Business Tea => _w.Business("teahouse");

    private void Cash(int amount) => _w.Idle.IncrementCurrency(Currency.CASH_GREEN, amount - _w.Idle.IdleGameData.CashGreen, "test", "", false);

    [Fact]
    public void A_business_climbs_the_table_row_by_row_paying_cash_and_keeping_its_points()
    {
        _w.Idle.UnlockBusinesses(20);
        Cash(0);
        var leaf = _w.Skin("teahouse", "sign", "leaf");
        leaf.UnlockData("test", "");
        Assert.Equal(30, Tea.GetUnlockedDecorationPoints());
        Assert.True(Tea.CanUpgrade());
        Tea.Upgrade();
        Assert.Equal(1, Tea.GetCurrentUpgradeLevel());

        // The second row: 50 points beyond the first 30, and 50 cash; one cash short is not enough.
        _w.Skin("teahouse", "sign", "teapot").UnlockData("test", "");
        Cash(49);
        Assert.Equal(90, Tea.GetUnlockedDecorationPoints());
        Assert.False(Tea.CanUpgrade());
        Cash(60);
        Assert.True(Tea.CanUpgrade());
        Tea.Upgrade();
        Assert.Equal((2, 10, 90), (Tea.GetCurrentUpgradeLevel(), _w.Idle.IdleGameData.CashGreen, Tea.GetUnlockedDecorationPoints()));

        // The third asks 180 in all: 160 are short, a duplicate's points make it up.
        _w.Skin("teahouse", "table", "bench").UnlockData("test", "");
        Cash(100);
        Assert.False(Tea.CanUpgrade());
        leaf.UnlockData("test", "");
        Assert.Equal(190, Tea.GetUnlockedDecorationPoints());
        // Cash still in flight cannot be spent.
        _w.Idle.AddToCashCache(10);
        Assert.False(Tea.CanUpgrade());
        _w.Idle.SubtractFromCashCache(10);
        Tea.Upgrade();
        Assert.Equal(3, Tea.GetCurrentUpgradeLevel());

        // The record on the device follows every step; the rebuilt map reads it back.
        var tea = _w.Reload().GetBusiness("teahouse")!;
        Assert.Equal(3, tea.GetCurrentUpgradeLevel());
        Assert.Equal(190, tea.GetUnlockedDecorationPoints());
        Assert.Equal(0, _w.Idle.IdleGameData.CashGreen);
        Assert.Null(tea.GetUpgradeRequirements(5));
    }

    [Fact]
    public void Opening_the_businesses_needs_twenty_levels_and_pays_the_starting_cash_once()
    {
        _w.Idle.UnlockBusinesses(19);
        Assert.True(Tea.IsLocked());
        _w.Idle.UnlockBusinesses(20);
        Assert.All(_w.Idle.Businesses, b => Assert.False(b.IsLocked()));
        Assert.Equal(250, _w.Idle.GetCurrencyValue(Currency.CASH_GREEN));
        _w.Idle.UnlockBusinesses(25);
        Assert.Equal(250, _w.Idle.GetCurrencyValue(Currency.CASH_GREEN));
        Assert.Equal(1, _w.Idle.IdleGameData.DiffFlag);
    }

    [Fact]
    public void A_reward_is_ready_hours_after_its_collection_on_the_local_clock_and_never_piles_up()
    {
        _w.Clock.UtcOffset = TimeSpan.FromHours(2);
        OpenTeaHouseAtLevel(2);
        var reward = Tea.GetCurrentReward()!;
        Assert.Equal((Currency.CASH_GREEN, 2f), (reward.CurrencyType, reward.HoursPerSpawn));
        Assert.True(Tea.HasRewardAvailable());
        var cash = _w.Idle.GetCurrencyValue(Currency.CASH_GREEN);
        Tea.Collect();
        // The local time is stored as it reads, with a "Z" that does not mean universal time.
        Assert.Equal("2024-03-05 16:07:09Z", Tea.Data.LastCollectedTime);
        Assert.Equal(cash + reward.Amount, _w.Idle.GetCurrencyValue(Currency.CASH_GREEN));
        Assert.False(Tea.HasRewardAvailable());

        _w.Clock.Advance(3600);
        Assert.Equal(0.5f, Tea.GetFractionRewardAvailable(), 3);
        Tea.Collect();
        Assert.Equal(cash + reward.Amount, _w.Idle.GetCurrencyValue(Currency.CASH_GREEN));

        // A week away still leaves one reward, and collecting it restarts the wait.
        _w.Clock.Advance(7 * 24 * 3600);
        Tea.Collect();
        Tea.Collect();
        Assert.Equal(cash + 2 * reward.Amount, _w.Idle.GetCurrencyValue(Currency.CASH_GREEN));
        Assert.InRange(Tea.GetTimeUntilCanCollect().TotalSeconds, 7199, 7200);
    }

    [Fact]
    public void Coins_collected_while_an_earlier_coin_flight_runs_land_at_once()
    {
        OpenTeaHouseAtLevel(1);
        var coins = _w.Idle.GetCurrencyValue(Currency.COINS);
        // The map has no flight for its coins here, as when one with the same key is already in the air.
        Assert.Null(RewardUIManager.Instance);
        Tea.Collect();
        Assert.Equal(coins + 50, _w.Idle.GetCurrencyValue(Currency.COINS));
        Assert.Equal(0, InGameStats.Current!.Get(IdleGame.COIN_CACHE_KEY, 0));
    }

    [Fact]
    public void A_stored_time_that_does_not_read_counts_as_never_collected()
    {
        OpenTeaHouseAtLevel(1);
        Tea.Data.LastCollectedTime = "yesterday";
        Assert.True(Tea.HasRewardAvailable());
        Tea.Data.LastCollectedTime = "";
        Assert.Equal(DateTime.MinValue, Tea.GetLastCollectedTime());
    }

    private void OpenTeaHouseAtLevel(int level)
    {
        Tea.Unlock();
        Tea.Data.UpgradeLevel = level;
        Tea.SaveLocal(true);
    }
}
