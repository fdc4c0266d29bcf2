using Mossgrove.Desktop;
using Mossgrove.Match3;
using Mossgrove.Tutorial;

namespace Mossgrove.Game.Tests.Scenarios;

[Collection("Match3")]
public sealed class LevelEndTimingScenario
{
    /// <summary>
    /// Once the goals are met the level counts down the scene's wait before its end takes over, as it does once the
    /// moves are out; the win's fanfare then comes once the board has rested. The first level, played on by the bot
    /// after its lesson, meets its goals with a short cascade that rests well before the countdown ends.
    /// </summary>
    [Fact]
    public void The_end_takes_over_when_the_countdown_after_the_met_goals_runs_out()
    {
        using var driver = GameDriver.Start();
        driver.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true }, 900, "the first-swap lesson");
        TutorialFollower.Finish(driver);
        var mode = GameModeMatch3.Instance!;
        int? met = null, ended = null, fanfare = null;
        var moving = 0;
        driver.Stepped = () =>
        {
            met ??= mode.HasGoalsRemaining() ? null : driver.Frames;
            if (met != null && fanfare == null && (!Board.Instance!.IsBoardAtRest(true) || FlyToUIParent.Instance is { } flying && flying.HasChildren()))
                moving = driver.Frames;
            ended ??= EndGameManager.Instance != null ? driver.Frames : null;
            fanfare ??= EndGameManager.Instance?.CurrentState is FanfareEndGameState ? driver.Frames : null;
        };
        for (var i = 0; i < 40 && met == null; i++)
        {
            driver.StepUntil(() => met != null || (Board.Instance!.IsBoardAtRest(true) && HandlePlayerClicks.Instance!.IsAtRest()), 1200, "the board to rest");
            if (met != null)
                break;
            if (TutorialManager.Instance!.IsTutorialRunning)
                TutorialFollower.Finish(driver);
            else if (AutoplayBot.Choose(Board.Instance!, mode) is { } move)
            {
                var from = driver.ToSurface(Board.Instance!.GetTile(move.From)!.Node.Position);
                if (move.To is { } to)
                    driver.Swipe(from, driver.ToSurface(Board.Instance!.GetTile(to)!.Node.Position));
                else
                    driver.TapAt(from);
            }
        }
        driver.StepUntil(() => fanfare != null, 600, "the fanfare");
        // 1.2 s at 60 frames a second.
        Assert.InRange(ended!.Value - met!.Value, 70, 74);
        Assert.InRange(fanfare!.Value, Math.Max(ended.Value, moving), ended.Value + 60);
        Assert.Empty(driver.Errors);
    }
}
