/*
 * Carries one cohort's rows and its two sizes as plain mutable fields, with a text form for
 * printing.
 */
using System.Text;

namespace Mossgrove.Server;

/// <summary>One event leaderboard cohort as the meta-game service returns it.</summary>
public sealed class FullLeaderboardData
{
    public List<LeaderboardInfo> Entries = new();
    public long CohortSize;
    public long MaxCohortSize;

    public override string ToString()
    {
        // Each row ends in a comma and a space, the last too; Id shows the username: "[{Id: ann,
        // Rank: 1, Score: 50}, ]".
        var text = new StringBuilder($"CohortSize: {CohortSize}, MaxCohortSize: {MaxCohortSize}, Entries: [");
        foreach (var e in Entries)
            text.Append("{Id: ").Append(e.Username).Append(", Rank: ").Append(e.Rank).Append(", Score: ").Append(e.Score).Append("}, ");
        return text.Append(']').ToString();
    }
}
