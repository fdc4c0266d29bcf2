using Newtonsoft.Json.Linq;

namespace Mossgrove.Platform;

public sealed partial class LocalGameServer
{
    /// <summary>The most entries one cohort of an event leaderboard holds; the next player to join opens a new one.</summary>
    public const int EventCohortSize = 50;

    private readonly List<EventBoardRules> _eventBoardRules = new();

    /// <summary>Sets how the boards with that id prefix run; rules for the same prefix are replaced.</summary>
    public void ConfigureEventBoard(EventBoardRules rules)
    {
        lock (_gate)
        {
            _eventBoardRules.RemoveAll(r => r.BoardPrefix == rules.BoardPrefix);
            _eventBoardRules.Add(rules);
        }
    }

    private EventBoardRules? RulesFor(string board)
    {
        lock (_gate)
            return _eventBoardRules.Where(r => board.StartsWith(r.BoardPrefix, StringComparison.Ordinal)).MaxBy(r => r.BoardPrefix.Length);
    }

    /// <summary>
    /// Event leaderboards: a player joins one by rolling it, which puts them in the newest cohort with room; before
    /// joining, reading gives an empty board, and claiming or scoring is refused with gRPC 9. A board without rules has one endless run, keeps
    /// each player's best and holds only players. A configured board starts afresh with each run, under the same id,
    /// fills each new cohort with practice rivals, adds or keeps scores by its rules, takes scores only while the run
    /// lasts, and can still be read and claimed after its end until the next run begins.
    /// </summary>
    private string EventLeaderboard(string user, string rpc, JToken? payload)
    {
        var args = payload is JValue { Type: JTokenType.String } text ? JToken.Parse((string)text!) : payload;
        var board = Text(args, "id");
        if (board.Length is 0 or > 128)
            throw LocalServerError.Invalid("Invalid event leaderboard id");
        var rules = RulesFor(board);
        var now = _now();
        var run = rules?.RunAt(now) ?? 0;
        var key = rules == null ? board : Key(board, run);
        var cohort = Scalar<long?>("SELECT cohort FROM event_scores WHERE board = $b AND owner_id = $o", ("$b", key), ("$o", user));
        if (cohort is null && rules != null && rpc != EventLeaderboardRpc.Roll && run > 0 && LastJoinedRun(board, user, run) is { } last)
        {
            // The last run the player joined, read or claimed once later ones have begun, until they join another.
            (key, run) = (Key(board, last), last);
            cohort = Scalar<long?>("SELECT cohort FROM event_scores WHERE board = $b AND owner_id = $o", ("$b", key), ("$o", user));
        }
        if (rpc == EventLeaderboardRpc.Roll)
            cohort ??= Join(user, key, rules != null);
        else if (cohort is null && rpc == EventLeaderboardRpc.Get)
            return new JObject { ["count"] = 0, ["max_count"] = EventCohortSize, ["scores"] = new JArray() }.ToString(Newtonsoft.Json.Formatting.None);
        else if (cohort is null)
            throw LocalServerError.Api(400, "Player has not joined this event leaderboard", LocalServerError.FailedPrecondition);
        else if (rpc == EventLeaderboardRpc.Update)
        {
            if (rules == null || now <= rules.EndOf(run))
                Score(user, key, args, rules?.AddsScores == true);
        }
        else if (rpc == EventLeaderboardRpc.Claim)
        {
            if (Scalar<long>("SELECT claimed FROM event_scores WHERE board = $b AND owner_id = $o", ("$b", key), ("$o", user)) != 0)
                throw LocalServerError.Api(400, "Event leaderboard rewards already claimed", LocalServerError.FailedPrecondition);
            Execute("UPDATE event_scores SET claimed = 1 WHERE board = $b AND owner_id = $o", ("$b", key), ("$o", user));
        }
        else if (rpc != EventLeaderboardRpc.Get)
            throw LocalServerError.Missing("RPC function not found");
        return Cohort(key, cohort.Value, rules, run);
    }

    /// <summary>The latest run before <paramref name="run"/> in which the player holds a place on that board; none if none.</summary>
    private long? LastJoinedRun(string board, string user, long run)
    {
        using var cmd = Command("SELECT board FROM event_scores WHERE owner_id = $o AND substr(board, 1, length($p)) = $p", null,
            ("$o", user), ("$p", board + "#"));
        using var rows = cmd.ExecuteReader();
        long? last = null;
        while (rows.Read())
            if (long.TryParse(rows.GetString(0).AsSpan(board.Length + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var r)
                && r < run && (last is null || r > last))
                last = r;
        return last;
    }

    private static string Key(string board, long run) => board + "#" + run.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private long Join(string user, string key, bool withRivals)
    {
        var joined = Scalar<long>("SELECT COUNT(*) FROM event_scores WHERE board = $b", ("$b", key));
        var cohort = joined / (withRivals ? EventCohortSize - RivalsPerCohort : EventCohortSize);
        Execute("INSERT INTO event_scores (board, owner_id, cohort, score, subscore, update_time, claimed) VALUES ($b, $o, $c, 0, 0, $t, 0)",
            ("$b", key), ("$o", user), ("$c", cohort), ("$t", Stamp()));
        return cohort;
    }

    private void Score(string user, string key, JToken? args, bool adds)
    {
        var score = (long?)args?["score"] ?? 0;
        var subscore = (long?)args?["subscore"] ?? 0;
        if (adds)
        {
            Execute("UPDATE event_scores SET update_time = CASE WHEN $s > 0 THEN $t ELSE update_time END, score = MAX(0, score + $s), subscore = $ss " +
                    "WHERE board = $b AND owner_id = $o", ("$s", score), ("$ss", subscore), ("$t", Stamp()), ("$b", key), ("$o", user));
            return;
        }
        // The stamp changes only with a better score, so that of two equal scores the earlier one ranks first.
        Execute("UPDATE event_scores SET update_time = CASE WHEN $s > score THEN $t ELSE update_time END, " +
                "subscore = CASE WHEN $s > score THEN $ss ELSE subscore END, score = MAX(score, $s) WHERE board = $b AND owner_id = $o",
            ("$s", score), ("$ss", subscore), ("$t", Stamp()), ("$b", key), ("$o", user));
    }

    private string Cohort(string key, long cohort, EventBoardRules? rules, long run)
    {
        using var cmd = Command("SELECT e.owner_id, u.username, e.score FROM event_scores e JOIN users u ON u.id = e.owner_id " +
                                "WHERE e.board = $b AND e.cohort = $c ORDER BY e.score DESC, e.subscore DESC, e.update_time ASC, e.owner_id ASC",
            null, ("$b", key), ("$c", cohort));
        using var rows = cmd.ExecuteReader();
        var players = new List<JObject>();
        while (rows.Read())
            players.Add(new JObject { ["id"] = rows.GetString(0), ["username"] = rows.GetString(1), ["score"] = rows.GetInt64(2) });
        // Players come first among equal scores: the rivals' scores are read off the clock, not earned earlier.
        var all = rules == null ? players
            : players.Concat(RivalRows(key, cohort, rules, run)).Select((row, i) => (row, i))
                .OrderByDescending(p => (long)p.row["score"]!).ThenBy(p => p.i).Select(p => p.row).ToList();
        var scores = new JArray();
        foreach (var row in all)
        {
            row["rank"] = scores.Count + 1;
            scores.Add(row);
        }
        return new JObject { ["count"] = scores.Count, ["max_count"] = EventCohortSize, ["scores"] = scores }.ToString(Newtonsoft.Json.Formatting.None);
    }

    private const string EventSchema = """
        CREATE TABLE IF NOT EXISTS event_scores (board TEXT NOT NULL, owner_id TEXT NOT NULL, cohort INTEGER NOT NULL,
            score INTEGER NOT NULL, subscore INTEGER NOT NULL, update_time TEXT NOT NULL, claimed INTEGER NOT NULL,
            PRIMARY KEY (board, owner_id));
        """;
}
