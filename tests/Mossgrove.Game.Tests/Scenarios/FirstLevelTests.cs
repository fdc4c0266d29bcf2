using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Match3;

namespace Mossgrove.Game.Tests.Scenarios;

[Collection("Match3")]
public sealed class FirstLevelTests
{
    [Fact]
    public void A_new_player_boots_into_the_first_level_and_a_swipe_through_the_pointer_spends_a_move()
    {
        using var driver = GameDriver.Start();
        driver.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true }
            && HandlePlayerClicks.Instance is Match3HandlePlayerClicks { } input && input.IsAtRest(), 900, "the first level to start");
        // The first level opens with the first-swap tutorial, which is played where it points, as is the lesson of a
        // powerup its cascade makes.
        TutorialFollower.FinishWithPowerupLessons(driver);
        var mode = GameModeMatch3.Instance!;
        // A player looks at the board a while first: the hint comes up and must not get in the way.
        driver.Step(60 * 8);
        var before = mode.GetMovesRemaining();
        var move = AutoplayBot.Choose(Board.Instance!, mode)!.Value;
        var from = driver.ToSurface(Board.Instance!.GetTile(move.From)!.Node.Position);
        Assert.NotNull(move.To);
        driver.Swipe(from, driver.ToSurface(Board.Instance!.GetTile(move.To!.Value)!.Node.Position));
        driver.StepUntil(() => mode.GetMovesRemaining() == before - 1, 120, "the swipe to spend a move");
        Assert.Empty(driver.Errors);
    }
}
