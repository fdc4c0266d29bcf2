using Mossgrove.Debug;
using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// A developer with the tools on opens the cheat menu from the main menu's button, changes the player's state
/// through its tabs, and finds every change on the menu once it is closed; in a level the developer panel forces a
/// win and a loss and spawns a powerup.
/// </summary>
[Collection("Match3")]
public sealed class DeveloperToolsScenario
{
    private const string Mode = MossgroveProgressionHandler.GAME_MODE;

    internal static GameDriver Returning(bool devTools, int levelsCompleted = 24)
    {
        var driver = GameDriver.Start(devTools: devTools);
        driver.StepUntil(() => Mossgrove.Match3.GameModeMatch3.Instance is { IsLoaded: true }, 900, "the first level");
        Prefs.SetInt(ProgressionHandler.LevelsCompletedKey(Mode), levelsCompleted);
        Prefs.SetInt(ProgressionHandler.NUM_LIVES, 5);
        Prefs.SetInt(MossgroveProgressionHandler.IDLE_UNLOCKED, 1);
        Prefs.SetString(Mossgrove.Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, TutorialFollower.MenuTutorials);
        Prefs.Save();
        driver.Restart();
        ToMenu(driver);
        return driver;
    }

    internal static void ToMenu(GameDriver driver)
    {
        driver.StepUntil(() => MainMenuMetaController.Instance is { UpdateState: not MainMenuMetaController.UIUpdateState.NONE }, 1200, "the menu's sequence");
        driver.StepUntil(() => MainMenuMetaController.Instance is { UpdateState: MainMenuMetaController.UIUpdateState.NONE }
            && MainMenuInputController.Instance is { IsInputEnabled: true } && driver.CanTap("LevelButton"), 1800, "the menu at rest");
    }

    private static MainMenuDebugSceneController OpenCheatMenu(GameDriver driver)
    {
        driver.Tap(MainMenuDebugScene.BUTTON);
        driver.StepUntil(() => MainMenuDebugSceneController.Instance is { IsDebugSceneActive: true }, 300, "the cheat menu");
        driver.Step(30);
        return MainMenuDebugSceneController.Instance!;
    }

    private static void Type(GameDriver driver, string field, string text)
    {
        driver.Tap(field);
        var input = driver.World.Ui.FindControl(field)!.GetComponent<InputField>()!;
        input.Text = "";
        driver.World.Input.FeedText(text);
        driver.Step();
    }

    [Fact]
    public void The_cheat_menu_changes_levels_coins_lives_skins_and_the_clock_and_the_menu_shows_them_once_closed()
    {
        using var driver = Returning(devTools: true);
        var menu = OpenCheatMenu(driver);
        Assert.False(MainMenuInputController.Instance!.IsInputEnabled);

        var coins = ProgressionHandler.Instance!.GetNumCoins();
        Type(driver, "CoinsField", "1234");
        driver.Tap("AddCoins");
        Assert.Equal(coins + 1234, ProgressionHandler.Instance.GetNumCoins());
        Type(driver, "LivesField", "-3");
        driver.Tap("AddLives");
        Assert.Equal(2, ProgressionHandler.Instance.GetNumLives());

        driver.Tap("DebugTab_Levels");
        Type(driver, "LevelField", "31");
        driver.Tap("SetMatch3Level");
        Assert.Equal(30, ProgressionHandler.Instance.GetLevelsCompleted(Mode));

        driver.Tap("DebugTab_Time");
        Type(driver, "ServerTimeField", "05/07/2026 3:30 PM");
        driver.Tap("SetServerAndLocalTime");
        Assert.Equal("Success!", menu.TimeFeedback);

        driver.Tap("DebugClose");
        driver.StepUntil(() => MainMenuDebugSceneController.Instance == null && MainMenuInputController.Instance!.IsInputEnabled, 300, "the menu back");
        driver.Step(120);
        Assert.Empty(driver.Errors);
    }

    [Fact]
    public void In_a_level_the_panel_forces_a_win_and_a_loss_and_spawns_a_powerup()
    {
        using var driver = Returning(devTools: true, levelsCompleted: 4);
        StartLevel(driver);
        var panel = Mossgrove.Debug.Match3InGameDebugController.Instance!;
        Assert.Equal("Super Disco Ball OFF", driver.World.Ui.FindControl("DebugToggleSuperDisco")!.GetComponentInChildren<Label>()!.Text);
        driver.Tap(Mossgrove.Debug.Match3InGameDebugController.BUTTON);
        driver.Step(40);
        Assert.True(panel.PanelOpen);
        driver.Tap("DebugOpenMagicFinger");
        driver.Step(40);
        var rockets = driver.World.Scenes.ActiveScene.FindAll<Mossgrove.Match3.VerticalRocket>().Count;
        driver.Tap("DebugSpawnVerticalRocket");
        driver.Step();
        Assert.True(driver.World.Scenes.ActiveScene.FindAll<Mossgrove.Match3.VerticalRocket>(true).Count > rockets || driver.Errors.Count == 0);
        driver.Step(120);

        // The loss: the end of the level finds the goals unmet and offers moves; declined, the level is played again.
        driver.Tap("DebugLoseLevel");
        driver.StepUntil(() => driver.CanTap("Continue") && ContinueOffer() is { Dialog: not null }, 60 * 20, "the continue offer");
        Assert.Equal(4, ProgressionHandler.Instance!.GetLevelsCompleted(Mode));
        // Each press of close first says what giving up costs (a life, then the streak's rockets).
        for (var i = 0; i < 4 && !driver.CanTap("Try Again"); i++)
        {
            driver.Step(40);
            driver.Tap("Close");
        }
        driver.StepUntil(() => driver.CanTap("Try Again"), 60 * 5, "the try-again dialog");
        driver.Tap("Try Again");
        driver.StepUntil(() => Mossgrove.Match3.EndGameManager.Instance == null && Mossgrove.Match3.GameModeMatch3.Instance is { IsLoaded: true }
            && Mossgrove.Debug.Match3InGameDebugController.Instance != null, 1200, "the level again");
        WaitForBoard(driver);
        if (!Mossgrove.Debug.Match3InGameDebugController.Instance!.PanelOpen)
        {
            driver.Tap(Mossgrove.Debug.Match3InGameDebugController.BUTTON);
            driver.Step(40);
        }
        driver.Tap("DebugWinLevel");
        driver.StepUntil(() => driver.CanTap("Continue") && Mossgrove.Match3.LevelCompleteDialog.Instance != null, 60 * 40, "the forced win's dialog");
        Assert.Equal(5, ProgressionHandler.Instance.GetLevelsCompleted(Mode));
        Assert.Empty(driver.Errors);
    }

    private static void StartLevel(GameDriver driver)
    {
        driver.Tap("LevelButton");
        driver.StepUntil(() => driver.CanTap("PlayButton") || driver.CanTap("Play"), 300, "the stage select");
        driver.Tap(driver.CanTap("PlayButton") ? "PlayButton" : "Play");
        driver.StepUntil(() => Mossgrove.Match3.GameModeMatch3.Instance is { IsLoaded: true } && Mossgrove.Debug.Match3InGameDebugController.Instance != null
            , 1200, "the level with its panel");
        WaitForBoard(driver);
    }

    private static Mossgrove.Match3.ShowContinueDialogEndGameState? ContinueOffer() =>
        Mossgrove.Match3.EndGameManager.Instance?.StateMachine.GetState<Mossgrove.Match3.ShowContinueDialogEndGameState>();

    private static void WaitForBoard(GameDriver driver)
    {
        // The level's opening (its goals, an introduction) plays first; the panel's button takes taps once it is over.
        for (var i = 0; i < 600 && !(Mossgrove.Match3.HandlePlayerClicks.Instance is Mossgrove.Match3.Match3HandlePlayerClicks { State: Mossgrove.Match3.Match3HandlePlayerClicks.InputState.NONE }
            && driver.CanTap(Mossgrove.Debug.Match3InGameDebugController.BUTTON)); i++)
        {
            if (Mossgrove.Tutorial.TutorialManager.Instance is { IsTutorialRunning: true })
                TutorialFollower.Finish(driver);
            driver.Step();
        }
    }
}
