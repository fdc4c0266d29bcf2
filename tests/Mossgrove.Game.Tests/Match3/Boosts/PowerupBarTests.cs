/*
 * Exercises the powerup bar from button states through use, unlock award and shop purchase, then
 * the unlock popup and the remote win-streak record. Bar builds the bar tests' scene: it saves the
 * stock, creates progression, input and the HUD, then sets the bar up for a level. Those tests act
 * on the first button and read the outcome from its state, the progression counts and the input
 * state. The popup and record tests need only a small rested board.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Progression;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Game.Tests.Match3.Boosts;

/// <summary>The level's powerup bar with progression behind it, and the remote streak record.</summary>
[Collection("Match3")]
public sealed class PowerupBarTests
{
    /// <summary>
    /// Stock and settings go in before the progression handler and HUD are created, and
    /// PowerupManager.Instance is read only after Match3Hud.Build. The pause and resume callbacks
    /// look up the click handler when they run, not at setup. The caller must dispose the returned
    /// fixture.
    /// </summary>
    private static (BoardFixture F, PowerupManager Bar) Bar(int level, int hammers)
    {
        var f = PowerupFixture.Rested(4, 4);
        Match3Scene.RegisterContent();
        f.Mode.GameSettings = Match3GameSettings.Authored();
        Prefs.SetInt(ProgressionHandler.NUM_POWERUP + 1, hammers);
        MossgroveProgressionHandler.Template.Instantiate();
        new SceneNode("Input").AddComponent<Match3HandlePlayerClicks>();
        Match3Hud.Build(new SceneNode("LevelUI"));
        var bar = PowerupManager.Instance!;
        bar.Setup(GameModeSettings.GetBoosterAndPowerupGameModeSettings(GameModeMatch3.GAME_MODE), level,
            () => HandlePlayerClicks.Instance?.OnPauseGame(), () => HandlePlayerClicks.Instance?.OnResumeGame());
        return (f, bar);
    }

    /// <summary>
    /// The first button belongs to powerup 1, the one whose stock Bar sets.
    /// </summary>
    private static PowerupUI Hammer(PowerupManager bar) => bar.Buttons[0];

    /// <summary>
    /// The powerup unlocks on level 3. Below that, stock doesn't matter: 5 hammers on level 2 stay
    /// locked. On level 3 the unlock is offered with nothing in stock, and on level 4 stock decides
    /// between owned (2) and for sale (0).
    /// </summary>
    [Theory]
    [InlineData(2, 5, PowerupUI.LockState.LOCKED)]
    [InlineData(3, 0, PowerupUI.LockState.DOUNLOCK)]
    [InlineData(4, 2, PowerupUI.LockState.UNLOCKED)]
    [InlineData(4, 0, PowerupUI.LockState.SHOP)]
    public void A_button_is_locked_free_owned_or_for_sale_by_level_and_stock(int level, int hammers, PowerupUI.LockState state)
    {
        var (f, bar) = Bar(level, hammers);
        using var _ = f;
        Assert.Equal(state, Hammer(bar).State);
    }

    /// <summary>Refreshing the bar (a use, or a store purchase paid out) keeps locked buttons and hides none it showed.</summary>
    [Theory]
    [InlineData(2, "purchase")]
    [InlineData(2, "use")]
    [InlineData(4, "purchase")]
    public void A_refresh_keeps_every_shown_button_on_screen(int level, string refresh)
    {
        var (f, bar) = Bar(level, 2);
        using var _ = f;
        // ToList takes the snapshot now. A lazy query would be evaluated after the refresh and
        // compare the bar with itself.
        var shown = bar.Buttons.Select(b => b.Node.ActiveSelf).ToList();
        if (refresh == "purchase")
            bar.OnIAPUpdateUI();
        else
            bar.ConsumePowerup(2, 1);
        Assert.Equal(shown, bar.Buttons.Select(b => b.Node.ActiveSelf).ToList());
        // Guards against an empty success: a bar with every button hidden before and after would
        // also compare equal.
        Assert.Contains(true, shown);
    }

    /// <summary>A forced refresh (any store purchase) must not open a powerup with no stock for free use.</summary>
    [Fact]
    public void Out_of_stock_only_the_buy_button_answers_even_after_a_forced_refresh()
    {
        var (f, bar) = Bar(4, 0);
        using var _ = f;
        // Both calls try to switch the buttons on by force. With stock 0 the powerup itself must
        // stay off while its buy button still responds.
        bar.ToggleAllSelectables(true, true);
        bar.OnIAPUpdateUI();
        Assert.False(Hammer(bar).IsSelectableOn);
        Assert.True(Hammer(bar).BuyButton.Interactable);
    }

    [Fact]
    public void The_free_use_on_the_unlock_level_spends_nothing_and_the_start_grants_the_award_once()
    {
        var (f, bar) = Bar(3, 0);
        using var _ = f;
        // On level 3 the button is still in its unlock state, so this use leaves the stock at 0.
        bar.ConsumePowerup(1, 1);
        Assert.Equal(0, ProgressionHandler.Instance!.GetPowerupCount(1));
        // The second call must add nothing: the award brings the count to 3, not 6. After that the
        // button is unlocked and the next use is paid from stock, 3 - 1 = 2.
        bar.FinishDoUnlock();
        bar.FinishDoUnlock();
        Assert.Equal(PowerupUI.LockState.UNLOCKED, Hammer(bar).State);
        Assert.Equal(3, ProgressionHandler.Instance!.GetPowerupCount(1));
        bar.ConsumePowerup(1, 1);
        Assert.Equal(2, ProgressionHandler.Instance!.GetPowerupCount(1));
    }

    /// <summary>A purchase made while the board moves cannot choose the bought powerup; play must not stay paused.</summary>
    [Fact]
    public void A_purchase_whose_powerup_cannot_be_chosen_resumes_play()
    {
        var (f, bar) = Bar(4, 0);
        using var _ = f;
        var input = (Match3HandlePlayerClicks)HandlePlayerClicks.Instance!;
        // Opening the shop pauses input, so the resume checked below has something to undo.
        Hammer(bar).OpenShop();
        Assert.Equal(Match3HandlePlayerClicks.InputState.PAUSE, input.State);
        // No level mode with moves is running, so input refuses the choice as it does on a moving board.
        bar.ShopPopup!.OnPurchase();
        // The purchase itself goes through: 3 hammers are added and 250 of 1000 coins spent,
        // leaving 750. Only the choice of the powerup afterwards is refused.
        Assert.Equal(3, ProgressionHandler.Instance!.GetPowerupCount(1));
        Assert.Equal(1000 - 250, ProgressionHandler.Instance!.GetNumCoins());
        Assert.Equal(Match3HandlePlayerClicks.InputState.NONE, input.State);
        Assert.False(bar.ShopPopup.IsOpen);
    }

    [Fact]
    public void The_unlock_presentation_names_the_powerup_without_punctuation_and_ignores_a_missing_record()
    {
        using var f = PowerupFixture.Rested(3, 3);
        var popup = PowerupUnlockedPopup.Template.Instantiate();
        // A null record must leave the dialog closed, so the later check shows that the second
        // call is what opened it.
        popup.OnOpen(null);
        Assert.False(popup.IsDialogShowing);
        popup.OnOpen(new BoosterOrPowerupInfo { Name = "Row-Sweep!", BuyDescription = "Clear a row.", Texture = "hud/icon_arrow_h" });
        Assert.True(popup.IsDialogShowing);
        Assert.Equal("RowSweep", popup.ShownName);
    }

    /// <summary>The presentation's picture, words and button stand together in its frame: no wide empty band above or below.</summary>
    [Fact]
    public void The_unlock_presentation_leaves_no_wide_gap_in_its_frame()
    {
        using var f = PowerupFixture.Rested(3, 3);
        var popup = PowerupUnlockedPopup.Template.Instantiate();
        popup.OnOpen(new BoosterOrPowerupInfo { Name = "Hammer", BuyDescription = "Smash any one piece or obstacle.", Texture = "hud/icon_hammer" });
        // The popup gets a second to settle before its bounds are measured.
        f.StepSeconds(1);
        var content = popup.Node.FindDeep("Content")!.GetComponent<RectBox>()!.ScreenBounds;
        var picture = popup.Node.FindDeep("Stage")!.GetComponent<RectBox>()!.ScreenBounds;
        // The node named after the label sits inside the button, so the search goes up to the
        // Button to measure its whole box.
        var button = popup.Node.FindDeep("Great!")!.GetComponentInParent<Button>()!.Node.GetComponent<RectBox>()!.ScreenBounds;
        // Y grows upwards: the upper gap runs from the picture's top to the frame's top, the lower
        // one from the frame's bottom to the button's. For example, gaps of 40 and 55 pass, while
        // 40 and 75 differ by 35 and fail.
        var (above, below) = (content.YMax - picture.YMax, button.Y - content.Y);
        Assert.True(above >= 0 && below >= 0, $"the contents leave the frame: {above} above, {below} below");
        Assert.True(Math.Abs(above - below) < 30 && above < 60, $"{above} above the picture, {below} below the button");
    }

    [Fact]
    public void The_menu_presents_the_powerup_that_unlocks_on_the_next_level_in_one_reused_popup()
    {
        using var f = PowerupFixture.Rested(3, 3);
        Match3Scene.RegisterContent();
        var library = GameModeSettings.GetBoosterAndPowerupGameModeSettings(GameModeMatch3.GAME_MODE)!.PowerupLibrary;
        var hammer = library[0];
        Assert.Same(hammer, Mossgrove.UI.GRVMainMenuMetaController.PowerupUnlockingAt(hammer.Level));
        // A level on which nothing unlocks gives null instead of the nearest entry.
        Assert.Null(Mossgrove.UI.GRVMainMenuMetaController.PowerupUnlockingAt(-1));
        var holder = new SceneNode("Dialogs").AddComponent<Mossgrove.UI.GRVInstantiatedPopupDialogController>();
        holder.InstantiatePowerupUnlockedPopup(hammer);
        var popup = holder.PowerupUnlockedPopup!;
        Assert.True(popup.IsDialogShowing);
        // The variable still holds the popup from the first call. If the second call built a new
        // one, this one would stay closed and the last check would fail.
        popup.CloseDialog();
        holder.InstantiatePowerupUnlockedPopup(hammer);
        Assert.True(popup.IsDialogShowing);
    }

    /// <summary>
    /// Empty and malformed text both leave the three default sets and the flag off. An empty
    /// rewards list keeps the defaults too, although its flag is still taken over. Only the last
    /// record, with one set in its list, replaces three sets by one.
    /// </summary>
    [Theory]
    [InlineData("", false, 3)]
    [InlineData("{ not json", false, 3)]
    [InlineData("{\"use_alternate_system\": true, \"rewards\": []}", true, 3)]
    [InlineData("{\"rewards\": [{\"reward_list\": [\"BOMB\"]}]}", false, 1)]
    public void The_remote_streak_record_replaces_the_sets_only_with_a_list_and_unreadable_text_is_no_record(string text, bool alternate, int sets)
    {
        using var f = PowerupFixture.Rested(3, 3);
        var test = Match3WinStreakABTest.Template.Instantiate();
        // The static calls below take no record as an argument; they answer from what this
        // instance loaded.
        test.Load(text);
        var defaults = new List<Match3WinStreakRewards> { new(), new(), new() };
        Assert.Equal(sets, Match3WinStreakABTest.AdjustWinStreakRewards(defaults).Count);
        Assert.Equal(alternate, Match3WinStreakABTest.UseAlternateSystem);
    }
}
