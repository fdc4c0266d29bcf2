using Mossgrove.Engine;
using Mossgrove.Game.Tests.Match3.Matching;
using Mossgrove.Match3;
using GoalType = Mossgrove.Match3.GoalsManager.GoalType;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.EndGame;

/// <summary>The reward run's rules on a small rested board: which powerup goes off next, and what a skip pays.</summary>
[Collection("Match3")]
public sealed class EndOfLevelRulesTests
{
    private static (BoardFixture F, EndGameManager Manager) Level()
    {
        var f = PowerupFixture.Rested(4, 4);
        PowerupFixture.Paint(f);
        new SceneNode("Goals").AddComponent<GoalsManager>();
        var manager = EndGameManager.Template.Instantiate();
        return (f, manager);
    }

    /// <summary>A powerup under a match-blocking coat cannot fire; waiting on it would hold the reward run for ever.</summary>
    [Fact]
    public void The_next_powerup_to_set_off_skips_covered_and_fresh_ones()
    {
        var (f, manager) = Level();
        using var _ = f;
        var explode = manager.StateMachine.GetState<ExplodePowerupsEndGameState>()!;
        PowerupFixture.Set(f, 0, 3, PieceType.BOMB);
        f.Tile(0, 3).AddObstacle(new SceneNode("Honey", f.Tile(0, 3).Node).AddComponent<TestHoney>(), true);
        f.StepSeconds(0.3f);
        Assert.Null(explode.GetNextPowerupPiece());

        PowerupFixture.Set(f, 2, 1, PieceType.ROCKET_VERTICAL);
        Assert.Null(explode.GetNextPowerupPiece());
        f.StepSeconds(0.3f);
        Assert.Equal(f.Tile(2, 1).Piece, explode.GetNextPowerupPiece());
    }

    /// <summary>
    /// The skip settles the reward at once: powerups on the board and in the queue pay their values, each coin in
    /// flight one coin. Only flyers leave the fly-to layer, and only coins among them are paid.
    /// </summary>
    [Fact]
    public void A_skip_pays_board_and_queued_powerups_and_flying_coins_and_removes_only_the_flyers()
    {
        var (f, manager) = Level();
        using var _ = f;
        var screen = Kit.Screen("Screen").Node;
        LevelGoalsUI.Template.Instantiate(screen).Init(new List<LevelGoal>
        {
            new() { GoalType = GoalType.COIN, Threshold = 0 }, new() { GoalType = GoalType.GEMS_RED, Threshold = 5 },
        }, false);
        var layer = new SceneNode("FlyTo", screen);
        layer.AddComponent<RectBox>().Stretch();
        var permanent = new SceneNode("Permanent", layer);
        layer.AddComponent<FlyToUIParent>();
        FlyingCoin.Template.Instantiate(layer);
        FlyingCoin.Template.Instantiate(layer);
        FlyingPieceUI.Template.Instantiate(layer).Init(PieceType.RED);
        f.Step(3);
        PowerupFixture.Set(f, 1, 1, PieceType.BOMB);
        PowerupFixture.Set(f, 2, 2, PieceType.DISCO);
        var goals = GoalsManager.Instance!;

        manager.SkipFanfare();
        f.Step();
        // Bomb 3 + disco 5 + two coins; the start coins of a level without difficulty are 0.
        Assert.Equal(3 + 5 + 2, goals.GetCurrentVal(GoalType.COIN, PieceType.NONE, 0));
        Assert.True(manager.DoSkip);
        Assert.False(permanent == null);
        Assert.Empty(layer.GetComponentsInChildren<FlyToGoalUI>(true));
        Assert.IsAssignableFrom<ShowLevelCompleteEndGameState>(manager.CurrentState);
        Assert.Equal(PieceType.BOMB, f.Tile(1, 1).Piece!.GetPieceType());
    }
}
