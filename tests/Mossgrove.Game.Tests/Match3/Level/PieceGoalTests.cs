/*
 * Checks which goal GoalsManager gives for a piece type, including types such as ROCKET_VERTICAL
 * that count for no goal and give NONE.
 */
using Mossgrove.Match3;
using GoalType = Mossgrove.Match3.GoalsManager.GoalType;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Level;

/// <summary>The goal a matched piece counts for, worked out once for each type and kept.</summary>
public sealed class PieceGoalTests
{
    [Theory]
    [InlineData(PieceType.BLUE, GoalType.GEMS_BLUE)]
    [InlineData(PieceType.PURPLE, GoalType.GEMS_PURPLE)]
    [InlineData(PieceType.DUCK, GoalType.DUCK)]
    [InlineData(PieceType.BALLOON, GoalType.BALLOON)]
    [InlineData(PieceType.ROCKET_VERTICAL, GoalType.NONE)]
    [InlineData(PieceType.NONE, GoalType.NONE)]
    public void A_piece_type_counts_for_the_goal_of_its_name_the_first_time_and_every_time_after(PieceType type, GoalType goal)
    {
        Assert.Equal(goal, GoalsManager.GetPieceGoal(type));
        // Asking again for the same type covers the kept answer, which must equal the one first
        // worked out.
        Assert.Equal(goal, GoalsManager.GetPieceGoal(type));
    }
}
