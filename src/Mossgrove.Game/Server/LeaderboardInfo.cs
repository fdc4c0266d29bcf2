using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Server;

/// <summary>One leaderboard row, its fields as texts as the server delivers them.</summary>
public sealed class LeaderboardInfo(string rank, string username, string userId, string score)
{
    public string Rank = rank;
    public string Username = username;
    public string UserId = userId;
    public string Score = score;

    /// <summary>A practice rival of the local server, not a player; its row says so.</summary>
    public bool IsPracticeRival;

    /// <summary>The avatar the server sent with the row, when it did; players' avatars come from their profiles.</summary>
    public string? AvatarName;

    public static int GetStringAsNumber(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            return value;
        Log.Error("Error parsing string: " + text);
        return 0;
    }

    public static string GetFormattedString(string text) => string.Format(CultureInfo.CurrentCulture, "{0:n0}", GetStringAsNumber(text));

    public int GetRankAsNumber() => GetStringAsNumber(Rank);

    public int GetScoreAsNumber() => GetStringAsNumber(Score);

    public string GetFormattedRank() => GetFormattedString(Rank);

    public string GetFormattedScore() => GetFormattedString(Score);
}
