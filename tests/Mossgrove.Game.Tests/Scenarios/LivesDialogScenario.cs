using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>A returning player short of lives taps the lives counter, sees the refill dialog, closes it and the menu answers again.</summary>
[Collection("Match3")]
public sealed class LivesDialogScenario
{
    [Fact]
    public void The_lives_counter_opens_the_refill_dialog_and_closing_it_hands_the_menu_back()
    {
        using var driver = GameDriver.Start();
        // The first launch runs its boot to the end (a new player's first level) before the state is set.
        driver.StepUntil(() => Mossgrove.Match3.GameModeMatch3.Instance is { IsLoaded: true }, 900, "the first level");
        Prefs.SetInt("MATCH3" + ProgressionHandler.LEVELS_COMPLETED_SUFFIX, 3);
        Prefs.SetInt(ProgressionHandler.NUM_LIVES, 2);
        // The menu's tutorials (the powerup of the coming level) were seen on earlier visits.
        Prefs.SetString(Mossgrove.Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, TutorialFollower.MenuTutorials);
        Prefs.SetString(ProgressionHandler.LIVES_REGEN_START_TIME, ProgressionDates.Write(driver.Clock.UtcNow));
        driver.Restart();
        // The sequence starts from NONE as well; its end is the NONE after it has run, which hands input back.
        driver.StepUntil(() => MainMenuMetaController.Instance is { UpdateState: not MainMenuMetaController.UIUpdateState.NONE }, 1200, "the menu's sequence");
        driver.StepUntil(() => MainMenuMetaController.Instance is { UpdateState: MainMenuMetaController.UIUpdateState.NONE }
            && MainMenuInputController.Instance is { IsInputEnabled: true }, 1200, "the menu at rest");
        driver.Tap("LivesCounter");
        driver.Step(30);
        var dialog = (OutOfLivesDialogController)MainMenuDialogs.Get(MainMenuDialogs.OUT_OF_LIVES)!;
        Assert.True(dialog.IsDialogShowing);
        Assert.Equal((true, OutOfLivesDialogController.LivesDialogContext.ButtonPress), (dialog.RefillTitleShown, dialog.Context));
        Assert.False(MainMenuInputController.Instance!.IsInputEnabled);
        Assert.False(driver.CanTap("LevelButton"));
        driver.Tap("Refill");
        driver.Step(30);
        Assert.Equal((false, true, 5), (dialog.IsDialogShowing, MainMenuInputController.Instance.IsInputEnabled, ProgressionHandler.Instance!.GetNumLives()));
        driver.Tap("LevelButton");
        driver.Step(30);
        Assert.Empty(driver.Errors);
    }
}
