using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.UI;

[Collection("Match3")]
public sealed class MenuInputTests
{
    private static bool InputOn => MainMenuInputController.Instance!.IsInputEnabled;

    /// <summary>
    /// The menu's first frame builds none of the dialogs it does not show; a dialog asked for then, by key or through
    /// the popup queue, is built at that moment, and the rest follow in the next frame.
    /// </summary>
    [Fact]
    public void Menu_dialogs_are_built_the_frame_after_the_menus_first_or_when_first_asked_for()
    {
        using var driver = MenuBoot.Start();
        var layer = driver.World.Scenes.ActiveScene.Roots.Single(r => r.Name == "MenuDialogs");
        bool InLayer(string key) => layer.Children.Any(c => c.Name == key);
        Assert.False(InLayer(MainMenuDialogs.CREDITS));
        Assert.False(InLayer(MainMenuDialogs.FULL_LIVES));
        var queued = Mossgrove.Core.PopupManager.Instance!.NonEventDialogs;
        Assert.True(queued.HasDialog(MainMenuDialogs.FULL_LIVES));
        var full = queued.GetDialog(MainMenuDialogs.FULL_LIVES);
        Assert.IsType<FullLivesDialogController>(full);
        Assert.Same(full, MainMenuDialogs.Get(MainMenuDialogs.FULL_LIVES));
        Assert.True(InLayer(MainMenuDialogs.FULL_LIVES));
        Assert.False(InLayer(MainMenuDialogs.CREDITS));
        driver.Step();
        Assert.True(InLayer(MainMenuDialogs.CREDITS));
        Assert.Same(MainMenuDialogs.Get(MainMenuDialogs.CREDITS), queued.GetDialog(MainMenuDialogs.CREDITS));
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// The menu's first frame at start shows its area with the build button's count, and a tap given in it opens the
    /// stage select. With the area asked for a frame after the menu, that frame was an empty garden reading "0/0".
    /// </summary>
    [Fact]
    public void The_menus_first_frame_shows_its_area_and_count_and_takes_a_tap()
    {
        using var driver = MenuBoot.Start();
        Assert.Contains(driver.World.Scenes.Loaded, s => s.Name == "Area1_Mansion");
        var shown = SceneTaskManager.Instance!.BuildButton.BuildMenuButton.Node.GetComponentsInChildren<Label>(true).Where(l => l.Node.ActiveInHierarchy)
            .Select(l => l.Text).ToList();
        Assert.Contains("The Mansion", shown);
        Assert.Contains($"0/{AreaTaskController.Instance!.Tasks.Count}", shown);
        Assert.True(AreaTaskController.Instance.Tasks.Count > 0);
        driver.Tap("LevelButton");
        driver.StepUntil(() => MenuBoot.Find<StageSelectDialogController>(driver).IsDialogShowing, 60, "the stage select");
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// A dialog that opens by itself (a popup) appears under a finger already on its way to the menu: taps given on its
    /// button in the frames as it pops in are swallowed, by neither the dialog nor the menu beneath; once it has
    /// popped in, the button answers. Without the guard the button took a tap four frames after the dialog showed.
    /// In a window, a dialog shown in a slow frame also takes no tap until it has been on screen a quarter of a second:
    /// the window takes the steps it missed together before showing the next frame, and those steps counted the
    /// dialog's opening before any frame had shown it, so the first tap to arrive, made before anyone could see the
    /// dialog, landed on its button.
    /// </summary>
    [Theory]
    [InlineData(false, DialogFrame.OpeningSeconds)]
    [InlineData(true, DialogFrame.SeenSeconds)]
    public void A_dialog_takes_no_tap_until_it_has_popped_in_and_been_on_screen(bool slowFrame, float guardSeconds)
    {
        using var driver = MenuBoot.Start();
        MenuBoot.UntilSequenceDone(driver);
        driver.ShowsFrames = slowFrame;
        var dialog = (FullLivesDialogController)MainMenuDialogs.Get(MainMenuDialogs.FULL_LIVES)!;
        var ok = dialog.Node.GetComponentsInChildren<Button>(true).Single(b => b.Node.GetComponentInChildren<Label>() is { Text: "OK" }).Node;
        dialog.OpenDialog();
        driver.StepUntil(() => !dialog.KitFrame!.IsOpening, 60, "the dialog popped in");
        var at = EventSystem.ScreenCentre(ok);
        dialog.CloseDialog();
        driver.Step(2);
        dialog.OpenDialog();
        if (slowFrame)
            driver.CatchUp(30);
        var frames = 0;
        for (; dialog.IsDialogShowing && frames < 60; frames += 2)
            driver.TapAt(at);
        Assert.False(dialog.IsDialogShowing);
        Assert.InRange(frames, (int)(guardSeconds * 60), (int)(guardSeconds * 60) + 4);
        Assert.False(MenuBoot.Find<StageSelectDialogController>(driver).IsDialogShowing);
        Assert.True(InputOn);
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// The home page's slide back, as after a level: slid out, the top bar is wholly off the screen, and sliding in it
    /// is back in view within the slide's first few frames. Sent as far as the bottom bar, it came into view last, and
    /// the page showed its icons and panels for a quarter of a second with no counters above them.
    /// </summary>
    [Fact]
    public void The_top_bar_slides_back_into_view_at_the_start_of_the_home_pages_slide()
    {
        using var driver = MenuBoot.Start();
        MenuBoot.UntilSequenceDone(driver);
        var meta = (MossgroveMeta)Meta.Instance!;
        var screen = new RectF(0, 0, Screen.SurfaceWidth, Screen.SurfaceHeight);
        var top = driver.World.Scenes.ActiveScene.Roots.Single(r => r.Name == "MenuTopBar");
        var bar = meta.UIAnimator.Items.Select(i => i.RectTransform).Where(b => b.Node.IsChildOf(top)).ToList();
        bool Seen(RectBox b) => b.Node.ActiveInHierarchy && b.ScreenBounds.Overlaps(screen);
        Assert.NotEmpty(bar);
        var done = false;
        meta.HideUI(null, () => done = true);
        driver.StepUntil(() => done, 120, "the slide out");
        Assert.DoesNotContain(bar, Seen);
        done = false;
        meta.ShowUI(null, () => done = true);
        int? seenAt = null;
        for (var frame = 1; !done && frame < 120; frame++)
        {
            driver.Step();
            seenAt ??= bar.Any(Seen) ? frame : null;
        }
        Assert.True(done);
        Assert.InRange(seenAt ?? 999, 1, 6);
        Assert.Empty(driver.Errors);
    }

    [Fact]
    public void The_stage_select_hands_input_back_however_it_is_left()
    {
        using var driver = MenuBoot.Start();
        MenuBoot.UntilSequenceDone(driver);
        var popups = Mossgrove.Core.PopupManager.Instance!;
        var dialog = MenuBoot.Find<StageSelectDialogController>(driver);
        var ways = new (string How, Action Leave)[]
        {
            ("the close button", () => driver.Tap("Close")),
            ("a tap beside the window", () => driver.TapAt(new Point2(540, 80))),
        };
        foreach (var (how, leave) in ways)
        {
            driver.Tap("LevelButton");
            // Popped in: until then the dialog takes no tap at all.
            driver.Step((int)(DialogFrame.OpeningSeconds * 60) + 2);
            Assert.True(dialog.IsDialogShowing, how);
            Assert.False(InputOn, how);
            Assert.True(popups.IsPopupOpen, how);
            leave();
            driver.Step(2);
            Assert.False(dialog.IsDialogShowing, how);
            Assert.True(InputOn, how);
            Assert.False(popups.IsPopupOpen, how);
        }
        Assert.Empty(driver.Errors);
    }

    [Fact]
    public void Open_hide_close_and_destroy_report_each_move_once_and_the_lock_is_a_plain_switch()
    {
        using var driver = MenuBoot.Start();
        MenuBoot.UntilSequenceDone(driver);
        var popups = Mossgrove.Core.PopupManager.Instance!;
        var dialog = MenuBoot.Find<StageSelectDialogController>(driver);
        dialog.OpenDialog();
        dialog.OpenDialog();
        dialog.HideDialog();
        // Hiding counts the dialog closed but leaves the menu locked.
        Assert.False(popups.IsPopupOpen);
        Assert.False(InputOn);
        dialog.CloseDialog();
        Assert.False(InputOn);
        var input = MainMenuInputController.Instance!;
        input.DisableMainMenuInput();
        input.DisableMainMenuInput();
        input.EnableMainMenuInput();
        Assert.True(InputOn);
        // With the idle game running the pages never swipe: input back on leaves them to the bottom buttons.
        Assert.False(MenuBoot.Scroller(driver).IsSwipeEnabled);

        dialog.OpenDialog();
        var hidden = 0;
        dialog.OnHideDialog = () => hidden++;
        dialog.DestroyDialog(enableMainMenuInput: false);
        driver.Step();
        Assert.Equal(0, hidden);
        Assert.False(popups.IsPopupOpen);
        Assert.False(InputOn);
    }

    [Fact]
    public void With_no_lives_play_opens_no_level_switches_the_boosters_off_and_books_nothing()
    {
        using var driver = MenuBoot.Start(levelsCompleted: 8);
        MenuBoot.UntilSequenceDone(driver);
        var progression = MenuBoot.Progression;
        progression.UpdateBoost(1, 2, "test");
        Prefs.SetInt(ProgressionHandler.NUM_LIVES, 0);
        driver.Tap("LevelButton");
        driver.Step(2);
        var dialog = MenuBoot.Find<StageSelectDialogController>(driver);
        driver.Tap("Booster1");
        driver.Step();
        Assert.True(dialog.BoosterToggles[0].IsToggleOn());
        driver.Tap("PlayButton");
        driver.Step(3);
        Assert.False(dialog.IsDialogShowing);
        Assert.False(dialog.BoosterToggles[0].IsToggleOn());
        Assert.Equal(2, progression.GetBoostCount(1));
        // The refill dialog takes the stage select's place and holds the menu until it is left.
        Assert.True(MainMenuDialogs.Get(MainMenuDialogs.OUT_OF_LIVES)!.IsDialogShowing);
        Assert.False(InputOn);
        Assert.Equal("MainMenuScene", driver.World.Scenes.ActiveScene.Name);
    }
}
