using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Tutorial;

namespace Mossgrove.Game.Tests.Scenarios;

[Collection("Match3")]
public sealed class TutorialScenarios
{
    [Fact]
    public void The_first_level_teaches_the_swap_by_pointing_and_remembers_it_across_a_restart()
    {
        using var driver = GameDriver.Start();
        driver.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true }, 900, "the first-swap tutorial");
        var manager = TutorialManager.Instance!;
        Assert.Equal(Match3TutorialDescriptions.FIRST_SWAP, manager.GetCurrTutorialName());
        var mode = GameModeMatch3.Instance!;
        var moves = mode.GetMovesRemaining();
        TutorialFollower.Finish(driver);
        Assert.False(manager.IsTutorialRunning);
        Assert.Equal(moves - 1, mode.GetMovesRemaining());
        Assert.Contains(Match3TutorialDescriptions.FIRST_SWAP, manager.GetCompletedTutorialsHashSet());
        driver.Restart();
        driver.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true } && HandlePlayerClicks.Instance is { } i && i.IsAtRest(), 900, "the level again");
        driver.Step(60);
        Assert.False(TutorialManager.Instance!.IsTutorialRunning);
    }

    [Fact]
    public void Every_shipped_tutorial_is_finished_by_doing_only_what_it_points_at()
    {
        using var driver = GameDriver.Start();
        driver.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true }, 900, "the first-swap tutorial");
        TutorialFollower.Finish(driver);
        var manager = TutorialManager.Instance!;
        var level = manager.GetDescriptionsFromPath(null)!.Tutorials.Select(t => t.Name).Where(n => n != Match3TutorialDescriptions.FIRST_SWAP).ToList();
        foreach (var name in level)
            Follow(driver, manager, name, false, () => driver.StepUntil(() => Board.Instance!.IsBoardAtRest(true), 600, "the board to rest"));

        Prefs.SetInt(Mossgrove.Progression.ProgressionHandler.LevelsCompletedKey("Match3"), 3);
        driver.Restart();
        driver.StepUntil(() => Mossgrove.UI.MainMenuMetaController.Instance is { UpdateState: Mossgrove.UI.MainMenuMetaController.UIUpdateState.NONE }, 1200, "the menu");
        manager = TutorialManager.Instance!;
        manager.Initialize(MainMenuTutorialDescriptions.PATH);
        foreach (var name in manager.GetDescriptionsFromPath(null)!.Tutorials.Select(t => t.Name).ToList())
        {
            if (GameTutorials.TargetsShown(manager, name))
                Follow(driver, manager, name, true, () => { });
        }
        var done = manager.GetCompletedTutorialsHashSet();
        Assert.Contains(MainMenuTutorialDescriptions.FIRST_BUILD, done);
        Assert.Contains(Mossgrove.Progression.StatDescriptions.PROFILE_TUTORIAL, done);
        Assert.Empty(driver.Errors);
    }

    [Fact]
    public void A_powerup_lesson_still_running_when_the_level_ends_gives_way_to_the_end_screens_and_is_taught_later()
    {
        using var driver = GameDriver.Start();
        driver.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true }, 900, "the first-swap tutorial");
        TutorialFollower.Finish(driver);
        driver.StepUntil(() => Board.Instance!.IsBoardAtRest(true), 600, "the board to rest");
        var manager = TutorialManager.Instance!;
        var lesson = Match3TutorialDescriptions.PowerupLessons.First(l => l.Type == Piece.PieceType.BOMB).Name;
        Assert.True(manager.Load(lesson, false));
        Assert.True(manager.IsTutorialRunning);
        GameModeMatch3.Instance!.EndGame(forceWin: true);
        driver.Step();
        Assert.False(manager.IsTutorialRunning);
        Assert.DoesNotContain(lesson, manager.GetCompletedTutorialsHashSet());
        // The reward run's own powerups start no lesson over the end screens either.
        driver.Step(600);
        Assert.False(manager.IsTutorialRunning);
    }

    /// <summary>Starts a tutorial where it belongs (an obstacle's words name a tile here) and plays it through.</summary>
    private static void Follow(GameDriver driver, TutorialManager manager, string name, bool inMenu, Action settle)
    {
        settle();
        if (name.StartsWith(Match3TutorialDescriptions.OBSTACLE_PREFIX, StringComparison.Ordinal))
            manager.DynamicConfig.AddReplaceableUIElementTargetWords(TutorialUIElementType.HIGHLIGHT,
                new List<TutorialUIElementTargetConfig> { new() { StageIndex = 0, ElementIndex = 0, ReplaceableWords = new[] { "Tile_3_3" } } });
        // The menu leaves the pointer check to the manager; the level makes it itself.
        Assert.True(manager.Load(name, inMenu), name);
        TutorialFollower.Finish(driver);
        Assert.False(manager.IsTutorialRunning, name);
        Assert.Equal(TutorialManager.TutorialState.NONE, manager.State);
        Assert.Contains(name, manager.GetCompletedTutorialsHashSet());
    }
}
