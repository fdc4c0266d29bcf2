/*
 * Keeps the plain leaderboards of the local server, with one stored score per player and board.
 * WriteRecord works out the new score from the operator and the old one, then stores it;
 * ListRecords returns a page of the board or a window around one player. Both take ranks from
 * Ranked, which reads the whole board in order, so a rank is never stored: it is the position in
 * that list plus one.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Platform;

public sealed partial class LocalGameServer
{
    /// <summary>
    /// A larger limit is refused, not cut down to this.
    /// </summary>
    private const int MaxListLimit = 100;

    /// <summary>
    /// One record per player and board. The board's own rule (no operator, or BEST) keeps the higher score;
    /// SET, INCREMENT and DECREMENT do as they say.
    /// </summary>
    private string WriteRecord(string user, string board, JToken? body)
    {
        if (!Leaderboards.Contains(board))
            throw LocalServerError.Missing("Leaderboard not found");
        if (!long.TryParse(Text(body, "score"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var score))
            throw LocalServerError.Invalid("Invalid score");
        // A missing or unreadable subscore becomes 0, whereas a bad score is refused.
        long.TryParse(Text(body, "subscore"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var subscore);
        var op = Text(body, "operator");
        // The name is copied into the record, so a renamed player appears under the old name until
        // their next write.
        var name = Scalar<string>("SELECT username FROM users WHERE id = $id", ("$id", user));
        var old = Scalar<long?>("SELECT score FROM records WHERE board = $b AND owner_id = $o", ("$b", board), ("$o", user));
        // With 30 stored and 50 sent, SET and the default give 50, INCREMENT gives 80 and
        // DECREMENT gives 0, as it stops at zero. A first record takes the sent score, except
        // under DECREMENT, which counts down from 0.
        var next = (op, old) switch
        {
            (_, null) when op != "DECREMENT" => score,
            ("SET", _) => score,
            ("INCREMENT", _) => (old ?? 0) + score,
            ("DECREMENT", _) => Math.Max(0, (old ?? 0) - score),
            _ => Math.Max(old!.Value, score),
        };
        var stamp = Stamp();
        // The stamp changes only with the score, so that of two equal scores the earlier one ranks first.
        Execute("INSERT INTO records VALUES ($b, $o, $n, $s, $ss, $t, $t) ON CONFLICT (board, owner_id) DO UPDATE SET username = $n, " +
                "update_time = CASE WHEN score <> $s THEN $t ELSE update_time END, score = $s, subscore = $ss",
            ("$b", board), ("$o", user), ("$n", name), ("$s", next), ("$ss", subscore), ("$t", stamp));
        // The board is ranked after the write, so the reply holds the new place.
        return RecordJson(board, user, Ranked(board).FindIndex(r => r.Owner == user) + 1, name, next, stamp).ToString(Newtonsoft.Json.Formatting.None);
    }

    private string ListRecords(string path, Dictionary<string, List<string>> query)
    {
        // "{board}/owner/{id}" splits into three parts and asks for the window around that player;
        // other paths get the paged list.
        var rest = path["/v2/leaderboard/".Length..].Split('/');
        var board = Uri.UnescapeDataString(rest[0]);
        if (!Leaderboards.Contains(board))
            throw LocalServerError.Missing("Leaderboard not found");
        var limit = query.TryGetValue("limit", out var l) && int.TryParse(l[0], out var n) ? n : 10;
        if (limit is < 1 or > MaxListLimit)
            throw LocalServerError.Invalid("Invalid limit - limit must be between 1 and 100");
        var ranked = Ranked(board);
        var records = new JArray();
        var owners = new JArray();
        if (rest.Length == 3 && rest[1] == "owner")
        {
            // Around the owner: a window of the limit's size that holds the owner's record.
            var at = ranked.FindIndex(r => r.Owner == Uri.UnescapeDataString(rest[2]));
            // With 20 records and a limit of 5, an owner at index 7 gets 5 to 9, and one at index
            // 19 gets 15 to 19, as the window shifts to stay full. An owner without a record gets
            // an empty list.
            if (at >= 0)
                foreach (var i in Enumerable.Range(Math.Max(0, Math.Min(at - limit / 2, ranked.Count - limit)), Math.Min(limit, ranked.Count)))
                    records.Add(Json(board, ranked, i));
            return new JObject { ["records"] = records }.ToString(Newtonsoft.Json.Formatting.None);
        }
        // The cursor is simply the index of the next record, so scores written between two pages
        // can shift what the second one shows.
        var start = query.TryGetValue("cursor", out var c) && int.TryParse(c[0], out var s) ? Math.Max(0, s) : 0;
        for (var i = start; i < Math.Min(ranked.Count, start + limit); i++)
            records.Add(Json(board, ranked, i));
        // Owner records come worst first; the game turns them round and ranks them from 1.
        if (query.TryGetValue("owner_ids", out var ids))
            for (var i = ranked.Count - 1; i >= 0; i--)
                if (ids.Contains(ranked[i].Owner))
                    owners.Add(Json(board, ranked, i));
        var result = new JObject { ["records"] = records, ["owner_records"] = owners, ["rank_count"] = ranked.Count.ToString(CultureInfo.InvariantCulture) };
        // With 25 records and a limit of 10 the cursors are 10 and 20; the third page has none,
        // which marks the end.
        if (start + limit < ranked.Count)
            result["next_cursor"] = (start + limit).ToString(CultureInfo.InvariantCulture);
        return result.ToString(Newtonsoft.Json.Formatting.None);
    }

    private sealed record RankedRecord(string Owner, string Username, long Score, string Updated);

    private List<RankedRecord> Ranked(string board)
    {
        // The owner id settles full ties, so the order, and with it ranks and pages, stays the
        // same from one read to the next.
        using var cmd = Command("SELECT owner_id, username, score, update_time FROM records WHERE board = $b ORDER BY score DESC, update_time ASC, owner_id ASC",
            null, ("$b", board));
        using var rows = cmd.ExecuteReader();
        var list = new List<RankedRecord>();
        while (rows.Read())
            list.Add(new RankedRecord(rows.GetString(0), rows.GetString(1), rows.GetInt64(2), rows.GetString(3)));
        return list;
    }

    private static JObject Json(string board, List<RankedRecord> ranked, int i) =>
        RecordJson(board, ranked[i].Owner, i + 1, ranked[i].Username, ranked[i].Score, ranked[i].Updated);

    /// <summary>
    /// Scores and ranks go out as text in the invariant culture, while the two counts are JSON
    /// numbers.
    /// </summary>
    private static JObject RecordJson(string board, string owner, int rank, string name, long score, string stamp) => new()
    {
        ["leaderboard_id"] = board,
        ["owner_id"] = owner,
        ["username"] = name,
        ["score"] = score.ToString(CultureInfo.InvariantCulture),
        ["subscore"] = "0",
        ["num_score"] = 1,
        ["max_num_score"] = 1000000,
        ["rank"] = rank.ToString(CultureInfo.InvariantCulture),
        ["create_time"] = stamp,
        ["update_time"] = stamp,
    };
}
