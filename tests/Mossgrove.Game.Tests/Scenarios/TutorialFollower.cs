using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Tutorial;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>Plays a running tutorial as a player would: only where it points, through the real pointer.</summary>
public static class TutorialFollower
{
    /// <summary>The menu's tutorials as a completion list, for players who have seen them.</summary>
    public static string MenuTutorials => string.Join(",", MainMenuTutorialDescriptions.PowerupAnnouncements.Select(a => a.Name)
        .Concat(MainMenuTutorialDescriptions.BoosterUnlocks.Select(b => b.Name)).Concat(new[]
    {
        MainMenuTutorialDescriptions.FIRST_BUILD, Mossgrove.Progression.StatDescriptions.PROFILE_TUTORIAL,
        Mossgrove.Progression.StatDescriptions.NARRATIVE_PROFILE_TUTORIAL, MainMenuTutorialDescriptions.WIN_STREAK, MainMenuTutorialDescriptions.UNLOCK_IDLE,
        Mossgrove.Idle.IdleTutorialDescriptions.UPGRADE_BUSINESS_NAME, Mossgrove.Idle.IdleTutorialDescriptions.UNLOCK_SKIN_NAME,
        MainMenuTutorialDescriptions.SEASON_COLLECTION, ChasePrizeTutorial.SKIN, ChasePrizeTutorial.CASH, ChasePrizeTutorial.TOKEN,
    }));

    /// <summary>
    /// Follows the running tutorial to its end; a swap stage is swiped from one lit tile to the other. Each stage, once
    /// shown, is handed to <paramref name="shown"/> before it is pressed.
    /// </summary>
    /// <summary>
    /// A pointed stage's hand and arrow keep clear of its own words and of what it names to keep readable (a counter
    /// the lesson talks about, the prize a button collects); its words keep clear of those too.
    /// </summary>
    public static void AssertPointersClear(TutorialStage stage, params (string What, RectF At)[] keep)
    {
        var words = stage.Popups.Where(p => p.Node.ActiveInHierarchy).Select(p => p.MainText.Box.ScreenBounds).ToList();
        var pointers = stage.Arrows.Select(a => ("the arrow", a.Node)).Concat(stage.Gestures.Select(g => ("the hand", g.Node)))
            .Where(p => p.Node.ActiveInHierarchy).Select(p => (p.Item1, At: p.Node.GetComponent<RectBox>()!.ScreenBounds)).ToList();
        Assert.NotEmpty(pointers);
        foreach (var (pointer, at) in pointers)
        {
            Assert.DoesNotContain(words, w => w.Overlaps(at));
            foreach (var (what, clear) in keep)
                Assert.False(at.Overlaps(clear), $"{pointer} {at} covers {what} {clear}");
        }
        foreach (var (what, clear) in keep)
            Assert.DoesNotContain(words, w => w.Overlaps(clear));
    }

    public static void Finish(GameDriver driver, int maxStages = 12, Action<TutorialStage>? shown = null)
    {
        for (var i = 0; i < maxStages; i++)
        {
            if (TutorialManager.Instance is not { IsTutorialRunning: true })
            {
                // A level that opened with its own tutorial follows it with an obstacle's introduction a frame later.
                driver.Step(2);
                if (TutorialManager.Instance is not { IsTutorialRunning: true })
                    return;
            }
            var manager = TutorialManager.Instance!;
            var stage = manager.GetCurrStageIndex();
            var name = manager.GetCurrTutorialName();
            driver.StepUntil(() => !manager.IsTutorialRunning || manager.CurrentStage is { } s && s.Node.ActiveInHierarchy, 120, "the stage to show");
            if (!manager.IsTutorialRunning)
                continue;
            shown?.Invoke(manager.CurrentStage!);
            // Every arrow stands whole on the screen.
            foreach (var arrow in manager.CurrentStage!.Arrows.Where(a => a.Node.ActiveInHierarchy))
            {
                var at = arrow.Node.GetComponent<RectBox>()!.ScreenBounds;
                Assert.True(at.X >= -1 && at.Y >= -1 && at.XMax <= Screen.SurfaceWidth + 1 && at.YMax <= Screen.SurfaceHeight + 1,
                    $"{name} stage {stage}: the arrow {at} runs off the screen");
            }
            var highlights = manager.CurrentStage!.Highlights;
            // Where the hand taps, when a lit panel holds the control it points at.
            var pointed = manager.CurrentStage.Gestures.FirstOrDefault(g => g.Target?.GetComponent<RectBox>() is not null)?.Target!.GetComponent<RectBox>()!.ScreenBounds.Center;
            if (manager.CompareTriggerType(TriggerType.GAME_ACTION) && highlights.Count >= 2)
                driver.Swipe(Centre(highlights[0]), Centre(highlights[1]), 5);
            else if (manager.CompareTriggerType(TriggerType.BUTTON) && highlights.Count > 0)
            {
                driver.TapAt(pointed ?? Centre(highlights[0]));
                FollowProfileScreens(driver);
            }
            else if (manager.CompareTriggerType(TriggerType.SCREEN_CLICK) || manager.CompareTriggerType(TriggerType.HIGHLIGHT_CLICK))
                driver.TapAt(highlights.Count > 0 && manager.CompareTriggerType(TriggerType.HIGHLIGHT_CLICK) ? Centre(highlights[0]) : new Point2(540, 900));
            // A stage that waits for the game and points at something (a reward or a bubble on the map) is done there.
            else if (manager.CompareTriggerType(TriggerType.MANUAL) && highlights.Count > 0)
                driver.TapAt(Centre(highlights[0]));
            // Other stages move on by themselves or by what the player does in the game; nothing is tapped for them.
            driver.StepUntil(() => !manager.IsTutorialRunning || manager.GetCurrTutorialName() != name || manager.GetCurrStageIndex() != stage, 600,
                name + " to move on from stage " + stage);
        }
    }

    /// <summary>
    /// Follows the level's running tutorial, then the lesson of a powerup that its cascade made, which starts once the
    /// board has rested.
    /// </summary>
    public static void FinishWithPowerupLessons(GameDriver driver)
    {
        Finish(driver);
        var board = Mossgrove.Match3.Board.Instance!;
        driver.StepUntil(() => board.IsBoardAtRest(true) && Mossgrove.Match3.HandlePlayerClicks.Instance is { } input && input.IsAtRest(), 600, "the board to rest");
        driver.Step(3);
        Finish(driver);
    }

    /// <summary>The profile lesson's tap opens the name or the picture choice; each is filled in until the profile opens.</summary>
    private static void FollowProfileScreens(GameDriver driver)
    {
        if (!Mossgrove.UI.ProfileTutorials.IsRunning())
            return;
        driver.Step(20);
        for (var i = 0; i < 3 && Mossgrove.UI.ProfileTutorials.IsRunning(); i++)
        {
            if (Mossgrove.UI.MainMenuDialogs.Get(Mossgrove.UI.GRVChangeNameDialogController.POPUP_KEY) is Mossgrove.UI.GRVChangeNameDialogController { IsDialogShowing: true } name)
            {
                name.Input.Text = "MossKeeper";
                driver.Step();
                name.Confirm();
                WaitForTheServer(driver, () => !name.IsDialogShowing);
            }
            else if (Mossgrove.UI.MainMenuDialogs.Get(Mossgrove.UI.GRVEditProfileDialogController.POPUP_KEY) is Mossgrove.UI.GRVEditProfileDialogController { IsDialogShowing: true } edit)
            {
                edit.Avatars.First().OnClick();
                edit.OnSaveClick();
                WaitForTheServer(driver, () => !edit.IsDialogShowing);
            }
            driver.Step(60);
        }
    }

    /// <summary>
    /// The name and the profile are sent to the game server, which answers on threads of its own: frames alone take
    /// no real time, and on a busy machine the answer can come many frames later, after a second confirm was sent.
    /// The wait gives those threads their moment each frame and is bounded by the real time that adds up to; should
    /// the dialog still stand (a refused name), the loop above tries again.
    /// </summary>
    private static void WaitForTheServer(GameDriver driver, Func<bool> answered)
    {
        for (var i = 0; i < 5000 && !answered(); i++)
        {
            driver.Step();
            WallClock.LetOtherThreadsRun(2);
        }
    }

    private static Point2 Centre(TutorialHighlight highlight) => highlight.Node.GetComponent<RectBox>()!.ScreenBounds.Center;
}
