/*
 * Checks the event board calls by their results and by the requests they cause. The constructor
 * listens to the server and notes the last word of each event leaderboard route, and Calls hands
 * over the notes and empties them, so an assertion covers the steps since the one before. Rows,
 * cohorts and claims live on the server, which is why two devices launched in one test can meet in
 * one cohort.
 */
namespace Mossgrove.Game.Tests.Server;

/// <summary>Event leaderboards through the meta-game client, on the local server: joining, scoring, claiming.</summary>
public sealed class EventLeaderboardTests : IDisposable
{
    private const string Board = "spring_hunt";
    private readonly ServerWorld _world = new();
    private readonly List<string> _calls = new();

    public EventLeaderboardTests() => _world.Server.Requested += route =>
    {
        // Keeps the part after the last underscore: a route ending in event_leaderboard_roll is
        // noted as "roll".
        if (route.Contains("event_leaderboard_", StringComparison.Ordinal))
            lock (_calls)
                _calls.Add(route[(route.LastIndexOf('_') + 1)..]);
    };

    private string[] Calls()
    {
        lock (_calls)
        {
            var calls = _calls.ToArray();
            _calls.Clear();
            return calls;
        }
    }

    /// <summary>
    /// Without autoJoin a refused update ends there, with null and a logged error. With it, the
    /// client rolls into a cohort and sends the same update again.
    /// </summary>
    [Fact]
    public void An_update_before_joining_rolls_once_when_asked_and_is_refused_when_not_while_a_read_finds_an_empty_board()
    {
        var ann = _world.Launch("ann");
        Assert.Null(ann.Run(ann.Data.UpdateEventLeaderboardAsync(Board, 40, 0, default, autoJoin: false)));
        // Before joining the board reads as empty; only scoring is refused.
        Assert.Empty(ann.Run(ann.Data.GetEventLeaderboardAsync(Board, default))!.Entries);
        Assert.Equal(new[] { "update", "get" }, Calls());
        Assert.Contains(ann.Errors, e => e.Contains("Could not Update Event Leaderboard. Message: ", StringComparison.Ordinal));

        var joined = ann.Run(ann.Data.UpdateEventLeaderboardAsync(Board, 40, 0, default, autoJoin: true))!;
        Assert.Equal(new[] { "update", "roll", "update" }, Calls());
        // Ann is the first of at most 50 in her cohort, and her score counts once although two
        // updates were sent.
        Assert.Equal((1L, 50L, "40"), (joined.CohortSize, joined.MaxCohortSize, joined.Entries.Single().Score));
        var annId = ann.UserId;

        // A second player joins the same cohort; rows come best first, and rewards are claimed once.
        var bob = _world.Launch("bob");
        Assert.Equal(2, bob.Run(bob.Data.RollEventLeaderboardAsync(Board, default))!.CohortSize);
        var cohort = bob.Run(bob.Data.UpdateEventLeaderboardAsync(Board, 55, 0, default, autoJoin: true))!;
        Assert.Equal(new[] { ("1", bob.UserId, "55"), ("2", annId, "40") }, cohort.Entries.Select(e => (e.Rank, (string?)e.UserId, e.Score)));
        Assert.NotNull(bob.Run(bob.Data.ClaimEventLeaderboardAsync(Board, default)));
        // The second claim is refused by returning null and logging, not by throwing.
        Assert.Null(bob.Run(bob.Data.ClaimEventLeaderboardAsync(Board, default)));
        Assert.Contains(bob.Errors, e => e.Contains("Could not Claim Event Leaderboard Rewards. Message: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Sets just the client's status; the server itself still answers. An empty call list therefore
    /// shows that the client stops before sending anything, and that it logs no error for it.
    /// </summary>
    [Fact]
    public void Offline_the_event_boards_answer_none_without_asking_the_server()
    {
        var ann = _world.Launch("ann");
        ann.Handler.OnlineStatus = Mossgrove.Server.CloudServiceHandler.OnlineState.OFFLINE;
        Assert.Null(ann.Run(ann.Data.RollEventLeaderboardAsync(Board, default)));
        Assert.Null(ann.Run(ann.Data.UpdateEventLeaderboardAsync(Board, 1, 0, default, autoJoin: true)));
        Assert.Empty(Calls());
        Assert.Empty(ann.Errors);
    }

    public void Dispose() => _world.Dispose();
}
