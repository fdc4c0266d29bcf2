/*
 * Opens the menu's popup dialogs one by one against a ProgressionWorld and checks what they show
 * and what they change. A test first sets lives, coins or progress through the handler, then
 * builds a dialog under the shared layer, opens it and calls the methods behind its buttons. It
 * reads back the dialog's texts and flags, the handler's totals and counters hooked to the
 * dialog's callbacks. The input controller made beside the layer shows whether the menu is locked
 * while a dialog is up and free once it has gone.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Progression;
using Mossgrove.Progression;
using Mossgrove.RemoteConfig;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.UI;

/// <summary>The menu's small dialogs on a fresh player, each with the menu's input lock to see that input comes back.</summary>
public sealed class MenuDialogTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the world exists before the layer and the
    /// input node are created. Keep this one first.
    /// </summary>
    private readonly ProgressionWorld _w = new();
    private readonly SceneNode _layer = Kit.Screen("Dialogs").Node;
    private readonly MainMenuInputController _input = new SceneNode("Input").AddComponent<MainMenuInputController>();

    public void Dispose() => _w.Dispose();

    private MossgroveProgressionHandler H => _w.Handler;

    private void SetLives(int lives)
    {
        // UpdateLives takes a change and not a total, so the difference is passed: going from 5
        // lives to 2 sends -3. The timer is then updated by hand so that it works from the new
        // count at once.
        H.UpdateLives(lives - H.GetNumLives(), "test", "", "");
        _w.Timer.UpdateState();
    }

    [Fact]
    public void The_random_mode_bar_grows_only_on_the_first_opening_after_progress()
    {
        H.SetSnackleModePreviousLevelsCompleted(2);
        H.SetSnackleModeLevelsCompleted(4);
        var dialog = SnackleModeDialogController.Build(_layer);
        dialog.OpenDialog();
        // The bar is out of 8 levels. It starts at the previous count, 2 / 8 = 0.25, and grows to
        // the current one, 4 / 8 = 0.5, while the text already gives the 8 - 4 = 4 levels left.
        Assert.Equal((true, 0.25f), (dialog.IsAnimating, dialog.BarValue));
        Assert.Equal("Win 4 more mystery levels for a prize!", dialog.RemainingText);
        _w.Step(70);
        Assert.Equal((false, 0.5f), (dialog.IsAnimating, dialog.BarValue));
        dialog.CloseDialog();
        dialog.OpenDialog();
        // The second opening starts at 0.5 and stands still, as the progress has been shown once
        // and nothing was won in between.
        Assert.Equal((false, 0.5f), (dialog.IsAnimating, dialog.BarValue));
    }

    [Fact]
    public void Play_in_a_running_mode_hides_the_dialog_and_hands_over_to_its_opener()
    {
        H.SetSnackleModeLevelsCompleted(3);
        var dialog = SnackleModeDialogController.Build(_layer);
        var stageSelect = 0;
        // OnOpenDialog is the hand-over to whatever opened this dialog, counted here as the stage
        // select coming back. Opening the dialog itself does not call it.
        dialog.OnOpenDialog = () => stageSelect++;
        dialog.OpenDialog();
        dialog.OnPlayButtonPress();
        Assert.Equal((1, false), (stageSelect, dialog.IsDialogShowing));
    }

    [Fact]
    public void A_complete_mode_pays_every_booster_and_powerup_resets_and_closes_without_the_stage_select()
    {
        H.SetSnackleModeLevelsCompleted(8);
        var dialog = SnackleModeDialogController.Build(_layer);
        var stageSelect = 0;
        dialog.OnOpenDialog = () => stageSelect++;
        dialog.OpenDialog();
        Assert.Equal(("Collect", "You won every mystery level!"), (dialog.PlayText, dialog.RemainingText));
        dialog.OnPlayButtonPress();
        // Booster numbers run from 1 to 3 and powerup numbers from 1 to 4. The fresh player ends
        // with one of each, so the prize is exactly one apiece.
        Assert.Equal(new[] { 1, 1, 1 }, Enumerable.Range(1, 3).Select(H.GetBoostCount));
        Assert.Equal(new[] { 1, 1, 1, 1 }, Enumerable.Range(1, 4).Select(H.GetPowerupCount));
        // Both counts go back to zero together. If the previous one stayed at 8, the next round's
        // bar would have a starting point ahead of its progress.
        Assert.Equal((0, 0), (H.GetSnackleModeLevelsCompleted(), H.GetSnackleModePreviousLevelsCompleted()));
        Assert.Equal((0, false, true), (stageSelect, dialog.IsDialogShowing, _input.IsInputEnabled));
    }

    [Theory]
    [InlineData(1, false, "1/3", 1 / 3f, "2", "wins to go")]
    [InlineData(2, false, "2/3", 2 / 3f, "1", "win to go")]
    [InlineData(2, true, "2/3", 2 / 3f, "1", "win in a row to go")]
    [InlineData(5, false, "3/3", 1f, "", "")]
    public void The_super_disco_dialog_counts_the_wins_to_go(int wins, bool consecutive, string progress, float bar, string number, string label)
    {
        UseDiscoConfig(consecutive);
        // With the tutorial marked as shown, opening brings up the progress alone and no
        // explanation over it.
        H.SetSuperDiscoBallIsTutorialShown(true);
        H.SetSuperDiscoBallNumWinsTowardActive(wins);
        var dialog = SuperDiscoBallDialogController.Build(_layer);
        dialog.OpenDialog();
        Assert.Equal((progress, bar), (dialog.ProgressText, dialog.BarValue));
        // Three wins activate the ball, so 5 wins are shown capped as "3/3" with a full bar. Just
        // one of the three layouts may show: active, plain, or consecutive.
        var active = wins >= 3;
        Assert.Equal((active, !active && !consecutive, !active && consecutive), (dialog.ActiveShown, dialog.PlainShown, dialog.ConsecutiveShown));
        Assert.Equal(active, dialog.HeroSprite == "powerups/super_disco");
        // An active ball has no wins to go, so the number and label are compared only for the
        // other rows. One win left reads "win", two read "wins".
        if (!active)
            Assert.Equal((number, label), (dialog.RemainingNumber, dialog.RemainingLabel));
    }

    [Fact]
    public void The_first_super_disco_opening_explains_it_once_and_each_info_press_makes_a_new_copy()
    {
        UseDiscoConfig(consecutive: true);
        var dialog = SuperDiscoBallDialogController.Build(_layer);
        dialog.OpenDialog();
        var first = dialog.LastInstructions!;
        Assert.True(H.GetSuperDiscoBallIsTutorialShown());
        Assert.Contains("in a row", first.Text);
        // The explanation is drawn over the dialog it was opened from.
        static int Order(SceneActor d) => d.GetComponentsInChildren<Canvas>(true).Max(c => c.SortingOrder);
        Assert.True(Order(first) > Order(dialog));
        dialog.OnInfoButtonPressed();
        Assert.NotSame(first, dialog.LastInstructions);
        first.CloseAndDestroy();
        // By now LastInstructions is the copy made by the info press. The first copy was closed
        // through its own reference, so both explanations are gone and only the progress dialog
        // remains.
        dialog.LastInstructions!.CloseAndDestroy();
        // The progress dialog still shows, so the menu stays locked until it goes.
        Assert.False(_input.IsInputEnabled);
        dialog.CloseDialog();
        Assert.True(_input.IsInputEnabled);
        // A later opening, as for a returning player, shows the progress alone.
        var last = dialog.LastInstructions;
        dialog.OpenDialog();
        // The property still holds the copy closed above. Finding the same reference after
        // reopening proves that no new explanation was made.
        Assert.Same(last, dialog.LastInstructions);
    }

    private void UseDiscoConfig(bool consecutive)
    {
        // The configuration sits on an instantiated holder and is written by reflection. Call this
        // before building the dialog; three wins are needed in every case, and only the in-a-row
        // rule varies.
        var holder = SuperDiscoBallRemoteConfig.Template.Instantiate();
        typeof(SuperDiscoBallRemoteConfig).GetProperty(nameof(SuperDiscoBallRemoteConfig.Config))!.SetValue(holder,
            new SuperDiscoBallRemoteConfig.SuperDiscoBallConfig { numWinsNeededToActivate = 3, winsMustBeConsecutive = consecutive, levelFeatureUnlocked = 0 });
    }

    [Fact]
    public void Two_save_failures_in_a_row_show_one_dialog()
    {
        // The manager has to exist before the first failure, because Handle is given only the
        // exception and the dialog is then looked for on this instance.
        var manager = SaveFailedManager.Template.Instantiate();
        SaveFailure.Handle(new IOException("disk full"));
        var first = manager.DialogInstance;
        SaveFailure.Handle(new IOException("disk full"));
        Assert.NotNull(first);
        Assert.Same(first, manager.DialogInstance);
        Assert.Equal((true, "Save Failed"), (first!.IsDialogShowing, first.Title));
        Assert.Single(manager.Node.GetComponentsInChildren<SaveFailedDialogController>(true));
    }

    [Fact]
    public void The_download_button_waits_for_a_working_connection()
    {
        var dialog = NeedToDownloadMainMenuDialogController.Build(_layer);
        dialog.OpenDialog();
        // The button follows the connection when a frame runs, so a step is needed before each
        // check, also after the value has changed.
        _w.Step();
        Assert.False(dialog.DownloadButton.Interactable);
        typeof(InternetTester).GetProperty(nameof(InternetTester.HasValidPath))!.SetValue(null, true);
        _w.Step();
        Assert.True(dialog.DownloadButton.Interactable);
    }

    [Theory]
    [InlineData(5, false, true, false)]
    [InlineData(3, true, false, true)]
    [InlineData(3, false, false, false)]
    public void The_lives_button_opens_full_lives_only_when_there_is_nothing_to_refill(int lives, bool infinite, bool full, bool infiniteShown)
    {
        SetLives(lives);
        // Unlimited lives set straight in the store, as a restored record would: lives below the maximum are kept.
        if (infinite)
            H.SetString(ProgressionHandler.INFINITE_LIVES_END_TIME, ProgressionDates.Write(_w.Now.AddHours(1)));
        var fullDialog = FullLivesDialogController.Build(_layer);
        var refill = GRVOutOfLivesDialogController.Build(_layer);
        fullDialog.TryOpenDialogOnButtonPress();
        refill.TryOpenDialogOnButtonPress();
        Assert.Equal(full || infinite, fullDialog.IsDialogShowing);
        // The two dialogs decide independently. With 3 lives and an unlimited hour running both
        // open, as the refill dialog goes by the stored count; with 5 lives only the full one
        // opens, with 3 plain lives only the refill one.
        Assert.Equal(lives < 5, refill.IsDialogShowing);
        // Both are closed whichever opened, so this also covers closing a dialog that was never
        // shown.
        fullDialog.CloseDialog();
        refill.ContextDependantCloseDialog();
        Assert.True(_input.IsInputEnabled);
        if (full || infinite)
            Assert.Equal((!infiniteShown, infiniteShown), (fullDialog.FullShown, fullDialog.InfiniteShown));
        if (lives < 5)
            Assert.Equal((true, false, OutOfLivesDialogController.LivesDialogContext.ButtonPress), (refill.RefillTitleShown, refill.OutOfLivesTitleShown, refill.Context));
    }

    [Fact]
    public void With_lives_left_the_refill_window_closes_round_the_heart_and_the_refill_button()
    {
        SetLives(2);
        var dialog = GRVOutOfLivesDialogController.Build(_layer);
        dialog.TryOpenDialogOnButtonPress();
        _w.Step(70);
        var panel = Bounds(dialog.Node, "Panel");
        var heart = Bounds(dialog.Node, "Heart");
        var refill = Bounds(dialog.Node, "Refill");
        // The heart stands at one end of the cream and the refill button at the other, with like gaps.
        var heartGap = Math.Min(Math.Abs(panel.YMax - heart.YMax), Math.Abs(heart.Y - panel.Y));
        var refillGap = Math.Min(Math.Abs(panel.YMax - refill.YMax), Math.Abs(refill.Y - panel.Y));
        Assert.True(Math.Abs(heartGap - refillGap) < 60 && refillGap < 160, $"{heartGap} beside the heart, {refillGap} beside the refill button");
    }

    /// <summary>
    /// Takes the first box of that name, inactive ones included, and throws if there is none.
    /// </summary>
    private static RectF Bounds(SceneNode root, string name) =>
        root.GetComponentsInChildren<RectBox>(true).First(b => b.Node.Name == name).ScreenBounds;

    [Fact]
    public void Refilling_from_the_stage_select_pays_fills_the_lives_and_reopens_the_stage_select()
    {
        SetLives(0);
        var dialog = GRVOutOfLivesDialogController.Build(_layer);
        var stageSelect = 0;
        dialog.OnOpenDialog = () => stageSelect++;
        dialog.OpenDialog();
        Assert.Equal((false, true, "900"), (dialog.RefillTitleShown, dialog.OutOfLivesTitleShown, dialog.RefillCostText));
        dialog.RefillLives();
        // The player starts with 1000 coins; the refill costs 900 and leaves 100.
        Assert.Equal((5, 100, 1, false), (H.GetNumLives(), H.GetNumCoins(), stageSelect, dialog.IsDialogShowing));
    }

    [Fact]
    public void A_refill_the_player_cannot_pay_goes_to_the_shop_and_closes_without_reopening()
    {
        SetLives(0);
        // Spending the whole balance puts the 900 coins out of reach, so the refill must leave the
        // lives at 0 and turn to the shop.
        H.SpendCoins("test", H.GetNumCoins(), "");
        var dialog = GRVOutOfLivesDialogController.Build(_layer);
        var stageSelect = 0;
        var shop = 0;
        dialog.OnOpenDialog = () => stageSelect++;
        dialog.OpenShopCallback = () => shop++;
        dialog.OpenDialog();
        dialog.RefillLives();
        Assert.Equal((0, 1, 0, false, true), (H.GetNumLives(), shop, stageSelect, dialog.IsDialogShowing, _input.IsInputEnabled));
    }

    [Fact]
    public void A_regenerated_life_closes_the_refill_dialog_and_a_closed_one_leaves_input_alone()
    {
        SetLives(0);
        var dialog = GRVOutOfLivesDialogController.Build(_layer);
        // Input is locked by hand while the dialog is closed. The life gained in the first 31
        // minutes must not make the closed dialog release a lock it does not hold; the one gained
        // in the second wait closes the open dialog and frees input.
        _input.DisableMainMenuInput();
        _w.Wait(TimeSpan.FromMinutes(31));
        Assert.False(_input.IsInputEnabled);
        dialog.OpenDialog();
        _w.Wait(TimeSpan.FromMinutes(31));
        Assert.Equal((false, true), (dialog.IsDialogShowing, _input.IsInputEnabled));
    }

    [Fact]
    public void The_level_dialog_hands_over_on_hide_stays_for_the_shop_and_goes_after_a_refill()
    {
        SetLives(0);
        var popups = PopupManager.Instance;
        var dialog = GRVInGameOutOfLivesDialogController.Build(_layer);
        var tryAgain = 0;
        var shop = 0;
        dialog.OnOpenDialog = () => tryAgain++;
        dialog.OpenShopCallback.AddListener(() => shop++);
        dialog.OpenDialog();
        dialog.OpenShopDialog();
        // Leaving for the shop hides the dialog without calling the hand-over, unlike HideDialog
        // below, which calls it once. The refill then calls it a second time.
        Assert.Equal((0, 1, false), (tryAgain, shop, dialog.IsDialogShowing));
        dialog.OpenDialog();
        dialog.HideDialog();
        Assert.Equal(1, tryAgain);
        dialog.OpenDialog();
        dialog.RefillLives();
        _w.Step();
        Assert.Equal((2, 5), (tryAgain, H.GetNumLives()));
        // The variable still holds its reference, so it equals null only because the engine's
        // comparison treats a destroyed object as null. Assert.Null would look at the reference
        // and fail.
        Assert.True(dialog == null);
    }

    /// <summary>
    /// The level's refill dialog shows the player's coins inside its window, beside the heart: above the window the
    /// pill stood over the screen's top bar (the menu's lives timer, the level's goals).
    /// </summary>
    [Fact]
    public void The_level_dialogs_coins_stand_in_its_window_clear_of_the_heart_and_the_top_bar()
    {
        SetLives(0);
        var dialog = GRVInGameOutOfLivesDialogController.Build(_layer);
        dialog.OpenDialog();
        _w.Step(40);
        var frame = dialog.Node.GetComponentInChildren<DialogFrame>(true)!;
        var window = frame.Window.ScreenBounds;
        var coins = dialog.Node.FindDeep("Coins")!.GetComponent<Counter>()!;
        // The icon has a box of its own that can reach past the counter's, so the two are joined
        // before measuring. For such upright rectangles, testing the lowest and highest corners is
        // enough to prove the whole pill inside the window.
        var pill = RectF.Union(coins.Node.GetComponent<RectBox>()!.ScreenBounds, coins.Icon.Box.ScreenBounds);
        Assert.True(window.Contains(pill.Min) && window.Contains(pill.Max), $"the coins {pill} outside the window {window}");
        Assert.True(pill.YMax < Screen.SurfaceHeight - 190, $"the coins {pill} reach into the top bar");
        foreach (var part in new[] { "Heart", "NextLife" })
        {
            var other = dialog.Node.FindDeep(part)!.GetComponent<RectBox>()!.ScreenBounds;
            Assert.False(pill.Overlaps(other), $"the coins {pill} over the {part} {other}");
        }
        Assert.Equal("1,000", coins.Text.Text);
    }

    [Fact]
    public void The_stars_dialog_words_itself_by_how_it_was_opened()
    {
        var dialog = OutOfStarsDialogController.Build(_layer);
        dialog.OpenDialog();
        // OpenDialog is the way in when stars are lacking, OpenDialogOnButtonPress when the player
        // asks for them. The wording must switch on the second opening, so nothing from the first
        // may linger.
        Assert.Equal((true, false), (dialog.NotEnoughShown, dialog.GetStarsShown));
        dialog.CloseDialog();
        dialog.OpenDialogOnButtonPress();
        Assert.Equal((false, true), (dialog.NotEnoughShown, dialog.GetStarsShown));
        dialog.CloseDialog();
        Assert.True(_input.IsInputEnabled);
    }

    [Theory]
    [InlineData(null, null, null, true, true, true)]
    [InlineData("Saved", "Great", null, true, true, true)]
    public void A_message_dialog_shows_what_it_is_given_and_its_defaults_otherwise(string? header, string? confirm, string? close,
        bool headerShown, bool confirmShown, bool closeShown)
    {
        var dialog = MessageDialogController.Build(_layer);
        // A confirm action is passed only along with a confirm text. The row of nulls still
        // expects the header and both buttons, so a missing text falls back to a default and does
        // not hide its part.
        dialog.Initialize("Hello", header, confirm, confirm is null ? null : () => { }, close);
        Assert.Equal((headerShown, confirmShown, closeShown), (dialog.HeaderShown, dialog.ConfirmShown, dialog.CloseShown));
    }
}
