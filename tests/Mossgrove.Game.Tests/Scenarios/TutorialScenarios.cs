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
}
