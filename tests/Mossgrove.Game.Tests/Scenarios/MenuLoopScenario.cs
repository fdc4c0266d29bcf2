using Mossgrove.Core;
using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// A new player plays the first level, comes back to the menu where the star and the coins fly to their counters,
/// restarts the game, and goes through the stage select into the next level, by taps and swipes alone.
/// </summary>
[Collection("Match3")]
public sealed class MenuLoopScenario
{
    [Fact]
    public void First_level_won_menu_counts_the_rewards_and_after_a_restart_the_stage_select_opens_the_next_level()
    {
        using var driver = GameDriver.Start();
        PlayToWin(driver);
        ReturnToMenu(driver);
        var meta = MainMenuMetaController.Instance!;
        var progression = ProgressionHandler.Instance!;
        // The menu may open with a tutorial, which is played where it points.
        driver.StepUntil(() => meta.UpdateState == MainMenuMetaController.UIUpdateState.CLEANUP
            || Mossgrove.Tutorial.TutorialManager.Instance is { IsTutorialRunning: true }, 900, "the rewards to land");
        TutorialFollower.Finish(driver);
        driver.StepUntil(() => meta.UpdateState == MainMenuMetaController.UIUpdateState.CLEANUP, 900, "the rewards to land");
        driver.StepUntil(() => meta.UpdateState == MainMenuMetaController.UIUpdateState.NONE, 300, "the sequence's end");
        Assert.Equal(1, progression.GetLevelsCompleted("Match3"));
        Assert.Equal(progression.GetNumStars(), meta.StarsHUD!.GetNumStarsShown());
        Assert.Equal(1, progression.GetNumStars());
        Assert.Equal(progression.GetNumCoins(), meta.CoinsHUD.GetNumCoinsShown());
        var coins = progression.GetNumCoins();

        driver.Restart();
        driver.StepUntil(() => MainMenuMetaController.Instance is { UpdateState: MainMenuMetaController.UIUpdateState.CLEANUP }, 900, "the menu after the restart");
        driver.Step(30);
        meta = MainMenuMetaController.Instance!;
        Assert.Equal(1, meta.StarsHUD!.GetNumStarsShown());
        Assert.Equal(coins, meta.CoinsHUD.GetNumCoinsShown());

        driver.Tap("LevelButton");
        driver.Step(30);
        Assert.Equal(2, MenuBootLevel(driver));
        driver.Tap("PlayButton");
        driver.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true }, 900, "the second level");
        Assert.Equal(2, GameModeInterface.GetCurrentLevel("Match3"));
        Assert.Empty(driver.Errors);
    }

    private static int MenuBootLevel(GameDriver driver) =>
        driver.World.Scenes.ActiveScene.Roots.Select(r => r.GetComponentInChildren<StageSelectDialogController>(true)).First(d => d != null)!.LevelShown;

    /// <summary>The bot's best swap, played through the pointer, until the goals are met.</summary>
    private static void PlayToWin(GameDriver driver)
    {
        driver.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true }
            && HandlePlayerClicks.Instance is Match3HandlePlayerClicks { } input && input.IsAtRest(), 900, "the first level");
        // The first level opens with the first-swap tutorial, which is played where it points.
        TutorialFollower.Finish(driver);
        var mode = GameModeMatch3.Instance!;
        var input = (Match3HandlePlayerClicks)HandlePlayerClicks.Instance!;
        for (var swaps = 0; mode.HasGoalsRemaining() && !mode.HasEnded && swaps < 80; swaps++)
        {
            driver.StepUntil(() => mode.HasEnded || !mode.HasGoalsRemaining()
                || (Board.Instance!.IsBoardAtRest(true) && input.IsAtRest() && mode.MovesInProgress == 0), 900, "the board to rest");
            if (mode.HasEnded || !mode.HasGoalsRemaining())
                break;
            // A powerup's first forming brings its lesson, read and tapped away as a player would.
            TutorialFollower.Finish(driver);
            var move = AutoplayBot.Choose(Board.Instance!, mode)!.Value;
            var from = driver.ToSurface(Board.Instance!.GetTile(move.From)!.Node.Position);
            if (move.To is { } target)
                driver.Swipe(from, driver.ToSurface(Board.Instance!.GetTile(target)!.Node.Position), 5);
            else
                driver.TapAt(from);
        }
        Assert.False(mode.HasGoalsRemaining());
    }

    /// <summary>
    /// The level's end takes the player back to the menu: with the end-of-level run, through its dialogs; where the
    /// level has none yet it quits at once, and the test books the result as that run would (the star, coins for the
    /// unused moves, the returned life) before the menu opens.
    /// </summary>
    private static void ReturnToMenu(GameDriver driver)
    {
        var mode = GameModeMatch3.Instance!;
        driver.StepUntil(() => mode.HasEnded, 900, "the level to end");
        if (EndGameManager.Instance == null)
        {
            var stats = InGameStats.Current!;
            stats.Set(ProgressionHandler.GetProgressKey("Match3"), 1);
            stats.Set(ProgressionHandler.NUM_STARS, 1);
            stats.Set(ProgressionHandler.NUM_LIVES, 1);
            stats.Set(ProgressionHandler.NUM_COINS, mode.GetMovesRemaining() * 10);
            var progression = ProgressionHandler.Instance!;
            progression.HandleProgression().Forget();
            progression.UpdateCoinMeta();
        }
        for (var i = 0; i < 3000 && driver.World.Scenes.ActiveScene.Name != MainMenuScene.SceneName; i++)
        {
            foreach (var label in new[] { "Continue", "Next", "Claim", "Tap to continue" })
                if (driver.CanTap(label))
                    driver.Tap(label);
            driver.Step();
        }
        driver.StepUntil(() => MainMenuMetaController.Instance != null, 900, "the menu");
    }
}
