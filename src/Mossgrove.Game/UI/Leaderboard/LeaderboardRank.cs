using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Which backing a leaderboard row wears.</summary>
public enum LeaderboardRank
{
    NONE = 0,
    DEFAULT = 1,
    FIRST = 2,
    SECOND = 3,
    THIRD = 4,
    USER = 5,
}

public sealed record LeaderboardRankSpritePair(LeaderboardRank Rank, Sprite Sprite);
