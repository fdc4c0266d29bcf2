using Mossgrove.Platform;
using Nakama;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Server;

/// <summary>
/// Event leaderboards of the meta-game service, one procedure per operation. Players are grouped into cohorts
/// by the server; an update before joining is refused with gRPC 3 or 9. Each call goes with the session of the moment. Failures arrive as the client's errors.
/// </summary>
public sealed class EventLeaderboardsSystem(NakamaHandler handler)
{
    public Task<EventLeaderboardReply?> RollAsync(string id, CancellationToken token) => Call(EventLeaderboardRpc.Roll, new JObject { ["id"] = id }, token);

    public Task<EventLeaderboardReply?> GetAsync(string id, CancellationToken token) => Call(EventLeaderboardRpc.Get, new JObject { ["id"] = id }, token);

    public Task<EventLeaderboardReply?> ClaimAsync(string id, CancellationToken token) => Call(EventLeaderboardRpc.Claim, new JObject { ["id"] = id }, token);

    public Task<EventLeaderboardReply?> UpdateAsync(string id, long score, long subscore, CancellationToken token) =>
        Call(EventLeaderboardRpc.Update, new JObject { ["id"] = id, ["score"] = score, ["subscore"] = subscore }, token);

    private async Task<EventLeaderboardReply?> Call(string rpc, JObject payload, CancellationToken token)
    {
        if (handler.Connection.Client is null)
            throw new InvalidOperationException("No game-server client");
        // The session of the moment, refreshed when the server refuses it: one kept from the start goes stale.
        var reply = await handler.WithSessionAsync((client, session) => client.RpcAsync(session, rpc, payload.ToString(Newtonsoft.Json.Formatting.None), null, token));
        return string.IsNullOrEmpty(reply?.Payload) ? null : EventLeaderboardReply.Parse(reply.Payload);
    }
}

/// <summary>A cohort as the service answers it: its size, its largest size and its scores in order.</summary>
public sealed record EventLeaderboardReply(long Count, long MaxCount, List<LeaderboardInfo> Scores)
{
    public static EventLeaderboardReply Parse(string json)
    {
        var root = JObject.Parse(json);
        var scores = (root["scores"] as JArray ?? new JArray()).Select(s => new LeaderboardInfo(
            ((long?)s["rank"] ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture), (string?)s["username"] ?? "",
            (string?)s["id"] ?? "", ((long?)s["score"] ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            IsPracticeRival = s["metadata"] is JObject { } meta && (bool?)meta["practice"] == true,
            AvatarName = s["metadata"] is JObject { } m ? (string?)m["avatar"] : null,
        }).ToList();
        return new EventLeaderboardReply((long?)root["count"] ?? 0, (long?)root["max_count"] ?? 0, scores);
    }
}
