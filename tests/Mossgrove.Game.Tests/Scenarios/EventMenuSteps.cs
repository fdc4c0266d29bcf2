using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Match3;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>The steps the live-event scenarios take on the menu and through a level, by taps.</summary>
public static class EventMenuSteps
{
    public const int Frames = 60 * 40;

    /// <summary>A returning player at level 4 who has seen the menu's tutorials (but the unseen ones) and had the boosters' unlock gifts.</summary>
    public static void Returning(GameDriver driver, params string[] unseen)
    {
        Prefs.SetInt(ProgressionHandler.LevelsCompletedKey("Match3"), 3);
        Prefs.SetInt(ProgressionHandler.NUM_COINS, 1000);
        // The boosters' unlock gifts are had already, so item counts move by the events' rewards alone.
        for (var boost = 0; boost < 3; boost++)
            Prefs.SetInt(ProgressionHandler.UNLOCKED_BOOST + boost, 1);
        Prefs.SetString(Mossgrove.Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, string.Join(",", TutorialFollower.MenuTutorials.Split(',').Except(unseen)));
        Prefs.Save();
        driver.Restart();
    }

    /// <summary>Taps a control once its dialog has finished popping in, so the press and release land on it alike.</summary>
    public static void TapSettled(GameDriver driver, string name, string what)
    {
        driver.StepUntil(() => driver.CanTap(name), Frames, what);
        driver.Step(45);
        driver.Tap(name);
    }

    // No running event is between its meter and its rewards either, nor an ended board between its claim and its prize:
    // the menu may take input for a frame in between.
    public static bool IsAtRest(GameDriver driver) => SequenceDone() && driver.CanTap("LevelButton")
        && Mossgrove.Core.PopupManager.Instance is { IsPopupOpen: false }
        && Mossgrove.Events.EventManager.Instance?.RunningEventOrganizers.Any(o => o.CurrentState is Mossgrove.Events.EventState.UpdatingIcons
            or Mossgrove.Events.EventState.PresentingRewards or Mossgrove.Events.EventState.AcceptingRewards) != true
        && Mossgrove.Events.EventManager.Instance?.ExpiredEventOrganizers.Any(o => o is Mossgrove.Events.LeaderboardEventOrganizer
            && o.CurrentState is Mossgrove.Events.EventState.PresentingRewards or Mossgrove.Events.EventState.AcceptingRewards) != true;

    /// <summary>
    /// The menu's sequence has run to its end and its input is back. The sequence's step reads NONE before it begins as
    /// well as after it ends, and the menu takes input from its first frame: the events' updates, which the sequence's
    /// events step sets going, tell the two apart. Until then the events that start on this visit have no organizers.
    /// </summary>
    public static bool SequenceDone() => MainMenuMetaController.Instance is { UpdateState: MainMenuMetaController.UIUpdateState.NONE }
        && MainMenuInputController.Instance is { IsInputEnabled: true }
        && Mossgrove.Events.EventManager.Instance is null or { ShouldRunUpdate: true, CurrentEventUpdateState: not Mossgrove.Events.EventManager.EventUpdateState.ActivateRunningEvents };

    /// <summary>The menu with its sequence done, no dialog up and its input back.</summary>
    public static void AtRest(GameDriver driver) => driver.StepUntil(() => IsAtRest(driver), Frames, "the menu at rest");

    /// <summary>
    /// Into the next level by the level button and the stage select, and a win with a goal counted as the level
    /// counts it; back on the menu. Answers the coins the level itself paid. The level-complete dialog is handed to
    /// <paramref name="dialog"/> once it has counted up, before its continue is tapped.
    /// </summary>
    public static int PlayAndWin(GameDriver driver, string goal, int count, Action<LevelCompleteDialog>? dialog = null)
    {
        driver.Tap("LevelButton");
        driver.StepUntil(() => driver.CanTap("PlayButton"), 300, "the stage select");
        driver.Tap("PlayButton");
        EndOfLevelScenarios.WaitForPlay(driver);
        driver.Step(30);
        TutorialFollower.Finish(driver);
        InGameStats.Current!.Set(goal, count);
        GameModeMatch3.Instance!.EndGame(true);
        for (var i = 0; i < Frames && driver.World.Scenes.ActiveScene.Name != MainMenuScene.SceneName; i++)
        {
            if (LevelCompleteDialog.Instance != null && driver.CanTap("Continue"))
            {
                if (dialog != null)
                {
                    driver.Step(120);
                    dialog(LevelCompleteDialog.Instance);
                    dialog = null;
                }
                driver.Tap("Continue");
            }
            driver.Step();
        }
        return InGameStats.Current?.Get(ProgressionHandler.NUM_COINS, 0) ?? 0;
    }

    /// <summary>Opens a season pass's dialog by its icon and waits for it to settle.</summary>
    public static SeasonPassEventDialog OpenPass(GameDriver driver, string passId)
    {
        TapSettled(driver, SeasonPassRadialEventIcon.ICON_KEY, "the pass's icon");
        SeasonPassEventDialog? dialog = null;
        driver.StepUntil(() => (dialog = EventDialogTracker.Find<SeasonPassEventDialog>(passId)) is { IsDialogShowing: true }, Frames, "the pass dialog");
        driver.Step(45);
        return dialog!;
    }

    /// <summary>Drags the pass's column up until the button can be tapped (none: to the first steps at the bottom).</summary>
    public static void ScrollTo(GameDriver driver, string passId, string? button)
    {
        var dialog = EventDialogTracker.Find<SeasonPassEventDialog>(passId)!;
        var centre = dialog.StepColumn.ParentBox!.ScreenBounds.Center;
        for (var i = 0; i < 8 && (button == null || !driver.CanTap(button)); i++)
        {
            driver.Swipe(centre - new Point2(0, 250), centre + new Point2(0, 250), 12);
            driver.Step(60);
        }
    }

    /// <summary>
    /// Back on the menu after a level: the collection event running beside the pass may present what the level
    /// collected for it; its dialogs (or those named) are tapped through until the menu is at rest.
    /// </summary>
    public static void Settle(GameDriver driver, params string[] buttons) =>
        TapThrough(driver, 1, buttons.Length > 0 ? buttons : new[] { "ChestParent", "TapTarget", "ClaimButton" });

    /// <summary>Taps the first of the named controls that comes up, each once settled, until the menu has rested for the frames given.</summary>
    public static void TapThrough(GameDriver driver, int calmFrames, IReadOnlyList<string> buttons)
    {
        var calm = 0;
        for (var i = 0; i < Frames && calm < calmFrames; i++)
        {
            calm = IsAtRest(driver) ? calm + 1 : 0;
            if (calm == 0)
                foreach (var name in buttons)
                    if (driver.CanTap(name))
                    {
                        driver.Step(45);
                        if (driver.CanTap(name))
                            driver.Tap(name);
                        break;
                    }
            driver.Step();
        }
        AtRest(driver);
    }

    /// <summary>Drags the list under a point up until the control can be tapped, and gives where to tap it.</summary>
    public static Point2 ScrollToReach(GameDriver driver, SceneNode control, SceneNode list, float drag, string what)
    {
        var at = Point2.Zero;
        for (var i = 0; i < 10 && !driver.World.Ui.CanTap(control, out at); i++)
        {
            var centre = EventSystem.ScreenCentre(list);
            driver.Swipe(centre - new Point2(0, drag), centre + new Point2(0, drag), 12);
            driver.Step(50);
        }
        Assert.True(driver.World.Ui.CanTap(control, out at), what + " in reach");
        return at;
    }
}
