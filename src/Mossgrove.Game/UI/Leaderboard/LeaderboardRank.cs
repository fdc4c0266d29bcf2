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

/// <summary>The rows' backings by kind, shared by the global and the event leaderboards.</summary>
public static class LeaderboardRowSprites
{
    public static List<LeaderboardRankSpritePair> Backings() => new()
    {
        new(LeaderboardRank.DEFAULT, UiStyle.Sprite("ui/row_default")),
        new(LeaderboardRank.FIRST, UiStyle.Sprite("ui/row_first")),
        new(LeaderboardRank.SECOND, UiStyle.Sprite("ui/row_second")),
        new(LeaderboardRank.THIRD, UiStyle.Sprite("ui/row_third")),
        new(LeaderboardRank.USER, UiStyle.Sprite("ui/row_user")),
    };

    /// <summary>
    /// A player's name on a row: left-aligned on one line, shrinking no further than <paramref name="smallest"/> and
    /// cut with "…" past that, and shown as typed, since players choose their names.
    /// </summary>
    public static void NameStyle(Label name, float smallest)
    {
        name.Alignment = UiAlignment.Left;
        name.MinFontSize = smallest;
        name.Ellipsis = true;
        name.RichText = false;
    }
}
