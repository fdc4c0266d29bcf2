using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Match3;
using Mossgrove.Progression;
using Mossgrove.Shop;
using Mossgrove.UI;

using static Mossgrove.Game.Tests.Scenarios.EventMenuSteps;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// A month of the season pass by taps: won levels fill its steps, free prizes are claimed, the golden pass is bought
/// through the test store (lives raised and refilled) and its prizes claimed, the looping track banks prizes that are
/// claimed together; the game is killed right after each claim and nothing is paid twice or lost. Then the month ends
/// by the clock: the pass stays for its claim span, ends, and the next month's pass starts in another theme.
/// </summary>
[Collection("Match3")]
public sealed class SeasonPassScenario
{
    private static readonly DateTime June = new(2026, 6, 10, 9, 0, 0, DateTimeKind.Utc);
    private static readonly string JuneId = SeasonPassContent.EventIdOf(June);
    private static readonly string JulyId = SeasonPassContent.EventIdOf(June.AddMonths(1));

    [Fact]
    public void A_month_of_the_pass_pays_each_claim_once_across_kills_and_hands_over_to_the_next_month()
    {
        using var driver = GameDriver.Start(startUtc: June);
        try
        {
            driver.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true }, 900, "the first level");
            Returning(driver);
            AtRest(driver);
            Assert.NotNull(Pass().Icon);
            Assert.Equal(SeasonPassContent.ThemeOf(June), Pass().SeasonPassEventData.SeasonPassTheme);

            // A won level that counts five fills the first two steps (goals 2 and 3).
            PlayAndWin(driver, WaitForRestEndGameState.COMPLETE_LEVELS, 5 - 1);
            Settle(driver);
            Assert.Equal(1, Pass().Progress.LastCompletedStepIndex);
            Assert.Equal("2", Badge());

            // The free prizes, each claim followed by a restart: the prize is either paid and marked, or neither.
            ClaimAcrossKill(driver, "FreeClaim0", 0, SeasonPassEventOrganizer.RewardTrack.STANDARD);
            ClaimAcrossKill(driver, "FreeClaim1", 1, SeasonPassEventOrganizer.RewardTrack.STANDARD);
            Assert.Null(Badge());

            // The golden pass through the test store: the lives rise by three and fill up at once.
            Prefs.SetInt(ProgressionHandler.NUM_LIVES, 2);
            var dialog = OpenPass(driver, JuneId);
            TapSettled(driver, "season_pass_activate", "the activate button");
            driver.StepUntil(() => PremiumPassUnlockDialog.Instance is { IsDialogShowing: true } && driver.CanTap("BuyButton"), Frames, "the golden pass offer");
            TapSettled(driver, "BuyButton", "the buy button");
            driver.StepUntil(() => TestPurchaseSheet.Instance is { IsShowing: true } && driver.CanTap("Buy"), 120, "the confirmation sheet");
            // The test store's sheet, then the store's own thank-you, each alone on the screen: the offer and the pass
            // under them wait unseen, without a frame between the two where they show. The payout reaches the pass
            // once the thanks is closed, and the offer comes back with its own news.
            Assert.DoesNotContain(Drawn(), d => d is GRVSeasonPassEventDialog or PremiumPassUnlockDialog);
            driver.Tap("Buy");
            var thanks = IAPDialogsController.Instance!.PurchaseCompleteDialog;
            for (var frame = 0; !thanks.IsDialogShowing; frame++)
            {
                Assert.True(frame < Frames, "the store's purchase-complete dialog");
                Assert.DoesNotContain(Drawn(), d => d is GRVSeasonPassEventDialog or PremiumPassUnlockDialog);
                driver.Step();
            }
            Assert.Equal(new BasePopupDialogController[] { thanks }, Drawn());
            Assert.True(PremiumPassUnlockDialog.Instance!.IsDialogShowing);
            TapSettled(driver, "Collect", "the store's purchase-complete dialog");
            driver.StepUntil(() => Pass().Progress.IsVipActive && driver.CanTap("premium_continue"), Frames, "the golden pass paid out");
            Assert.True(dialog.DialogCanvas!.Enabled);
            Assert.Equal(8, ProgressionHandler.Instance!.GetMaxLives());
            Assert.Equal(8, ProgressionHandler.Instance!.GetNumLives());
            TapSettled(driver, "premium_continue", "the continue button");
            driver.StepUntil(() => driver.CanTap("VipClaim0") || driver.CanTap("VipClaim1"), Frames, "the golden prizes open");
            Close(driver, dialog);
            ClaimAcrossKill(driver, "VipClaim0", 0, SeasonPassEventOrganizer.RewardTrack.VIP);
            ClaimAcrossKill(driver, "VipClaim1", 1, SeasonPassEventOrganizer.RewardTrack.VIP);
            Assert.Equal(8, ProgressionHandler.Instance!.GetMaxLives());

            // One big level fills every step and banks two bonus prizes (goal 8 each) with three over.
            var rest = Pass().SeasonPassEventData.SeasonPassEventSteps.Skip(2).Sum(s => s.StepGoal);
            PlayAndWin(driver, WaitForRestEndGameState.COMPLETE_LEVELS, rest + 2 * 8 + 3 - 1);
            Settle(driver);
            Assert.Equal((true, 2, 19), (Pass().Progress.IsInLoopingRewards, Pass().Progress.LoopRewardsToClaim, Pass().Progress.TotalLoopProgress));
            var coins = ProgressionHandler.Instance!.GetNumCoins();
            OpenPass(driver, JuneId);
            TapSettled(driver, "season_pass_loop_claim", "the bonus prizes' claim");
            driver.Kill();
            AtRest(driver);
            var loop = Pass().Progress;
            var paid = loop.LoopRewardsToClaim == 0 ? 2 : 0;
            Assert.Equal(coins + paid * 100, ProgressionHandler.Instance!.GetNumCoins());
            Assert.Equal((2 - paid, 19 - paid * 8), (loop.LoopRewardsToClaim, loop.TotalLoopProgress));
            if (paid == 0)
            {
                OpenPass(driver, JuneId);
                TapSettled(driver, "season_pass_loop_claim", "the bonus prizes' claim");
                AtRest(driver);
            }
            Assert.Equal((0, 3), (Pass().Progress.LoopRewardsToClaim, Pass().Progress.TotalLoopProgress));
            Assert.Equal(coins + 200, ProgressionHandler.Instance!.GetNumCoins());

            // The month ends with prizes unclaimed: the pass waits through its claim span and July's pass waits for it.
            // The season collection beside the pass announces its second chance, passed by here, and the pass's end
            // converts the collection's tokens into green cash.
            driver.AdvanceClock(new DateTime(2026, 7, 1, 1, 0, 0, DateTimeKind.Utc) - driver.Clock.UtcNow);
            driver.Step(120);
            // The week's win-streak board ended on the way too: its results are claimed and its chest opened.
            Settle(driver, "second_chance_close", "conversion_collect", "ChestParent", "ClaimButton", "leaderboard_claim");
            Assert.True(Prefs.HasKey(JuneId));
            Assert.True(Pass().IsExpired);
            Assert.Equal(0, ProgressionHandler.Instance!.GetMaxLives() - 5);
            Assert.DoesNotContain(EventManager.Instance!.RunningEventOrganizers, o => o.EventID == JulyId);
            // At the claim span's end whatever is still open is collected and shown once; then the pass ends.
            driver.AdvanceClock(TimeSpan.FromDays(5));
            TapSettled(driver, "ClaimButton", "the last prizes of June");
            driver.StepUntil(() => EventManager.Instance!.GetSeasonPassOrganizers(false, false).Any(o => o.EventID == JulyId && o.Icon != null), Frames,
                "July's pass");
            Assert.False(Prefs.HasKey(JuneId));
            var july = EventManager.Instance!.GetSeasonPassOrganizers(false, false).Single();
            Assert.NotEqual(SeasonPassContent.ThemeOf(June), july.SeasonPassEventData.SeasonPassTheme);
        }
        catch (Exception)
        {
            driver.Screenshot(Path.Combine(Path.GetTempPath(), "season-pass-failure.png"));
            throw;
        }
        Assert.Empty(driver.Errors);
    }

    private static IEnumerable<BasePopupDialogController> Drawn() => BasePopupDialogController.ShowingDialogs().Where(d => d.DialogCanvas is { Enabled: true });

    [Fact]
    public void The_shop_pages_pass_tile_sells_the_golden_pass_through_its_dialog_and_then_leaves_the_page()
    {
        using var driver = GameDriver.Start(startUtc: June);
        driver.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true }, 900, "the first level");
        Returning(driver);
        AtRest(driver);
        TapSettled(driver, "ShopButton", "the shop page's button");
        var tile = ShopPageController.Instance!.PremiumPassShopItems.Single(p => !p.IsExtraMovesPurchase);
        driver.StepUntil(() => tile.Node.ActiveInHierarchy, Frames, "the pass tile on the shop page");
        // The pass tiles stand at the end of the shop's list: it is scrolled to its end.
        tile.Node.GetComponentInParent<ScrollView>()!.NormalizedPosition = new Point2(0, 0);
        driver.Step(30);
        var at = default(Point2);
        Assert.True(driver.World.Ui.CanTap(tile.PurchaseButton.Node, out at), "the pass tile's button in view");
        driver.TapAt(at);
        driver.StepUntil(() => PremiumPassUnlockDialog.Instance is { IsDialogShowing: true } && driver.CanTap("BuyButton"), Frames, "the golden pass offer");
        Assert.Equal(JuneId, PremiumPassUnlockDialog.Instance!.PassOrganizer!.EventID);
        Assert.Equal(3, PremiumPassUnlockDialog.Instance.Node.GetComponentsInChildren<PremiumPassOption>().Count(o => o.Node.ActiveInHierarchy));
        TapSettled(driver, "BuyButton", "the buy button");
        driver.StepUntil(() => TestPurchaseSheet.Instance is { IsShowing: true } && driver.CanTap("Buy"), 120, "the confirmation sheet");
        driver.Tap("Buy");
        TapSettled(driver, "Collect", "the store's purchase-complete dialog");
        driver.StepUntil(() => Pass().Progress.IsVipActive && driver.CanTap("premium_continue"), Frames, "the golden pass paid out");
        TapSettled(driver, "premium_continue", "the continue button");
        driver.StepUntil(() => PremiumPassUnlockDialog.Instance is { IsDialogShowing: false }, Frames, "the offer to close");
        Assert.Equal(8, ProgressionHandler.Instance!.GetNumLives());
        // Sold: neither pass tile is offered on the page any more.
        driver.Step(30);
        Assert.All(ShopPageController.Instance!.PremiumPassShopItems, p => Assert.False(p.Node.ActiveInHierarchy));
        Assert.Empty(driver.Errors);
    }

    /// <summary>A player back home in June after the first level, with the month's pass not yet started.</summary>
    private static GameDriver ReturningBeforeThePass()
    {
        var driver = GameDriver.Start(startUtc: June);
        try
        {
            driver.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true }, 900, "the first level");
            Prefs.DeleteKey(JuneId);
            Returning(driver);
            return driver;
        }
        catch
        {
            driver.Dispose();
            throw;
        }
    }

    [Fact]
    public void The_pass_lesson_s_words_stand_clear_of_its_hero_at_every_stage()
    {
        // The month's pass not yet started: its starting dialog opens by itself and begins the lesson.
        using var driver = ReturningBeforeThePass();
        TapSettled(driver, "season_pass_start", "the new pass's starting dialog");
        var manager = Mossgrove.Tutorial.TutorialManager.Instance!;
        driver.StepUntil(() => manager.IsTutorialRunning && manager.GetCurrTutorialName() == Mossgrove.Tutorial.SeasonPassTutorial.NAME, Frames, "the pass lesson");
        var (stages, withHero, told, skipped) = (0, 0, false, 0);
        TutorialFollower.Finish(driver, shown: _ =>
        {
            // Once the panel has come in and found its place.
            driver.Step(40);
            stages++;
            var words = manager.Node.GetComponentsInChildren<Mossgrove.Tutorial.TutorialPopup>(false).Single().MainText.Box.ScreenBounds;
            // The prizes the pass shows in its list (their middles inside its view).
            var prizes = OpenPrizes();
            // On the home page, the area's button and its count badge keep clear of the hero.
            var build = Mossgrove.Progression.SceneTaskManager.Instance!.BuildButton.BuildMenuButton.Node;
            var home = EventDialogTracker.Find<GRVSeasonPassEventDialog>(JuneId) is not { IsDialogShowing: true }
                ? build.GetComponentsInChildren<RectBox>(false).Where(b => b.Node == build || b.Node.GetComponent<Badge>() != null)
                    .Select(b => b.ScreenBounds).ToList()
                : new List<RectF>();
            foreach (var hero in manager.Node.GetComponentsInChildren<Mossgrove.Tutorial.TutorialGraphic>(false).Where(g => g.Node.ActiveInHierarchy))
            {
                withHero++;
                var at = hero.Node.GetComponent<RectBox>()!.ScreenBounds;
                Assert.False(at.Overlaps(words), $"stage {manager.GetCurrStageIndex()}: words {words}, hero {at}");
                Assert.DoesNotContain(prizes, p => p.Overlaps(at));
                Assert.DoesNotContain(home, b => b.Overlaps(at));
                // Inside the window, and off the pass's list of steps and locks and off its buttons.
                Assert.True(at.X >= 0 && at.Y >= 0 && at.XMax <= Screen.SurfaceWidth && at.YMax <= Screen.SurfaceHeight, $"hero {at} off the window");
                if (ShownPass() is { } pass)
                {
                    Assert.False(at.Overlaps(pass.StepColumn.ParentBox!.ScreenBounds), $"hero {at} over the steps {pass.StepColumn.ParentBox!.ScreenBounds}");
                    // The backdrop is a button too, the tap beside the dialog that closes it.
                    var buttons = pass.Node.GetComponentsInChildren<Button>(false).Where(b => b.Node.Name != "Backdrop")
                        .Select(b => (b.Node.Name, At: b.Node.GetComponent<RectBox>()!.ScreenBounds)).Where(b => b.At.Overlaps(at));
                    Assert.Empty(buttons);
                }
            }
            // Told of the grand prize, the list comes to rest with the grand prize's step in the middle of its view
            // (the bonus prize above it may then stand part in view, as any panel of a scrolled list).
            if (manager.GetCurrStageIndex() == 5 && ShownPass() is { ChasePanel: { } chase } list)
            {
                var was = list.StepColumn.AnchoredPosition;
                for (var i = 0; i < 120; i++)
                {
                    driver.Step();
                    if (list.StepColumn.AnchoredPosition == was)
                        break;
                    was = list.StepColumn.AnchoredPosition;
                }
                var view = list.StepColumn.ParentBox!.ScreenBounds;
                var step = chase.PanelRectTransform.ScreenBounds;
                Assert.True(Math.Abs(step.Center.Y - view.Center.Y) < 2, $"the grand prize's step {step} in the list's view {view}");
                // The bonus prize's words, part in view above it, each stand whole in the view or out of it.
                foreach (var label in list.LoopingPanel!.Node.GetComponentsInChildren<Label>(false).Where(l => l.ShownText.Length > 0))
                {
                    var (a, b) = (label.Box.LocalToScreen(label.Block.Bounds.Min), label.Box.LocalToScreen(label.Block.Bounds.Max));
                    var (top, foot) = (Math.Min(a.Y, b.Y), Math.Max(a.Y, b.Y));
                    Assert.True(foot <= view.Y || top >= view.YMax || (top >= view.Y && foot <= view.YMax),
                        $"\"{label.ShownText}\" from {top:0} to {foot:0}, cut by the list's view {view}");
                }
                told = true;
            }
            // The skip plate, once the stage has waited long enough to offer it, keeps off the lesson's words and the
            // pass's own: its title, the tracks' names, the counts in view.
            driver.StepUntil(() => manager.SkipButtonShown || !manager.IsTutorialRunning, 900, "the skip plate");
            if (manager.SkipButton is { } skip && manager.SkipButtonShown)
            {
                var plate = skip.Node.GetComponent<RectBox>()!.ScreenBounds;
                Assert.True(plate.Y >= 0 && plate.YMax <= Screen.SurfaceHeight, $"stage {manager.GetCurrStageIndex()}: skip {plate} off the screen");
                Assert.False(plate.Overlaps(words), $"stage {manager.GetCurrStageIndex()}: skip {plate} over the lesson's words {words}");
                foreach (var (text, at) in PassWords())
                    Assert.False(plate.Overlaps(at), $"stage {manager.GetCurrStageIndex()}: skip {plate} over \"{text}\" {at}");
                skipped++;
            }
            // The icon's arrow keeps off the star counter; the first prize's off the prize it collects.
            var stage = manager.CurrentStage!;
            if (manager.GetCurrStageIndex() == 0)
                TutorialFollower.AssertPointersClear(stage, ("the stars", MainMenuMetaController.Instance!.StarsHUD!.Node.GetComponent<RectBox>()!.ScreenBounds));
            if (stage.Highlights.FirstOrDefault()?.Target is { Name: Mossgrove.Tutorial.SeasonPassTutorial.FIRST_CLAIM } claim)
            {
                var prize = claim.Parent!.Find("Prize")!.GetComponent<RectBox>()!;
                TutorialFollower.AssertPointersClear(stage, ("its prize", prize.ScreenBounds));
                // The claim's word and the prize's count each readable: the word as large as the count, the count's
                // line clear of the claim while the lesson's pulse swells it.
                var word = claim.GetComponentInChildren<Label>()!;
                var count = prize.Node.GetComponentsInChildren<Label>(false).First(l => l.Text.Length > 0 && l.Node.ActiveInHierarchy);
                Assert.True(word.Block.FontSize * word.Box.ScreenBounds.Height / word.Box.Rect.Height >= count.Block.FontSize * count.Box.ScreenBounds.Height / count.Box.Rect.Height,
                    $"the claim's word at {word.Block.FontSize:0}, the prize's count at {count.Block.FontSize:0}");
                // The hand's fingertip stays on the claim as it bobs, never down on the golden pass's button under it.
                var hand = stage.Gestures[0].Node.GetComponent<RectBox>()!;
                for (var i = 0; i < 90; i++, driver.Step())
                {
                    var button = claim.GetComponent<RectBox>()!.ScreenBounds;
                    Assert.False(button.Overlaps(count.Box.ScreenBounds), $"the claim {button} over the count {count.Box.ScreenBounds}");
                    var tip = new Point2(hand.ScreenBounds.Center.X, hand.ScreenBounds.YMax);
                    Assert.True(button.Contains(tip), $"frame {i}: the hand's tip {tip} off the claim {button}");
                }
            }
        });
        Assert.Contains(Mossgrove.Tutorial.SeasonPassTutorial.NAME, manager.GetCompletedTutorialsHashSet());
        Assert.Equal(6, stages);
        Assert.True(told, "the grand prize's stage showed the pass");
        Assert.True(withHero >= 4, $"the hero stood beside {withHero} of the stages");
        Assert.True(skipped >= 5, $"the skip plate was offered at {skipped} of the stages");
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// A level won before the pass's lesson leaves the first step part full; the lesson's head start fills it on top of
    /// that, and the full step reads its goal over its goal while its prize waits to be collected.
    /// </summary>
    [Fact]
    public void The_lesson_s_head_start_on_a_part_full_first_step_reads_its_goal_over_its_goal()
    {
        using var driver = ReturningBeforeThePass();
        driver.StepUntil(() => driver.CanTap("season_pass_start"), Frames, "the new pass's starting dialog");
        Pass().Progress.EventGoalProgress[0].StepGoal = 1;
        TapSettled(driver, "season_pass_start", "the new pass's starting dialog");
        var manager = Mossgrove.Tutorial.TutorialManager.Instance!;
        var goal = Pass().SeasonPassEventData.SeasonPassEventSteps[0].StepGoal;
        string? read = null;
        TutorialFollower.Finish(driver, shown: _ =>
        {
            if (manager.GetCurrStageIndex() == 4 && ShownPass() is { } pass)
                read = pass.StepPanels.Single(p => p.StepIndex == 0).CountText.Text;
        });
        Assert.Equal($"{goal}/{goal}", read);
        Assert.Empty(driver.Errors);
    }

    private static GRVSeasonPassEventDialog? ShownPass() => EventDialogTracker.Find<GRVSeasonPassEventDialog>(JuneId) is { IsDialogShowing: true } pass ? pass : null;

    /// <summary>The words the open pass shows, each where it is drawn (a list's row only as far as it stands in view).</summary>
    private static List<(string Text, RectF At)> PassWords()
    {
        if (ShownPass() is not { } pass)
            return new List<(string, RectF)>();
        var view = pass.StepColumn.ParentBox!.ScreenBounds;
        return pass.Node.GetComponentsInChildren<Label>(false).Where(l => l.ShownText.Length > 0)
            .Select(l => (l.ShownText, At: l.Box.ScreenBounds, InList: l.Node.IsChildOf(pass.StepColumn.Node)))
            .Select(w => (w.ShownText, w.InList ? RectF.Intersect(w.At, view) : w.At))
            .Where(w => w.Item2.Width > 0 && w.Item2.Height > 0).ToList();
    }

    private static List<RectF> OpenPrizes()
    {
        if (EventDialogTracker.Find<GRVSeasonPassEventDialog>(JuneId) is not { IsDialogShowing: true } pass
            || pass.Node.GetComponentInChildren<ScrollView>() is not { } list)
            return new List<RectF>();
        var view = list.Node.GetComponent<RectBox>()!.ScreenBounds;
        return pass.Node.GetComponentsInChildren<RectBox>(false).Where(b => b.Node.Name == "Prize" && view.Contains(b.ScreenBounds.Center))
            .Select(b => b.ScreenBounds).ToList();
    }

    /// <summary>
    /// The starting dialog put off (closed, or left in the queue) while won levels fill the first steps: met later
    /// through the pass's icon, its start button has no lesson to begin, since the lesson gives away the first step.
    /// It closes and is not met again: the icon's next tap opens the pass itself.
    /// </summary>
    [Fact]
    public void A_pass_started_by_won_levels_before_its_starting_dialog_closes_it_for_good_without_a_lesson()
    {
        using var driver = ReturningBeforeThePass();
        driver.StepUntil(() => driver.CanTap("season_pass_start"), Frames, "the new pass's starting dialog");
        TapSettled(driver, "Close", "the starting dialog's close button");
        AtRest(driver);
        PlayAndWin(driver, WaitForRestEndGameState.COMPLETE_LEVELS, 5 - 1);
        Settle(driver);
        Assert.True(Pass().Progress.LastCompletedStepIndex >= 0);

        TapSettled(driver, SeasonPassRadialEventIcon.ICON_KEY, "the pass's icon");
        TapSettled(driver, "season_pass_start", "the starting dialog met again");
        AtRest(driver);
        Assert.False(driver.CanTap("season_pass_start"));
        Assert.False(EventDialogTracker.Find<SeasonPassEventDialog>(JuneId) is { IsDialogShowing: true });
        Assert.False(Mossgrove.Tutorial.TutorialManager.Instance!.IsTutorialRunning);
        Assert.False(Pass().Progress.ShowStartingDialog);

        TapSettled(driver, SeasonPassRadialEventIcon.ICON_KEY, "the pass's icon, once more");
        driver.StepUntil(() => EventDialogTracker.Find<SeasonPassEventDialog>(JuneId) is { IsDialogShowing: true }, Frames, "the pass itself");
        Assert.Empty(driver.Errors);
    }

    [Theory]
    // Scrolled to the step in play, rows pass under the track names; at the top the bonus prize is the first row.
    [InlineData("season-pass-purple-dialog")]
    [InlineData("season-pass-green-bonus")]
    public void The_track_names_stand_above_the_column_of_steps(string screen)
    {
        using var driver = ShotScreenSteps.StartAtShot(screen);
        var dialog = driver.ShowingDialog<SeasonPassEventDialog>();
        var view = dialog.StepColumn.ParentBox!.ScreenBounds;
        // The column's first row: the bonus prize when the pass has one.
        var first = dialog.StepColumn.Node.Children.Select(c => c.GetComponent<RectBox>()!).Where(b => b.Node.ActiveSelf)
            .MaxBy(b => b.AnchoredPosition.Y)!.ScreenBounds;
        foreach (var name in new[] { "pass_free_track", "pass_golden_track" })
        {
            var ribbon = dialog.Node.FindDeep(name)!.GetComponent<RectBox>()!.ScreenBounds;
            Assert.False(ribbon.Overlaps(view), $"{name} {ribbon} over the steps' view {view}");
            // Scrolled away, the first row is out of the view; at the top it begins below the names.
            if (first.Overlaps(view))
                Assert.False(ribbon.Overlaps(first), $"{name} {ribbon} over the first row {first}");
        }
    }

    [Fact]
    public void Every_step_s_disc_shows_its_number_or_its_check_the_step_in_play_too()
    {
        const string screen = "season-pass-purple-dialog";
        using var driver = ShotScreenSteps.StartAtShot(screen);
        var dialog = driver.ShowingDialog<SeasonPassEventDialog>();
        var current = dialog.CurrentStepPanel!.StepIndex;
        foreach (var panel in dialog.StepPanels)
        {
            var disc = panel.Node.FindDeep("Number")!;
            var done = disc.Find("Complete") is { ActiveInHierarchy: true };
            var numbers = disc.Children.Select(c => c.GetComponent<Label>()).Where(l => l is { Node.ActiveInHierarchy: true }).Select(l => l!.Text).ToList();
            Assert.True(done ? numbers.Count == 0 : numbers.SequenceEqual(new[] { (panel.StepIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) }),
                $"step {panel.StepIndex} (in play {current}): done {done}, numbers [{string.Join(", ", numbers)}]");
        }
    }

    /// <summary>The count on the pass icon's badge, or null while it is hidden.</summary>
    private static string? Badge() => Pass().Icon!.Node.Find("Badge") is { ActiveInHierarchy: true } badge ? badge.GetComponent<Badge>()!.Text.Text : null;

    private static SeasonPassEventOrganizer Pass() => (SeasonPassEventOrganizer)EventManager.Instance!.GetEventOrganizerFromAll(JuneId)!;

    /// <summary>Claims a prize by its button and kills the game at once: afterwards the prize is paid and marked, or neither, and once.</summary>
    private static void ClaimAcrossKill(GameDriver driver, string button, int step, SeasonPassEventOrganizer.RewardTrack track)
    {
        var before = Wealth();
        var rewards = track == SeasonPassEventOrganizer.RewardTrack.VIP
            ? Pass().SeasonPassEventData.SeasonPassEventSteps[step].VipStepRewards
            : Pass().SeasonPassEventData.SeasonPassEventSteps[step].StepRewards;
        var dialog = OpenPass(driver, JuneId);
        ScrollTo(driver, JuneId, button);
        TapSettled(driver, button, "the claim button " + button);
        driver.Kill();
        AtRest(driver);
        bool Marked() => track == SeasonPassEventOrganizer.RewardTrack.VIP
            ? Pass().Progress.EventGoalProgress[step].VipStepRewardGiven
            : Pass().Progress.EventGoalProgress[step].StepRewardGiven;
        if (!Marked())
        {
            Assert.Equal(before, Wealth());
            OpenPass(driver, JuneId);
            ScrollTo(driver, JuneId, button);
            TapSettled(driver, button, "the claim button again " + button);
            AtRest(driver);
        }
        Assert.True(Marked());
        Assert.Equal(Add(before, rewards), Wealth());
        // Claimed once: its button is gone for good.
        OpenPass(driver, JuneId);
        ScrollTo(driver, JuneId, null);
        Assert.False(driver.CanTap(button));
        Close(driver, null);
        _ = dialog;
    }

    private static (int Coins, int Rockets, int Bombs, int Hammers) Wealth()
    {
        var p = ProgressionHandler.Instance!;
        return (p.GetNumCoins(), p.GetBoostCount(GiveReward.ROCKET_INDEX), p.GetBoostCount(GiveReward.BOMB_INDEX), p.GetPowerupCount(GiveReward.HAMMER_INDEX));
    }

    private static (int, int, int, int) Add((int Coins, int Rockets, int Bombs, int Hammers) w, IEnumerable<EventRewardParameter> rewards) =>
        (w.Coins + rewards.Where(r => r.EventReward == EventRewardType.Coins).Sum(r => r.RewardQuantity),
         w.Rockets + rewards.Where(r => r.EventReward == EventRewardType.Rockets).Sum(r => r.RewardQuantity),
         w.Bombs + rewards.Where(r => r.EventReward == EventRewardType.Bombs).Sum(r => r.RewardQuantity),
         w.Hammers + rewards.Where(r => r.EventReward == EventRewardType.Hammers).Sum(r => r.RewardQuantity));

    private static void Close(GameDriver driver, SeasonPassEventDialog? dialog)
    {
        TapSettled(driver, "Close", "the pass dialog's close button");
        AtRest(driver);
    }
}
