using Mossgrove.Desktop;
using Mossgrove.Match3;
using Mossgrove.Tutorial;

namespace Mossgrove.Game.Tests.Scenarios;

[Collection("Match3")]
public sealed class LevelEndTimingScenario
{
    /// <summary>
    /// Once the goals are met nothing can change the outcome: the win's fanfare comes half a second after the board
    /// has rested, the rest the decision asks for, with no fixed wait on top. The first level, played on by the
    /// bot after its lesson, meets its goals with a short cascade that rests well before a countdown would end.
    /// </summary>
    [Fact]
    public void The_win_fanfare_follows_the_boards_rest_by_half_a_second()
    {
        using var driver = GameDriver.Start();
        driver.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true }, 900, "the first-swap lesson");
        TutorialFollower.Finish(driver);
        var mode = GameModeMatch3.Instance!;
        int? met = null, fanfare = null;
        var moving = 0;
        driver.Stepped = () =>
        {
            met ??= mode.HasGoalsRemaining() ? null : driver.Frames;
            if (met != null && fanfare == null && (!Board.Instance!.IsBoardAtRest(true) || FlyToUIParent.Instance is { } flying && flying.HasChildren()))
                moving = driver.Frames;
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
        var rested = Math.Max(met!.Value, moving);
        Assert.InRange(fanfare!.Value - rested, 29, 32);
        Assert.Empty(driver.Errors);
    }
}
