namespace Mossgrove.Match3;

/// <summary>Sound ids that the level flow plays.</summary>
public static class SoundIds
{
    public const string GOAL_COMPLETED = "goal_completed";
    public const string LAST_GOAL_COMPLETED = "last_goal_completed";
}
