/*
 * Plays levels to a win, a loss or no result and checks level count, lives, stars, coins and
 * streaks. The world has three levels, so a few wins reach the random mode that follows the last
 * one. Streaks take two calls: SetAndCacheWinStreaks clears the stored values and remembers them,
 * then SetWinStreaks writes the result based on the remembered ones.
 */
using Mossgrove.Progression;

namespace Mossgrove.Game.Tests.Progression;

public sealed class LevelProgressionTests : IDisposable
{
    private readonly ProgressionWorld _w = new(maxLevel: 3);

    public void Dispose() => _w.Dispose();

    private MossgroveProgressionHandler H => _w.Handler;

    [Fact]
    public void A_win_advances_the_level_returns_the_life_and_pays_the_star_and_coins()
    {
        _w.PlayLevel(win: true, coins: 25);
        // Entering costs one of the 5 lives and the win returns it; the coins go from 1000 to
        // 1025.
        Assert.Equal((1, 5, 1, 1025), (H.GetLevelsCompleted("Match3"), H.GetNumLives(), H.GetNumStars(), H.GetNumCoins()));
        Assert.Equal((1, 1), (H.GetBonusWinStreak(), H.GetTotalWinStreak()));
        Assert.Equal(1, H.GetProfileStatValue(ProfileStatType.LEVELS_WON));
        Assert.Equal(1, H.GetProfileStatValue(ProfileStatType.BEST_WIN_STREAK));
        Assert.True(H.WasGameWon());
    }

    [Fact]
    public void A_loss_keeps_the_level_and_the_life_and_ends_the_streak()
    {
        _w.PlayLevel(win: true);
        _w.PlayLevel(win: true);
        _w.PlayLevel(win: false);
        // The two wins leave 5 lives, and the lost level keeps the one it took, so 4 remain.
        Assert.Equal((2, 4, 2), (H.GetLevelsCompleted("Match3"), H.GetNumLives(), H.GetNumStars()));
        Assert.Equal((0, 0), (H.GetBonusWinStreak(), H.GetTotalWinStreak()));
        // The best streak is a record and stays at 2 when the running streaks drop to 0.
        Assert.Equal(2, H.GetProfileStatValue(ProfileStatType.BEST_WIN_STREAK));
        Assert.False(H.WasGameWon());
    }

    [Fact]
    public void A_level_left_without_a_result_leaves_both_streaks_at_zero()
    {
        _w.PlayLevel(win: true);
        H.PrepareToEnterLevel("Match3", "level");
        // No SetWinStreaks follows, so the cleared values stand and leaving a level counts against
        // the streak.
        H.SetAndCacheWinStreaks();
        Assert.Equal((0, 0), (H.GetBonusWinStreak(), H.GetTotalWinStreak()));
    }

    /// <summary>
    /// The streaks start at 3 and 5. From level 0 on, a win gives 4 and 6 and a loss 0 and 0. With
    /// the first streak level at 32 the bonus streak is held at 1 either way, while the total still
    /// goes to 6 or 0.
    /// </summary>
    [Theory]
    [InlineData(32, true, 1, 6)]
    [InlineData(32, false, 1, 0)]
    [InlineData(0, true, 4, 6)]
    [InlineData(0, false, 0, 0)]
    public void A_bonus_streak_below_the_first_streak_level_stays_one(int minLevel, bool win, int bonus, int total)
    {
        LevelFlowSettings.MinWinStreakLevel = _ => minLevel;
        try
        {
            H.SetInt("WIN_STREAK", 3);
            H.SetInt("TOTAL_WIN_STREAK", 5);
            H.SetAndCacheWinStreaks();
            H.SetWinStreaks(win);
            Assert.Equal((bonus, total), (H.GetBonusWinStreak(), H.GetTotalWinStreak()));
        }
        finally
        {
            // The setting is static, so it is cleared even when an assertion fails, or later tests
            // would inherit it.
            LevelFlowSettings.MinWinStreakLevel = null;
        }
    }

    [Fact]
    public void Past_the_last_level_the_random_mode_runs_and_pays_no_star()
    {
        for (var i = 0; i < 3; i++)
            _w.PlayLevel(win: true);
        Assert.True(H.IsInRandomMode("Match3"));
        Assert.InRange(H.GetRandomLevel(), 1, 3);
        Assert.Equal(0, H.GetSnackleModeLevelsCompleted());

        var stars = H.GetNumStars();
        _w.PlayLevel(win: true, coins: 10);
        // A win in random mode leaves the level count at 3 and adds no star; it is counted by the
        // snackle mode counters instead.
        Assert.Equal((3, stars), (H.GetLevelsCompleted("Match3"), H.GetNumStars()));
        Assert.Equal((1, 1), (H.GetSnackleModeLevelsCompleted(), H.GetSnackleModeTotalLevelsWon()));
        Assert.Equal(5, H.GetNumLives());
        Assert.Contains(_w.Analytics.Records, r => r.Currency == "hearts" && r.Subsource == "end_of_content");

        // New designed levels end a started run.
        H.SetStartedRandomMode("Match3", true);
        H.Configure(maxLevel: 10);
        Assert.False(H.IsInRandomMode("Match3"));
        Assert.False(H.GetStartedRandomMode("Match3"));
    }

    [Fact]
    public void The_random_level_never_picks_an_excluded_level()
    {
        // Excluding 1 and 3 of four levels leaves 2 and 4. The draw is random, so it is repeated
        // 40 times to make a wrong pick show up.
        H.Configure(maxLevel: 4, excludedLevels: new[] { 1, 3 });
        for (var i = 0; i < 40; i++)
        {
            H.SetRandomLevel("Match3");
            Assert.Contains(H.GetRandomLevel(), new[] { 2, 4 });
        }
    }

    /// <summary>
    /// Half of 25 is 12.5 and goes down to 12, while half of 27 is 13.5 and goes up to 14. Rounding
    /// halves upwards would give 13 in the first case.
    /// </summary>
    [Theory]
    [InlineData(25, 12)]
    [InlineData(27, 14)]
    public void A_level_reward_ratio_rounds_halves_to_even(int coins, int reward)
    {
        H.Configure(maxLevel: 3, levelRewardCurrencies: new() { new LevelRewardCurrency { coinVariant = 0, amountRatio = 0.5f } });
        _w.Stats.Set("NUM_COINS", coins);
        Assert.Equal((CurrencyType.CURRENCY_1, reward), H.GetLevelReward());
    }
}
