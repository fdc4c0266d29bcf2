using Newtonsoft.Json.Linq;

namespace Mossgrove.Platform;

public sealed partial class LocalGameServer
{
    /// <summary>The most players one cohort of an event leaderboard holds; the next player to join opens a new one.</summary>
    public const int EventCohortSize = 50;

    /// <summary>
    /// Event leaderboards: a player joins one by rolling it, which puts them in the newest cohort with room; only
    /// the players who joined are in it. Reading, claiming or scoring before joining is refused with gRPC 9. A
    /// score keeps the player's best.
    /// </summary>
    private string EventLeaderboard(string user, string rpc, JToken? payload)
    {
        var args = payload is JValue { Type: JTokenType.String } text ? JToken.Parse((string)text!) : payload;
        var board = Text(args, "id");
        if (board.Length is 0 or > 128)
            throw LocalServerError.Invalid("Invalid event leaderboard id");
        var cohort = Scalar<long?>("SELECT cohort FROM event_scores WHERE board = $b AND owner_id = $o", ("$b", board), ("$o", user));
        if (rpc == EventLeaderboardRpc.Roll)
            cohort ??= Join(user, board);
        else if (cohort is null)
            throw LocalServerError.Api(400, "Player has not joined this event leaderboard", LocalServerError.FailedPrecondition);
        else if (rpc == EventLeaderboardRpc.Update)
            Score(user, board, args);
        else if (rpc == EventLeaderboardRpc.Claim)
        {
            if (Scalar<long>("SELECT claimed FROM event_scores WHERE board = $b AND owner_id = $o", ("$b", board), ("$o", user)) != 0)
                throw LocalServerError.Api(400, "Event leaderboard rewards already claimed", LocalServerError.FailedPrecondition);
            Execute("UPDATE event_scores SET claimed = 1 WHERE board = $b AND owner_id = $o", ("$b", board), ("$o", user));
        }
        else if (rpc != EventLeaderboardRpc.Get)
            throw LocalServerError.Missing("RPC function not found");
        return Cohort(board, cohort.Value);
    }

    private long Join(string user, string board)
    {
        var joined = Scalar<long>("SELECT COUNT(*) FROM event_scores WHERE board = $b", ("$b", board));
        var cohort = joined / EventCohortSize;
        Execute("INSERT INTO event_scores (board, owner_id, cohort, score, subscore, update_time, claimed) VALUES ($b, $o, $c, 0, 0, $t, 0)",
            ("$b", board), ("$o", user), ("$c", cohort), ("$t", Stamp()));
        return cohort;
    }

    private void Score(string user, string board, JToken? args)
    {
        var score = (long?)args?["score"] ?? 0;
        var subscore = (long?)args?["subscore"] ?? 0;
        // The stamp changes only with a better score, so that of two equal scores the earlier one ranks first.
        Execute("UPDATE event_scores SET update_time = CASE WHEN $s > score THEN $t ELSE update_time END, " +
                "subscore = CASE WHEN $s > score THEN $ss ELSE subscore END, score = MAX(score, $s) WHERE board = $b AND owner_id = $o",
            ("$s", score), ("$ss", subscore), ("$t", Stamp()), ("$b", board), ("$o", user));
    }

    private string Cohort(string board, long cohort)
    {
        using var cmd = Command("SELECT e.owner_id, u.username, e.score FROM event_scores e JOIN users u ON u.id = e.owner_id " +
                                "WHERE e.board = $b AND e.cohort = $c ORDER BY e.score DESC, e.subscore DESC, e.update_time ASC, e.owner_id ASC",
            null, ("$b", board), ("$c", cohort));
        using var rows = cmd.ExecuteReader();
        var scores = new JArray();
        while (rows.Read())
            scores.Add(new JObject
            {
                ["id"] = rows.GetString(0),
                ["username"] = rows.GetString(1),
                ["score"] = rows.GetInt64(2),
                ["rank"] = scores.Count + 1,
            });
        return new JObject { ["count"] = scores.Count, ["max_count"] = EventCohortSize, ["scores"] = scores }.ToString(Newtonsoft.Json.Formatting.None);
    }

    private const string EventSchema = """
        CREATE TABLE IF NOT EXISTS event_scores (board TEXT NOT NULL, owner_id TEXT NOT NULL, cohort INTEGER NOT NULL,
            score INTEGER NOT NULL, subscore INTEGER NOT NULL, update_time TEXT NOT NULL, claimed INTEGER NOT NULL,
            PRIMARY KEY (board, owner_id));
        """;
}
