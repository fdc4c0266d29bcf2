/*
 * Moves a test clock and checks how lives are spent, regenerated, refilled and made infinite.
 * Entering a level takes a life and starts a 30-minute period unless one is running; whole periods
 * that have passed add lives up to 5. A start time of ProgressionDates.Earliest means that no
 * period is running. ProgressionWorldWithKeys, at the end, serves the test that needs stored keys
 * to exist before the handler wakes.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Game.Tests.Progression;

public sealed class LivesTests : IDisposable
{
    private readonly ProgressionWorld _w = new();

    public void Dispose() => _w.Dispose();

    private MossgroveProgressionHandler H => _w.Handler;

    private void Enter() => H.PrepareToEnterLevel("Match3", "level");

    [Fact]
    public void Entering_a_level_takes_a_life_and_the_timer_returns_it_after_one_period()
    {
        var start = _w.Now;
        Enter();
        Assert.Equal(4, H.GetNumLives());
        Assert.Equal(start, H.GetLivesRegenerationStartTime());
        Assert.Equal(start.AddMinutes(30), H.GetLivesRegenerationEndTime());
        Assert.Equal(new LivesTimerState(4, 5, false, false), _w.Timer.LivesState);

        // The wait is split at 29 and 30 minutes to show that the life comes at the end of the
        // period and not before.
        _w.Wait(TimeSpan.FromMinutes(29));
        Assert.Equal(4, H.GetNumLives());
        _w.Wait(TimeSpan.FromMinutes(1));
        Assert.Equal(5, H.GetNumLives());
        Assert.Equal(ProgressionDates.Earliest, H.GetLivesRegenerationStartTime());
        Assert.Equal(5, _w.Timer.LivesState.NumLives);
    }

    [Fact]
    public void A_running_period_counts_on_and_lives_arrive_one_per_period_up_to_the_maximum()
    {
        Enter();
        _w.Wait(TimeSpan.FromMinutes(10));
        var clockStart = H.GetLivesRegenerationStartTime();
        Enter();
        Enter();
        Assert.Equal(2, H.GetNumLives());
        // Taking further lives must not restart the running period, or a player who keeps playing
        // would wait longer for the first life.
        Assert.Equal(clockStart, H.GetLivesRegenerationStartTime());
        _w.Wait(TimeSpan.FromMinutes(20));
        Assert.Equal(3, H.GetNumLives());
        // The start moves on by exactly one period from its old value, not to the present time, so
        // a late update loses no minutes.
        Assert.Equal(clockStart.AddMinutes(30), H.GetLivesRegenerationStartTime());

        // The device sleeps far longer than the missing lives need: no more than the maximum arrives.
        _w.Wait(TimeSpan.FromHours(7));
        Assert.Equal(5, H.GetNumLives());
        Assert.Equal(ProgressionDates.Earliest, H.GetLivesRegenerationStartTime());
        _w.Wait(TimeSpan.FromHours(1));
        Assert.Equal(5, H.GetNumLives());
    }

    [Fact]
    public void Whole_periods_only_count_across_a_clock_jump()
    {
        for (var i = 0; i < 3; i++)
            Enter();
        // Three lives are missing after three entries, and 95 minutes hold three whole periods, so
        // the count goes from 2 to 5.
        _w.Wait(TimeSpan.FromMinutes(95));
        Assert.Equal(5, H.GetNumLives());

        H.UpdateLives(-4, "level", "", "");
        _w.Timer.UpdateState();
        _w.Wait(TimeSpan.FromMinutes(65));
        Assert.Equal(3, H.GetNumLives());
        // From 1 life, 65 minutes give two lives and leave 5 minutes of the next period spent, so
        // about 25 minutes remain.
        Assert.True(H.GetLivesRegenerationTimeRemaining() > TimeSpan.FromMinutes(24));
    }

    [Fact]
    public void Infinite_lives_keep_the_count_and_a_level_entered_under_them_returns_no_life()
    {
        Enter();
        H.SetInfiniteEndTime("INFINITE_LIVES_END_TIME", 60, "IAP", "infinite_lives", "");
        // Starting infinite lives also brings the count from 4 back to 5.
        Assert.Equal(5, H.GetNumLives());
        _w.Timer.UpdateState();
        Assert.True(_w.Timer.LivesState.InfiniteLivesRunning);

        Enter();
        Assert.Equal(5, H.GetNumLives());
        _w.Wait(TimeSpan.FromMinutes(61));
        Assert.False(_w.Timer.LivesState.InfiniteLivesRunning);
        H.UpdateLives(-1, "level_retry", "", "");
        _w.Analytics.Records.Clear();
        // The level was entered without paying a life, so its return is not added and the count
        // stays at 4. The analytics record nevertheless carries a balance of 5.
        H.UpdateLives(1, "level", "gameplay", "");
        Assert.Equal(4, H.GetNumLives());
        Assert.Equal(5, _w.Analytics.Records.Single().Balance);
    }

    [Fact]
    public void A_won_level_gives_back_its_life_also_above_the_maximum_and_a_lost_one_keeps_it()
    {
        H.UpdateLives(5, "reward", "event", "");
        // A reward may exceed the maximum of 5; regeneration alone stops there.
        Assert.Equal(10, H.GetNumLives());
        _w.PlayLevel(win: true);
        _w.PlayLevel(win: true);
        Assert.Equal(10, H.GetNumLives());
        _w.PlayLevel(win: false);
        Assert.Equal(9, H.GetNumLives());
        // At the maximum the life returned stops there, as before.
        H.UpdateLives(5 - H.GetNumLives(), "test", "", "");
        _w.PlayLevel(win: true);
        Assert.Equal(5, H.GetNumLives());
    }

    [Fact]
    public void An_infinite_period_extends_from_its_old_end_while_it_runs()
    {
        H.SetInfiniteEndTime("X2_MULTIPLIER_END_TIME", 60, "event", "reward", "");
        _w.Wait(TimeSpan.FromMinutes(30));
        H.SetInfiniteEndTime("X2_MULTIPLIER_END_TIME", 60, "event", "reward", "");
        // At the second call 30 of the first 60 minutes are left, so the new end is 30 + 60 = 90
        // minutes away. Starting again from now would give 60.
        Assert.Equal(_w.Now.AddMinutes(90), H.GetInfiniteEndTime("X2_MULTIPLIER_END_TIME"), TimeSpan.FromSeconds(1));
        // Stored times keep whole seconds, so the minutes left may fall just short of 30.
        Assert.Equal(60, _w.Analytics.Records[0].Balance);
        Assert.InRange(_w.Analytics.Records[1].Balance, 89, 90);
    }

    [Fact]
    public void Refills_and_purchases()
    {
        Enter();
        Enter();
        H.RefillLives();
        // The refill fills 3 lives up to 5 and costs 900 of the 1000 coins.
        Assert.Equal((5, 100), (H.GetNumLives(), H.GetNumCoins()));

        H.UpdateLives(-4, "level", "", "");
        H.UpdateLives(5, "pack", "IAP", "t");
        // The purchase adds all five lives to the one left, giving 6. Being above the maximum, it
        // also stops the period.
        Assert.Equal(6, H.GetNumLives());
        Assert.Equal(ProgressionDates.Earliest, H.GetLivesRegenerationStartTime());

        H.UpdateLives(-4, "level", "", "");
        H.RefillLives_Free("extraMoves", true);
        // The free refill in this case adds two lives to the 2 left and does not fill up to 5.
        Assert.Equal(4, H.GetNumLives());
    }

    [Fact]
    public void The_older_end_time_key_is_replaced_by_the_missing_lives_once_on_wake()
    {
        // The test's own world is closed before another opens. The class's Dispose closes it
        // again, so ProgressionWorld has to accept a second Dispose.
        _w.Dispose();
        using var w = new ProgressionWorldWithKeys(("NUM_LIVES", 3), ("LIVES_REGEN_END_TIME", 1));
        // With 3 lives stored, the two missing ones are granted at once on wake. The old key is
        // then gone, so a later wake cannot grant them again.
        Assert.Equal(5, w.World.Handler.GetNumLives());
        Assert.False(Prefs.HasKey("LIVES_REGEN_END_TIME"));
    }
}

/// <summary>A device that already holds the given keys when the progression object wakes.</summary>
public sealed class ProgressionWorldWithKeys : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("mossgrove-progression").FullName;

    public ProgressionWorldWithKeys(params (string Key, int Value)[] keys)
    {
        // The first world's handler has already woken when the keys are written, so it does not
        // act on them. They are saved to the shared folder, and the world opened after it closes
        // finds them on waking.
        using (new ProgressionWorld(folder: _folder))
        {
            foreach (var (key, value) in keys)
                Prefs.SetInt(key, value);
            Prefs.Save();
        }
        World = new ProgressionWorld(folder: _folder);
    }

    public ProgressionWorld World { get; }

    public void Dispose()
    {
        // The world goes first, because it still uses the folder that is deleted next.
        World.Dispose();
        Directory.Delete(_folder, true);
    }
}
