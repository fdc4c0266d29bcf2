using Mossgrove.Desktop;
using Mossgrove.Match3;

namespace Mossgrove.Game.Tests.Match3.Obstacles.Blockers;

/// <summary>A small level of each kind played by the bot through the pointer until its goal is met.</summary>
[Collection("Match3")]
public sealed class BlockerPlayTests
{
    [Theory]
    [InlineData(1, GoalsManager.GoalType.SAFE)]
    [InlineData(2, GoalsManager.GoalType.OWLSTATUE)]
    [InlineData(3, GoalsManager.GoalType.POTIONS)]
    [InlineData(4, GoalsManager.GoalType.MOLEBOX)]
    [InlineData(5, GoalsManager.GoalType.LIGHTBULB)]
    [InlineData(6, GoalsManager.GoalType.ICEMACHINE)]
    [InlineData(7, GoalsManager.GoalType.STEELPIPE)]
    [InlineData(8, GoalsManager.GoalType.SOIL)]
    [InlineData(9, GoalsManager.GoalType.TEACUPSHELF)]
    [InlineData(10, GoalsManager.GoalType.DYNAMITEBOX)]
    [InlineData(11, GoalsManager.GoalType.BIRDHOUSE)]
    [InlineData(12, GoalsManager.GoalType.TREASUREMAP)]
    public void The_bot_plays_the_kind_to_its_goal(int level, GoalsManager.GoalType goal)
    {
        using var run = new AutoplayRun(level, 11, "Blockers");
        run.WaitForStart();
        Assert.Contains(Board.Instance!.GetAllTiles(), t => t.GetObstacles().Count > 0);
        Assert.True(run.Play(chaos: false), $"level {level} lost after {run.Moves} moves");
        Assert.Equal(goal, Assert.Single(run.Mode.Goals).GoalType);
        // The level ends as the goal is counted; the last obstacle's own break may still be playing out.
        run.WaitFor(() => Board.Instance!.IsBoardAtRest(true), "the board to rest");
        Assert.False(Board.Instance!.GetAllTiles().Exists(t => t.GetObstacles().Count > 0));
    }
}
