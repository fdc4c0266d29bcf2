/*
 * Checks how green cash reaches the idle record, the shown balance and the analytics. The world
 * starts without the map, so each test picks whether a level is won before or after LoadMap.
 * Either way the record's CashGreen holds the win at once, while GetCurrencyValue stays at 0 until
 * SubtractFromCashCache releases the cached amount.
 */
using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.Progression;

namespace Mossgrove.Game.Tests.Idle;

public sealed class GreenCashTests : IDisposable
{
    private readonly IdleWorld _w = new(loadMap: false);

    public GreenCashTests()
    {
        // The field initializer has already built the world when this body runs, so both settings
        // land in that world and not in one it replaces.
        IdleGame.IsIdleRunning = true;
        Prefs.SetInt(MossgroveProgressionHandler.IDLE_UNLOCKED, 1);
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Read anew on each access, so it yields what the win has just cached, or 0 when nothing is
    /// stored under the key.
    /// </summary>
    private int Cache => InGameStats.Current!.Get(IdleGame.CASH_GREEN_CACHE_KEY, 0);

    [Fact]
    public void A_won_level_stores_its_cash_without_the_map_and_the_map_shows_it_as_it_lands()
    {
        _w.Progression.PlayLevel(win: true);
        Assert.Equal(MossgroveProgressionHandler.IDLE_CASH_FOR_WIN, IdleGameDataManager.GetIdleGameData()!.CashGreen);

        var idle = _w.LoadMap();
        Assert.Equal(MossgroveProgressionHandler.IDLE_CASH_FOR_WIN, idle.IdleGameData.CashGreen);
        Assert.Equal(0, idle.GetCurrencyValue(Currency.CASH_GREEN));
        idle.SubtractFromCashCache(Cache);
        Assert.Equal(MossgroveProgressionHandler.IDLE_CASH_FOR_WIN, idle.GetCurrencyValue(Currency.CASH_GREEN));
    }

    [Fact]
    public void A_won_level_credits_the_loaded_maps_record_which_then_keeps_it()
    {
        var idle = _w.LoadMap();
        _w.Progression.PlayLevel(win: true);
        Assert.Equal(MossgroveProgressionHandler.IDLE_CASH_FOR_WIN, idle.IdleGameData.CashGreen);
        Assert.Equal(0, idle.GetCurrencyValue(Currency.CASH_GREEN));
        idle.SubtractFromCashCache(Cache);
        // The live record's next write keeps the cash rather than writing over it.
        idle.IncrementCurrency(Currency.CASH_GREEN, 0, "test", "", false);
        Assert.Equal(MossgroveProgressionHandler.IDLE_CASH_FOR_WIN, _w.Reload().GetCurrencyValue(Currency.CASH_GREEN));
    }

    [Fact]
    public void Spending_reports_the_amount_and_the_new_balance_and_counts_the_cash_spent()
    {
        var idle = _w.LoadMap();
        idle.IncrementCurrency(Currency.CASH_GREEN, 80, "idle", "test", false);
        // The sign decides the direction: -50 is recorded as Amount 50 with Earn false, and the
        // balance is 80 - 50 = 30.
        idle.IncrementCurrency(Currency.CASH_GREEN, -50, "idle", "upgrade", false);
        Assert.Contains(_w.Progression.Analytics.Records, r => r is { Earn: false, Currency: "cash", Amount: 50, Balance: 30, Subsource: "upgrade" });
        Assert.Equal(50, ProgressionHandler.Instance!.GetProfileStatValue(ProfileStatType.CURRENCY_2_SPENT));
        // Counted after both real changes, so the comparison below shows that a change of 0 adds
        // no record.
        var records = _w.Progression.Analytics.Records.Count;
        idle.IncrementCurrency(Currency.CASH_GREEN, 0, "idle", "none", false);
        Assert.Equal(records, _w.Progression.Analytics.Records.Count);
    }
}
