namespace Mossgrove.Match3;

/// <summary>The running level's goals as the obstacles that serve them read them.</summary>
public static class LevelGoalLookup
{
    /// <summary>The goal's threshold; null when the level has no goal of the type.</summary>
    public static int? Threshold(GoalsManager.GoalType goalType) =>
        GameModeBase.Instance?.GetGoalsWithStatus().Find(g => g.LevelGoal.GoalType == goalType)?.LevelGoal.Threshold;

    /// <summary>True when the level has no such goal or its count has reached the threshold.</summary>
    public static bool IsComplete(GoalsManager.GoalType goalType, PieceType colour)
    {
        if (Threshold(goalType) is not { } threshold)
            return true;
        return threshold - (GoalsManager.Instance?.GetCurrentVal(goalType, colour, 0) ?? 0) <= 0;
    }
}
