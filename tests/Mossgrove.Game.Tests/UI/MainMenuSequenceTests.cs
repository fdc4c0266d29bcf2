using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.UI;

[Collection("Match3")]
public sealed class MainMenuSequenceTests
{
    /// <summary>Stands in for the win-streak button and notes what the menu asks of it.</summary>
    private sealed class StreakButton : IWinStreakCTAButton
    {
        public StreakButton(SceneNode place) => Node = place;

        public SceneNode Node { get; }

        public int Animated { get; private set; }

        public void Init(bool didWin, Action openAction) { }

        public void Animate() => Animated++;
    }

    [Theory]
    // The level paid one star and 25 coins, already in the store: they fly and the counters end at the totals.
    [InlineData(false, 1, 1)]
    // A win inside the random-level mode (past the last designed level) pays no star: none flies and the star counter
    // stays at the stored total.
    [InlineData(true, 1, 0)]
    public void Back_from_a_win_the_star_and_coins_fly_to_counters_that_end_at_the_stored_totals(bool randomMode, int cachedStars, int flyingStars)
    {
        var before = MainMenuSlots.WinStreakButton;
        StreakButton? streak = null;
        MainMenuSlots.WinStreakButton = place => streak = new StreakButton(place);
        try
        {
            using var driver = MenuBoot.Start(levelsCompleted: randomMode ? 5000 : 3, coins: 1025, stars: 4, lastLevel: new MenuBoot.LevelResult(true, cachedStars, 25), beforeMenu: () =>
            {
                Prefs.SetString(ProgressionHandler.LAST_GAME_MODE, MenuBoot.Mode);
                if (randomMode)
                    Prefs.SetInt(MenuBoot.Mode + ProgressionHandler.STARTED_RANDOM_MODE_SUFFIX, 1);
            });
            var meta = MainMenuMetaController.Instance!;
            driver.StepUntil(() => meta.UpdateState == MainMenuMetaController.UIUpdateState.COINS, 120, "the coin step");
            // Before the flights land the counters show what the player had before the level.
            Assert.Equal(1000, meta.CoinsHUD.GetNumCoinsShown());
            Assert.Equal(4 - flyingStars, meta.StarsHUD!.GetNumStarsShown());
            MenuBoot.UntilSequenceDone(driver);
            Assert.Equal(1025, meta.CoinsHUD.GetNumCoinsShown());
            Assert.Equal(1025, (int)meta.CoinsHUD.Counter!.Value);
            Assert.Equal(4, meta.StarsHUD.GetNumStarsShown());
            Assert.Equal(MenuBoot.Progression.GetNumStars(), meta.StarsHUD.GetNumStarsShown());
            Assert.Equal(1, streak!.Animated);
            // The clean-up emptied the level's stats, so the next visit has nothing to fly.
            Assert.False(InGameStats.Current!.Contains(ProgressionHandler.NUM_COINS));
            Assert.Empty(driver.Errors);
        }
        finally
        {
            MainMenuSlots.WinStreakButton = before;
        }
    }

    [Fact]
    public void Back_from_a_loss_the_counters_show_the_totals_at_once_and_nothing_flies()
    {
        using var driver = MenuBoot.Start(coins: 1200, stars: 3, lastLevel: new MenuBoot.LevelResult(false, 1, 40));
        var meta = MainMenuMetaController.Instance!;
        var rewards = RewardUIManager.Instance!;
        var steps = new List<MainMenuMetaController.UIUpdateState>();
        while (meta.UpdateState != MainMenuMetaController.UIUpdateState.DONE && steps.Count < 400)
        {
            if (steps.Count == 0 || steps[^1] != meta.UpdateState)
                steps.Add(meta.UpdateState);
            Assert.False(rewards.HasActiveRewards());
            driver.Step();
        }
        Assert.Equal(1200, meta.CoinsHUD.GetNumCoinsShown());
        Assert.Equal(3, meta.StarsHUD!.GetNumStarsShown());
        // Every step takes its own frame, the popup queue opening only after the survey step.
        Assert.Equal(Enum.GetValues<MainMenuMetaController.UIUpdateState>().Where(s => s != MainMenuMetaController.UIUpdateState.DONE), steps);
    }

    [Fact]
    public void A_coin_burst_pays_its_amount_in_ten_ordered_shares_and_completes_once()
    {
        using var driver = MenuBoot.Start();
        MenuBoot.UntilSequenceDone(driver);
        var landed = new List<int>();
        var completed = 0;
        RewardUIManager.Instance!.SpawnCoinReward("Default", 25, landed.Add, () => completed++);
        // The "+25" pops up over the burst and goes again by itself.
        RewardUIEarnedText[] Texts() => driver.World.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<RewardUIEarnedText>()).ToArray();
        driver.Step(15);
        var text = Assert.Single(Texts());
        Assert.Equal("+25", text.Text);
        Assert.True(text.Node.Children[0].LocalScale.X > 0.5f);
        driver.StepUntil(() => completed > 0, 600, "the coins to land");
        driver.Step(5);
        Assert.Empty(Texts());
        Assert.Equal(new[] { 3, 3, 3, 3, 3, 2, 2, 2, 2, 2 }, landed);
        Assert.Equal(1, completed);
        Assert.False(RewardUIManager.Instance.HasActiveRewards());
    }

    [Fact]
    public void Every_menu_dialog_shades_the_top_and_bottom_bars()
    {
        using var driver = MenuBoot.Start();
        var bars = driver.World.Scenes.ActiveScene.Roots.Where(r => r.Name is "MenuTopBar" or "MenuBottomBar")
            .Select(r => r.GetComponent<Canvas>()!.SortingOrder).ToList();
        Assert.Equal(2, bars.Count);
        var dialogs = driver.World.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<BasePopupDialogController>(true)).ToList();
        Assert.NotEmpty(dialogs);
        Assert.All(dialogs.Where(d => d.DialogCanvas != null), d => Assert.True(d.DialogCanvas!.SortingCanvas.SortingOrder > bars.Max(), d.Node.Name));
    }
}
