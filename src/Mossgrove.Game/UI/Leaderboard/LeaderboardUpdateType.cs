namespace Mossgrove.UI;

/// <summary>One load each of the leaderboard page.</summary>
[Flags]
public enum LeaderboardUpdateType
{
    NONE = 0,
    GLOBAL_LEVEL = 1,
    FRIEND_LEVEL = 2,
    GLOBAL_WIN_STREAK = 4,
    FRIEND_WIN_STREAK = 8,
    LEVEL_USER = 16,
    WIN_STREAK_USER = 32,
    EVERYTHING = 63,
}
