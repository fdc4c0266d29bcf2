/*
 * Exercises the boosters of the stage select: the grant at the unlock level, spending on Play,
 * buying when none are left, and timed unlimited use. The dialog tests boot the menu with chosen
 * progress, wait for its opening sequence, call Open and compare the toggles with the counts in
 * MenuBoot.Progression. Progression numbers the boosters from 1 and the toggle list from 0, so
 * booster 1 is BoosterToggles[0]. The last theory checks the time format without a menu.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Progression;
using Mossgrove.UI;
using State = Mossgrove.Match3.BoosterToggle.BoosterToggleState;

namespace Mossgrove.Game.Tests.UI;

[Collection("Match3")]
public sealed class StageSelectBoosterTests
{
    /// <summary>
    /// The level button must be in reach, so callers first wait for the menu's sequence to end. The
    /// two steps let the tap take effect before the dialog is looked up.
    /// </summary>
    private static StageSelectDialogController Open(Mossgrove.Desktop.GameDriver driver)
    {
        driver.Tap("LevelButton");
        driver.Step(2);
        return MenuBoot.Find<StageSelectDialogController>(driver);
    }

    [Fact]
    public void The_unlock_level_grants_a_booster_once_and_a_chosen_booster_is_spent_and_booked_for_the_level()
    {
        // Level 6 unlocks the first booster (two of them), the others stay locked.
        using var driver = MenuBoot.Start(levelsCompleted: 5);
        MenuBoot.UntilSequenceDone(driver);
        var dialog = Open(driver);
        var toggles = dialog.BoosterToggles;
        Assert.Equal(new[] { State.COUNT, State.LOCKED, State.LOCKED }, toggles.Select(t => t.State));
        Assert.Equal(2, MenuBoot.Progression.GetBoostCount(1));
        // Opening a second time passes the unlock level again; the count must stay at 2 and not
        // grow to 4.
        driver.Tap("Close");
        driver.Step(2);
        dialog = Open(driver);
        Assert.Equal(2, MenuBoot.Progression.GetBoostCount(1));

        driver.Tap("Booster1");
        driver.Step();
        Assert.Equal(State.ACTIVE, toggles[0].State);
        driver.Tap("PlayButton");
        driver.StepUntil(() => driver.World.Scenes.ActiveScene.Name == "Match3", 600, "the level");
        // One of the two is spent, 2 - 1 = 1, and the level's stats hold that one under the key
        // built from NUM_BOOST and the booster's number.
        Assert.Equal(1, MenuBoot.Progression.GetBoostCount(1));
        Assert.Equal(1, InGameStats.Current!.Get(ProgressionHandler.NUM_BOOST + 1, 0));
        Assert.Empty(driver.Errors);
    }

    [Fact]
    public void An_empty_booster_opens_its_shop_and_buying_with_exactly_its_price_leaves_it_chosen()
    {
        // 180 coins is exactly the price, so a purchase that asked for more than the price would
        // be refused here.
        using var driver = MenuBoot.Start(levelsCompleted: 11, coins: 180);
        MenuBoot.UntilSequenceDone(driver);
        var dialog = Open(driver);
        var rockets = dialog.BoosterToggles[0];
        Assert.Equal(State.EMPTY, rockets.State);
        driver.Tap("Booster1");
        driver.Step();
        Assert.True(dialog.BoosterShop!.Node.ActiveSelf);
        Assert.False(rockets.IsToggleOn());
        // The level screen behind the shop, its play button included, is hidden and takes no taps.
        var play = dialog.Node.FindDeep("PlayButton")!;
        Assert.Equal((0f, false), (UiGroup.AlphaOf(play), UiGroup.BlocksRaycastsAt(play)));
        // A quick second tap, meant for Play, lands on the popup that has only just opened and buys nothing.
        var buy = EventSystem.ScreenCentre(dialog.BoosterShop.Node.Find("Buy")!);
        driver.TapAt(buy);
        driver.Step(2);
        Assert.True(dialog.BoosterShop.Node.ActiveSelf);
        Assert.Equal((180, 0), (MenuBoot.Progression.GetNumCoins(), MenuBoot.Progression.GetBoostCount(1)));
        // Taps count only once the opening is over, so the same button that ignored the quick tap
        // now buys.
        driver.StepUntil(() => !dialog.BoosterShop.IsOpening, 60, "the shop to take taps");
        driver.Tap("Buy");
        driver.Step(2);
        Assert.False(dialog.BoosterShop.Node.ActiveSelf);
        Assert.Equal(0, MenuBoot.Progression.GetNumCoins());
        // The purchase takes 180 - 180 = 0 coins and adds three boosters to none. The toggle goes
        // from EMPTY to ACTIVE without another tap.
        Assert.Equal(3, MenuBoot.Progression.GetBoostCount(1));
        Assert.Equal(State.ACTIVE, rockets.State);
        Assert.True(rockets.IsToggleOn());
        Assert.Equal(0, MainMenuMetaController.Instance!.CoinsHUD.GetNumCoinsShown());
    }

    [Fact]
    public void Unlimited_use_counts_down_on_the_toggle_and_hands_back_to_the_count_when_it_ends()
    {
        using var driver = MenuBoot.Start(levelsCompleted: 11);
        MenuBoot.UntilSequenceDone(driver);
        // Four boosters are given first so that there is a count to fall back on: when the
        // unlimited time ends, the toggle must read COUNT.
        MenuBoot.Progression.UpdateBoost(2, 4, "test");
        MenuBoot.Progression.SetInfiniteEndTime(ProgressionHandler.INFINITE_BOOST_END_TIME + 2, 2, "test", "", "");
        var dialog = Open(driver);
        var bomb = dialog.BoosterToggles[1];
        Assert.Equal(State.INFINITE, bomb.State);
        Assert.True(bomb.IsToggleOn());
        Assert.False(bomb.Interactable);
        // Opening the dialog takes a number of frames that depends on background loads, so the reading is
        // compared with itself rather than with a fixed text.
        var before = Seconds(bomb.TimerText);
        Assert.InRange(before, 110, 120);
        driver.AdvanceClock(TimeSpan.FromSeconds(65));
        driver.Step(20);
        // The clock moves 65 s and the 20 steps add a fraction of a second, which may cross one
        // more whole second: hence 65 or 66.
        Assert.InRange(before - Seconds(bomb.TimerText), 65, 66);
        // 65 + 60 = 125 s, past the two minutes set above.
        driver.AdvanceClock(TimeSpan.FromSeconds(60));
        driver.Step(20);
        Assert.Equal(State.COUNT, bomb.State);
        Assert.False(bomb.IsToggleOn());
        Assert.True(bomb.Interactable);
    }

    /// <summary>
    /// Reads minutes and seconds only: "01:58" gives 1 * 60 + 58 = 118. A text with hours would be
    /// misread, so the time left must be under an hour.
    /// </summary>
    private static int Seconds(string mmss)
    {
        var parts = mmss.Split(':');
        return int.Parse(parts[0]) * 60 + int.Parse(parts[1]);
    }

    /// <summary>
    /// Leading zero units are dropped, but minutes and seconds stay: no days gives "02:03:04", no
    /// days or hours gives "59:05". The last row is minus one minute, which reads as zero.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 4, "01:02:03:04")]
    [InlineData(0, 2, 3, 4, "02:03:04")]
    [InlineData(0, 0, 59, 5, "59:05")]
    [InlineData(0, 0, -1, 0, "00:00")]
    public void Remaining_time_reads_at_the_precision_it_needs(int days, int hours, int minutes, int seconds, string text)
    {
        Assert.Equal(text, BoosterToggle.FormatRemaining(new TimeSpan(days, hours, minutes, seconds)));
    }
}
