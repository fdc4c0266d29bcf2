/*
 * Runs real levels through the autoplay harness and reads the goal panel: first its title on a
 * bonus and an ordinary level, then the coin count as moves are played.
 */
using Mossgrove.Desktop;
using Mossgrove.Match3;
using GoalType = Mossgrove.Match3.GoalsManager.GoalType;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Level;

/// <summary>The goal panel of a bonus level: its coin goal is the coins earned, titled as such and counting up.</summary>
[Collection("Match3")]
public sealed class BonusLevelGoalTests
{
    [Theory]
    [InlineData(18, "Reward")]
    [InlineData(1, "Goals")]
    public void A_coin_goal_panel_is_titled_as_a_reward_and_other_goals_keep_their_title(int level, string title)
    {
        using var run = new AutoplayRun(level, 3);
        run.WaitForStart();
        Assert.Equal(title, LevelGoalsUI.Instance!.Title);
    }

    [Fact]
    public void The_bonus_level_coin_count_starts_at_zero_and_counts_the_coins_collected()
    {
        using var run = new AutoplayRun(18, 3);
        run.WaitForStart();
        Assert.Equal(GameModeBase.LevelDifficulty.BONUS, run.Mode.GetLevelDifficulty());
        var widget = LevelGoalsUI.Instance!.GetGoalUI(GoalType.COIN)!;
        Assert.Equal("0", widget.CountText);
        int Coins() => GoalsManager.Instance!.GetCurrentVal(GoalType.COIN, PieceType.NONE, 0);
        // Not every move need earn coins, so up to six are tried, stopping at the first that pays.
        for (var i = 0; i < 6 && Coins() == 0; i++)
        {
            run.PlayMove(AutoplayBot.Choose(Board.Instance!, run.Mode)!.Value);
            // The wait covers items still flying to the interface. A level that has ended
            // satisfies it alone, since && binds tighter than ||.
            run.WaitFor(() => Board.Instance!.IsBoardAtRest(true) && run.Mode.MovesInProgress == 0
                && !FlyToUIParent.Instance!.HasChildren() || run.Mode.HasEnded, "rest");
        }
        Assert.True(Coins() > 0);
        // The shown count can lag behind the goal's value, so the test waits for them to agree.
        run.WaitFor(() => widget.CountText == Coins().ToString(System.Globalization.CultureInfo.InvariantCulture), "the count to catch up");
        Assert.False(widget.CheckmarkShown);
        Assert.Equal(LevelGoalsUI.CoinGoalTitle, LevelGoalsUI.Instance.Title);
    }
}
