/*
 * Checks the rules for a player's balances, item counts, stats and completed tasks through the
 * progression handler. xUnit builds the class anew for each test, so each gets a fresh
 * ProgressionWorld, and Dispose shuts it down and resets the static state behind singletons such
 * as ProgressionHandler.Instance. Tests act on the handler, then compare its getters with the
 * records kept by the world's analytics platform and with the stats cache.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Game.Tests.Progression;

public sealed class ProgressionStoreTests : IDisposable
{
    private readonly ProgressionWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void A_new_player_has_full_lives_starting_coins_no_stars_and_hints_on()
    {
        var h = _w.Handler;
        Assert.Equal((5, 5, 1000, 0, 0, 0), (h.GetNumLives(), h.GetMaxLives(), h.GetNumCoins(), h.GetNumStars(), h.GetCurrency2(), h.GetCurrency3()));
        Assert.True(h.GetHintsEnabled());
        Assert.Equal(0, h.GetLevelsCompleted("Match3"));
        Assert.False(h.IsInRandomMode("Match3"));
        Assert.Equal(h.GetLivesRegenerationStartTime(), h.GetLivesRegenerationEndTime());
        Assert.Same(h, ProgressionHandler.Instance);
    }

    [Fact]
    public void A_spend_the_balance_does_not_cover_changes_nothing_and_reports_nothing()
    {
        var h = _w.Handler;
        h.SpendCoins(1001, "mainGame", "test", "", 0, "", "");
        h.SpendStars(1, "task");
        Assert.Equal((1000, 0), (h.GetNumCoins(), h.GetNumStars()));
        Assert.Empty(_w.Analytics.Records);

        // Spending exactly the balance is allowed: 1000 of 1000 goes through and leaves 0, where
        // 1001 above was refused whole.
        h.SpendCoins(1000, "mainGame", "test", "", 0, "", "");
        Assert.Equal(0, h.GetNumCoins());
        Assert.Equal(new CurrencyRecord(false, "coins", "mainGame", "test", 1000, 0, "hardCurrency"), _w.Analytics.Records.Single());
        Assert.Equal(1000, _w.Stats.Get("NUM_COINS_SPENT", 0));
        Assert.False(h.CanAffordLivesRegen());
    }

    [Fact]
    public void Earns_report_the_balance_after_the_change_and_green_cash_stops_at_zero()
    {
        var h = _w.Handler;
        h.AddCoins("level", 0, "gameplay");
        Assert.Empty(_w.Analytics.Records);
        h.AddStars(2, "level");
        h.AddCurrency2("bonus", 20, "gameplay");
        // The record keeps the amount asked for, not the amount taken: 20 - 50 stops at 0, yet -50
        // is reported.
        h.AddCurrency2("bonus", -50, "gameplay");
        Assert.Equal(0, h.GetCurrency2());
        Assert.Equal(new[] { ("stars", 2, 2), ("cash", 20, 20), ("cash", -50, 0) },
            _w.Analytics.Records.Select(r => (r.Currency, r.Amount, r.Balance)));
    }

    [Fact]
    public void Item_counts_floor_at_zero_and_a_running_infinite_booster_keeps_the_count()
    {
        var h = _w.Handler;
        h.UpdateBoost(2, 3, "test");
        h.UseBoost(2, 1);
        Assert.Equal((2, 1), (h.GetBoostCount(2), _w.Stats.Get("NUM_BOOST2", 0)));
        // While this end time lies ahead, UseBoost leaves the stock alone, so the count stays at
        // the 2 left from 3 - 1.
        h.SetInfiniteEndTime("INFINITE_BOOST_END_TIME2", 60, "IAP", "pack", "t1");
        h.UseBoost(2, 1);
        Assert.Equal(2, h.GetBoostCount(2));

        h.UpdatePowerup(1, 2, "test");
        h.UpdatePowerup(1, -5, "test");
        Assert.Equal(0, h.GetPowerupCount(1));
        // A lowering update is recorded as a spend with a positive amount: 5 as requested, though
        // only 2 were held.
        var spend = _w.Analytics.Records.Last();
        Assert.Equal((false, "NUM_POWERUP1", 5, 0, "powerUp"), (spend.Earn, spend.Currency, spend.Amount, spend.Balance, spend.ItemType));
    }

    [Fact]
    public void An_unlock_award_is_given_once()
    {
        _w.Handler.UnlockBoost(1, 3).Forget();
        // The count is read without an await or a frame step, so the award must land within the
        // call; paying twice would give 6.
        _w.Handler.UnlockBoost(1, 3).Forget();
        Assert.Equal(3, _w.Handler.GetBoostCount(1));
    }

    [Fact]
    public void Wrong_typed_stats_read_as_the_default_with_an_error_line()
    {
        var errors = new List<string>();
        void OnLogged(LogLevel level, string line)
        {
            if (level == LogLevel.Error)
                errors.Add(line);
        }
        // The event is static and would keep calling this handler after the test, so the finally
        // block removes it even when an assertion throws.
        Log.Logged += OnLogged;
        try
        {
            _w.Stats.Set("NUM_COINS", true);
            Assert.Equal(7, _w.Stats.Get("NUM_COINS", 7));
            // A missing key gives the default silently; only the wrong type logs, which is why
            // exactly one error is expected.
            Assert.Equal(7, _w.Stats.Get("MISSING", 7));
            // Increment starts a missing key at 0 and has no floor: 0 + 2 - 3 = -1.
            _w.Stats.Increment("DOWN", 2);
            _w.Stats.Increment("DOWN", -3);
            Assert.Equal(-1, _w.Stats.Get("DOWN", 0));
        }
        finally
        {
            Log.Logged -= OnLogged;
        }
        Assert.Contains("Stats value is wrong type, cannot convert True to type Int32", Assert.Single(errors));
    }

    [Fact]
    public void Completed_tasks_are_removed_by_whole_id()
    {
        var h = _w.Handler;
        // The longer id comes first on purpose: cutting the text "task1" out of
        // "task11,task1,task2" would damage task11.
        foreach (var id in new[] { "task11", "task1", "task2" })
            h.AddCompletedTask("Area1_Mansion", id);
        Assert.Equal(3, h.GetNumCompletedTasksInCurrentArea("Area1_Mansion"));
        h.RemoveCompletedTask("Area1_Mansion", "task1");
        Assert.Equal("task11,task2", h.GetCompletedTasks("Area1_Mansion"));
        Assert.Equal(0, h.GetNumCompletedTasksInCurrentArea("Area2_Foyer"));
    }
}
