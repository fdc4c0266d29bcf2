/*
 * Checks how win streaks are shown: two progress bars, a step display, a button and two dialogs.
 * Tests write the streak into the progression handler first and then instantiate the view, which
 * reads it from there. For views shown after a level, Finish plays the result through, leaving
 * both the streak before it and the streak after it for the view to animate between. Finish also
 * creates the TestStreakManager, which makes itself the shared Instance and counts celebrations
 * instead of showing them.
 */
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Progression;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.UI;

public sealed class WinStreakPresentationTests : IDisposable
{
    private readonly ProgressionWorld _w = new();
    private readonly SceneNode _screen = Kit.Screen("Screen").Node;

    /// <summary>
    /// Forty completed levels are enough to unlock the streak; the test of the locked state lowers
    /// the number again.
    /// </summary>
    public WinStreakPresentationTests() => _w.Handler.SetLevelsCompleted(40);

    public void Dispose() => _w.Dispose();

    private MossgroveProgressionHandler H => _w.Handler;

    /// <summary>A level's result as the level flow reports it: the streak cached at the start, then the result.</summary>
    private void Finish(int bonusBefore, bool win)
    {
        // The order matters: the bonus is stored, then cached as the previous streak, and only
        // then does SetWinStreak change it. Caching after the result would leave a bar with
        // nothing to animate.
        H.SetInt(ProgressionHandler.WIN_STREAK, bonusBefore);
        H.SetAndCacheWinStreaks();
        var manager = new SceneNode("Streaks").AddComponent<TestStreakManager>();
        manager.SetWinStreak(win);
    }

    /// <summary>
    /// Both cases start at 2/3. A win fills the bar to 3/3, while a loss empties it to 0/3 instead
    /// of taking one step back.
    /// </summary>
    [Theory]
    [InlineData(true, "3/3", 3)]
    [InlineData(false, "0/3", 0)]
    public void The_classic_bar_fills_from_the_previous_streak_to_the_result(bool win, string endText, int endGift)
    {
        Finish(2, win);
        var bar = WinStreakProgressBarUI.Template.Instantiate(_screen);
        bar.InitFromGame(win, false, null, false);
        Assert.Equal(("2/3", 2, 2 / 3f), (bar.ProgressText, bar.ShownGift, bar.SliderValue));
        bar.UpdateProgressBar();
        // Fifteen steps must land inside the animation. The range check leaves out both ends by
        // 0.01: a win has to be between about 0.677 and 0.99, a loss between 0.01 and about 0.657.
        _w.Step(15);
        Assert.True(bar.IsAnimating);
        Assert.InRange(bar.SliderValue, Math.Min(2 / 3f, endGift / 3f) + 0.01f, Math.Max(2 / 3f, endGift / 3f) - 0.01f);
        _w.Step(20);
        // The slider is compared exactly, so the animation must finish on the target value itself
        // and not merely close to it.
        Assert.Equal((endText, endGift, endGift / 3f), (bar.ProgressText, bar.ShownGift, bar.SliderValue));
    }

    [Fact]
    public void A_locked_streak_leaves_the_bar_untouched()
    {
        // Three levels are too few for the streak. The stored value of 2 would otherwise read
        // "2/3", so "0/3" proves the bar ignored it.
        H.SetLevelsCompleted(3);
        H.SetInt(ProgressionHandler.WIN_STREAK, 2);
        var bar = WinStreakProgressBarUI.Template.Instantiate(_screen);
        bar.InitFromMainMenu(true, null, true);
        Assert.Equal("0/3", bar.ProgressText);
    }

    [Fact]
    public void The_description_shows_the_banner_of_the_streak_and_dims_the_dialog_beneath()
    {
        H.SetInt(ProgressionHandler.WIN_STREAK, 7);
        // Stands for the dialog beneath. Opening the description must make it transparent and deaf
        // to input, and closing must restore all three settings.
        var prior = _screen.AddComponent<UiGroup>();
        var bar = WinStreakProgressBarUI.Template.Instantiate(_screen);
        bar.InitFromMainMenu(true, prior, true);
        bar.OnOpenDescription();
        var dialog = _screen.GetComponentInChildren<WinStreakDescriptionDialog>(true)!;
        // A streak of 7 is past the last of the three banners' thresholds, and only that banner
        // shows, not the lower ones with it.
        Assert.Equal(new[] { false, false, true }, dialog.Banners.Select(b => b.ActiveSelf));
        Assert.Equal((0f, false, false), (prior.Alpha, prior.Interactable, prior.BlocksRaycasts));
        bar.OnCloseDescription();
        Assert.Equal((1f, true, true, false), (prior.Alpha, prior.Interactable, prior.BlocksRaycasts, dialog.IsShown));
    }

    [Fact]
    public void A_description_for_no_streak_shows_no_banner()
    {
        var dialog = WinStreakDescriptionDialog.Template.Instantiate(_screen);
        dialog.Init(0, () => { });
        Assert.All(dialog.Banners, b => Assert.False(b.ActiveSelf));
    }

    [Fact]
    public void The_button_after_a_win_shows_the_streak_before_it_until_the_count_up()
    {
        // The stored total already includes the win, so the button shows 7 - 1 = 6 until Animate
        // counts it up to 7.
        H.SetInt(ProgressionHandler.TOTAL_WIN_STREAK, 7);
        var button = GRVWinStreakCTAButton.Template.Instantiate(_screen);
        var opened = 0;
        button.Init(true, () => opened++);
        Assert.Equal(("6", true), (button.ScoreText, button.FadingTextShown));
        button.Animate();
        _w.Step(60);
        Assert.Equal(("7", false, false), (button.ScoreText, button.FadingTextShown, button.NotifierShown));
        Assert.Equal(StreakSkeletons.IDLE, button.Character!.State.GetCurrent(0)!.Animation.Name);
        button.OnOpenDialog();
        Assert.Equal(1, opened);
        // Without a win there is nothing to count up, so 7 shows at once; null is accepted as the
        // open callback.
        button.Init(false, null);
        Assert.Equal(("7", false), (button.ScoreText, button.FadingTextShown));
    }

    /// <summary>
    /// The display stops at three steps: a streak of 9 shows gift 3, number 3 and 0 left, while a
    /// streak of 1 shows gift 1 and 2 left.
    /// </summary>
    [Theory]
    [InlineData(9, 3, "3", "0")]
    [InlineData(1, 1, "1", "2")]
    [InlineData(0, 0, "0", "3")]
    public void The_step_display_shows_the_streak_reached_and_the_steps_left(int streak, int shown, string number, string countdown)
    {
        H.SetInt(ProgressionHandler.WIN_STREAK, streak);
        var display = WinStreakProgressDisplayUI.Template.Instantiate(_screen);
        var gifts = Enumerable.Range(0, 4).Select(k => display.Node.Find($"Gift{k}")!.ActiveSelf).ToArray();
        Assert.Equal(Enumerable.Range(0, 4).Select(k => k == shown), gifts);
        var labels = display.Node.GetComponentsInChildren<Label>(true).Select(l => l.Text).ToArray();
        // Labels come in hierarchy order, the number before the countdown, and the comparison also
        // fails on an extra label.
        Assert.Equal(new[] { number, countdown }, labels);
    }

    [Fact]
    public void The_stepped_bar_at_its_last_step_celebrates_once_and_glows()
    {
        Finish(5, true);
        // Finish created this manager, and its Awake put it in Instance, which makes the cast
        // valid.
        var manager = (TestStreakManager)WinStreakManager.Instance!;
        var bar = WinStreakAlternateProgressBarUI.Template.Instantiate(_screen);
        bar.InitFromGame(true, false, null, false);
        Assert.Equal(1, manager.Celebrations);
        Assert.True(bar.Multiplier!.Glow!.ActiveSelf);
        // Init has already celebrated; running the update afterwards must not raise the count to
        // two.
        bar.UpdateProgressBar();
        _w.Step(40);
        Assert.Equal(1, manager.Celebrations);
    }

    [Fact]
    public void The_stepped_bar_on_the_menu_marks_the_current_step_and_hides_the_steps_passed()
    {
        H.SetInt(ProgressionHandler.WIN_STREAK, 3);
        var bar = WinStreakAlternateProgressBarUI.Template.Instantiate(_screen);
        bar.InitFromMainMenu(true, null, true);
        // The current step's medallion is lit by its skeleton, which takes the place of its plain contents.
        Assert.Equal(new[] { false, false, false, true, true }, bar.Steps.Select(s => s.Contents!.ActiveSelf));
        Assert.True(((SkeletalWinStreakAlternateStepUI)bar.Steps[2]).Steps[0].SkeletonGraphic!.Node.ActiveSelf);
        Assert.Same(bar.Steps[2].MarkerBackgroundParent, bar.MarkerBackground!.Parent);
        Assert.Equal(("3/5", 3f), (bar.ProgressText, bar.SliderValue));
    }

    [Fact]
    public void A_lost_streak_leaves_its_marker_and_plays_the_loss_step_once_it_scrolls_away()
    {
        Finish(3, false);
        var bar = WinStreakAlternateProgressBarUI.Template.Instantiate(_screen);
        bar.InitFromGame(false, false, null, false);
        Assert.True(bar.LossMarker!.Node.ActiveSelf);
        // The loss step is reached through its label's parent, searched with inactive nodes
        // included because it starts hidden.
        var lost = bar.Node.Find("Loss")!.GetComponentInChildren<Label>(true)!.Node.Parent!;
        Assert.False(lost.ActiveSelf);
        // Reports the marker as culled by hand, in place of a real scroll, which sets off the loss
        // step.
        bar.LossMarker.Node.GetComponent<MaskableGraphicOffscreenCallbackHandler>()!.OnCullStateChanged(true);
        Assert.True(lost.ActiveSelf);
    }

    [Fact]
    public void The_overview_shows_the_current_and_best_streaks_and_play_opens_its_opener()
    {
        H.SetInt(ProgressionHandler.TOTAL_WIN_STREAK, 4);
        // The stat can only be added to here, so the difference to its present value is added:
        // from 0 that is 9, from 2 it is 7.
        H.AddProfileStatValue(ProfileStatType.BEST_WIN_STREAK, 9 - H.GetProfileStatValue(ProfileStatType.BEST_WIN_STREAK));
        var input = new SceneNode("Input").AddComponent<MainMenuInputController>();
        var dialog = WinStreakOverviewDialogController.Build(_screen);
        var reopened = 0;
        dialog.OnOpenDialog = () => reopened++;
        dialog.OpenDialog();
        Assert.Equal(("4", "9", false), (dialog.CurrentStreakText, dialog.AllTimeStreakText, input.IsInputEnabled));
        // Play closes the dialog and runs OnOpenDialog once. The second opening below tests the
        // plain close, which must hand input back to the menu.
        dialog.OnPlayButtonPress();
        Assert.Equal((1, false), (reopened, dialog.IsDialogShowing));
        dialog.OpenDialog();
        dialog.CloseDialog();
        Assert.True(input.IsInputEnabled);
    }

    private sealed class TestStreakManager : WinStreakManager
    {
        public int Celebrations { get; private set; }

        public override bool UseAlternateSystem => true;

        /// <summary>
        /// Sets Instance as soon as the component wakes and does not call the base Awake, so none
        /// of the base set-up runs.
        /// </summary>
        protected override void Awake() => Instance = this;

        public override void GiveStreakBonus()
        {
        }

        public override void DoDelayedStreakBonus()
        {
        }

        public override void CelebrateInGameStreakMax(Point3 flyingUIOrigin, float delaySeconds) => Celebrations++;
    }
}
