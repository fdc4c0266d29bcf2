using Mossgrove.Desktop;
using Mossgrove.Match3;
using GoalType = Mossgrove.Match3.GoalsManager.GoalType;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.EndGame;

/// <summary>
/// The reward run's pace: a few leftover moves launch one a second, many share the time three take and go off as
/// briskly, so that fifteen moves left no longer hold the player for most of twenty seconds; every powerup still pays.
/// </summary>
[Collection("Match3")]
public sealed class RewardRunPaceTests
{
    [Theory]
    [InlineData(3, 2.0f, 99f)]
    [InlineData(15, 2.0f, 8f)]
    public void Leftover_moves_launch_briskly_when_many_and_each_powerup_pays(int moves, float launchSpan, float dialogBy)
    {
        using var run = new AutoplayRun(1, 5, drawn: true);
        run.WaitForStart();
        while (run.Mode.GetMovesRemaining() > moves)
            run.Mode.OnMove();
        run.Mode.EndGame(true);
        run.WaitFor(() => EndGameManager.Instance?.CurrentState is SpawnPowerupsEndGameState, "the launches");
        var spawning = EndGameManager.Instance!.StateMachine.GetState<SpawnPowerupsEndGameState>()!;
        var launches = new List<int>();
        var frames = 0;
        for (var left = run.Mode.GetMovesRemaining(); LevelCompleteDialog.Instance == null; frames++)
        {
            if (run.Mode.GetMovesRemaining() < left)
            {
                left = run.Mode.GetMovesRemaining();
                launches.Add(frames);
            }
            run.Step();
            Assert.True(frames < 60 * 60, "the level-complete dialog never came");
        }
        Assert.Equal(moves, launches.Count);
        Assert.Equal(moves, spawning.Spawns.Count);
        // The first goes on the state's first frame and the last after the span a few take, whatever the count (each
        // launch waits for the first frame past its interval).
        Assert.True(launches[0] <= 1, $"the first launch waited {launches[0]} frames");
        Assert.InRange((launches[^1] - launches[0]) / 60f, launchSpan - 0.05f, launchSpan + 0.15f);
        Assert.True(frames / 60f <= dialogBy, $"the dialog came after {frames / 60f:0.0} s");
        // Every launched powerup went off and paid its value, on top of the level's own coins.
        var manager = EndGameManager.Instance!;
        var paid = spawning.Spawns.Sum(s => manager.GetPowerupCoinValue(s.SpawnData!.PowerupType));
        Assert.True(GoalsManager.Instance!.GetCurrentVal(GoalType.COIN, PieceType.NONE, 0) >= manager.GetStartCoins() + paid);
    }
}
