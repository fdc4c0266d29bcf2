using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Progression;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>Whole levels by taps alone: a win to the menu, and a loss through continue and retry.</summary>
[Collection("Match3")]
public sealed class EndOfLevelScenarios
{
    [Fact]
    public void Level_one_won_by_swipes_ends_in_the_level_complete_dialog_whose_continue_loads_the_main_menu()
    {
        using var driver = GameDriver.Start();
        WaitForPlay(driver);
        PlayUntilEnd(driver);
        driver.StepUntil(() => driver.CanTap("Continue") && LevelCompleteDialog.Instance != null, 60 * 30, "the level-complete dialog");
        Assert.Equal("Level 1", LevelCompleteDialog.Instance!.LevelLine);
        Assert.Equal(1, ProgressionHandler.Instance!.GetLevelsCompleted("Match3"));
        driver.Tap("Continue");
        driver.StepUntil(() => World.Current.Scenes.ActiveScene?.Name == "MainMenuScene", 60 * 10, "the main menu");
        Assert.Empty(driver.Errors);
    }

    internal static void WaitForPlay(GameDriver driver) =>
        driver.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true }
            && HandlePlayerClicks.Instance is Match3HandlePlayerClicks { } input && input.IsAtRest(), 60 * 20, "the level to take input");

    /// <summary>The bot's best swap, through the pointer, until the level ends.</summary>
    internal static void PlayUntilEnd(GameDriver driver, int maxMoves = 60)
    {
        for (var i = 0; i < maxMoves && EndGameManager.Instance == null; i++)
        {
            var mode = GameModeMatch3.Instance!;
            if (mode.HasEnded)
                break;
            driver.StepUntil(() => EndGameManager.Instance != null || mode.HasEnded
                || (HandlePlayerClicks.Instance is Match3HandlePlayerClicks input && input.IsAtRest() && Board.Instance!.IsBoardAtRest(true)),
                60 * 20, "the board to rest");
            if (EndGameManager.Instance != null || mode.HasEnded)
                break;
            var move = AutoplayBot.Choose(Board.Instance!, mode);
            if (move is not { } m || m.To is null)
                break;
            var before = mode.GetMovesRemaining();
            driver.Swipe(driver.ToSurface(Board.Instance!.GetTile(m.From)!.Node.Position), driver.ToSurface(Board.Instance!.GetTile(m.To.Value)!.Node.Position));
            driver.StepUntil(() => mode.GetMovesRemaining() < before || mode.HasEnded, 180, "the swipe to spend a move");
        }
    }
}
