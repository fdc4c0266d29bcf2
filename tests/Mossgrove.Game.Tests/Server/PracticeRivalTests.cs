/*
 * Checks how the local server fills and runs its event boards: which rivals appear, how they grow,
 * how posts are combined, and when a run ends and the next begins. Two tests go through a launched
 * device and its data manager, moving the clock to cross the limits of a run. The third skips the
 * game and talks to two server objects over one database file with plain clients. In each case the
 * board's rules are configured before the first call that touches the board.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Platform;
using Mossgrove.Server;

namespace Mossgrove.Game.Tests.Server;

/// <summary>
/// The local server's practice rivals and run rules, and the leaderboard mode against them: a score counted once when
/// the first joining failed, and a claim lost offline that keeps the record for the results to come again.
/// </summary>
public sealed class PracticeRivalTests : IDisposable
{
    private readonly ServerWorld _world = new();

    /// <summary>
    /// The name is a prefix: "orchard_" covers the board "orchard_down". The run opened an hour
    /// ago, takes scores for three days and comes round again after nine.
    /// </summary>
    private EventBoardRules Rules(string board, bool adds) =>
        new(board, adds, _world.Now.AddHours(-1), TimeSpan.FromDays(3), TimeSpan.FromDays(9), 100, 600);

    /// <summary>
    /// Joins id and name and sorts them, so two boards compare equal when they have the same
    /// rivals, whatever their ranks. Scores are left out because they grow with time.
    /// </summary>
    private static string[] Rivals(FullLeaderboardData board) =>
        board.Entries.Where(e => e.IsPracticeRival).Select(e => e.UserId + e.Username).Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void A_run_of_a_configured_board_has_the_same_growing_rivals_for_everyone_adds_posts_and_the_next_run_starts_afresh()
    {
        _world.Server.ConfigureEventBoard(Rules("orchard_", adds: true));
        var ann = _world.Launch("ann");
        ann.Run(ann.Data.RollEventLeaderboardAsync("orchard_down", default));
        ann.Run(ann.Data.UpdateEventLeaderboardAsync("orchard_down", 30, 0, default, true));
        // This board adds its posts, so 30 and then 25 make 55.
        var first = ann.Run(ann.Data.UpdateEventLeaderboardAsync("orchard_down", 25, 0, default, true))!;
        Assert.Equal("55", first.Entries.Single(e => e.UserId == ann.UserId).Score);
        Assert.Equal(LocalGameServer.RivalsPerCohort, Rivals(first).Length);
        Assert.All(first.Entries.Where(e => e.IsPracticeRival), e => Assert.False(string.IsNullOrEmpty(e.AvatarName)));
        var annId = ann.UserId;

        // Two days on, a second player meets the same rivals, further on; the first player's score is as posted.
        _world.Close();
        // The world's time moves before the next launch, so Bob's device starts two days later,
        // still inside the three-day run.
        _world.Now = _world.Now.AddDays(2);
        var bob = _world.Launch("bob");
        var later = bob.Run(bob.Data.RollEventLeaderboardAsync("orchard_down", default))!;
        Assert.Equal(Rivals(first), Rivals(later));
        // The sum is compared because not every single rival needs to have moved on.
        Assert.True(later.Entries.Where(e => e.IsPracticeRival).Sum(e => e.GetScoreAsNumber()) > first.Entries.Where(e => e.IsPracticeRival).Sum(e => e.GetScoreAsNumber()));
        Assert.Equal("55", later.Entries.Single(e => e.UserId == annId).Score);
        // Ranks must run from 1 to the number of entries in list order, without gaps or shared
        // places.
        Assert.Equal(Enumerable.Range(1, later.Entries.Count).Select(r => r.ToString(System.Globalization.CultureInfo.InvariantCulture)), later.Entries.Select(e => e.Rank));

        // After the end the board can be read and claimed, but takes no more score; the next run is a new cohort.
        bob.Clock.Advance(TimeSpan.FromDays(2).TotalSeconds);
        Assert.Equal("0", bob.Run(bob.Data.UpdateEventLeaderboardAsync("orchard_down", 40, 0, default, true))!.Entries.Single(e => e.UserId == bob.UserId).Score);
        Assert.NotNull(bob.Run(bob.Data.ClaimEventLeaderboardAsync("orchard_down", default)));
        // Ten days after the first launch the nine-day cycle has turned. Bob starts again at 0
        // with a full set of rivals, and Ann is absent because she has not joined this run.
        bob.Clock.Advance(TimeSpan.FromDays(6).TotalSeconds);
        var next = bob.Run(bob.Data.RollEventLeaderboardAsync("orchard_down", default))!;
        Assert.Equal(("0", 1 + LocalGameServer.RivalsPerCohort), (next.Entries.Single(e => e.UserId == bob.UserId).Score, next.Entries.Count));
        Assert.DoesNotContain(next.Entries, e => e.UserId == annId);
        Assert.Empty(bob.Errors);
    }

    [Fact]
    public void A_board_that_keeps_the_best_keeps_the_best_and_global_boards_have_no_rivals()
    {
        _world.Server.ConfigureEventBoard(Rules("streak_", adds: false));
        var ann = _world.Launch("ann");
        ann.Run(ann.Data.UpdateEventLeaderboardAsync("streak_week", 4, 0, default, true));
        // The lower post of 2 leaves the 4 in place, where an adding board would show 6.
        var board = ann.Run(ann.Data.UpdateEventLeaderboardAsync("streak_week", 2, 0, default, true))!;
        Assert.Equal("4", board.Entries.Single(e => e.UserId == ann.UserId).Score);
        ann.Run(ann.Data.UpdateLeaderboardAsync("global_win_streak_leaderboard", 4));
        // Single proves that the global board holds Ann alone, without rivals.
        Assert.Single(ann.Run(ann.Data.GetLeaderboardAsync("global_win_streak_leaderboard", 50, false, default))!);
        ann.ClearErrorsOf("Could not Update Event Leaderboard");
        Assert.Empty(ann.Errors);
    }

    [Fact]
    public void Two_games_on_one_server_file_share_a_cohort_and_see_each_other_s_scores()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("mossgrove-shared-").FullName, LocalGameServer.FileName);
        var key = new byte[32];
        // The two servers are separate objects that share only the file and the key, so whatever
        // one sees of the other has to come through the database.
        using var first = new LocalGameServer(file, key, "server-key", "http-key", () => _world.Now);
        using var second = new LocalGameServer(file, key, "server-key", "http-key", () => _world.Now);
        foreach (var server in new[] { first, second })
            server.ConfigureEventBoard(Rules("orchard_", adds: true));
        // Signs in, joins the cohort and posts a score on the given server, then returns the raw
        // reply of the post. Await blocks until it is all done, so Ann's score is stored before
        // Bob's call begins.
        string Post(LocalGameServer server, string device, int score) => ServerWorld.Await(async () =>
        {
            var client = new Nakama.Client("http", "127.0.0.1", 7350, "server-key", new LocalHttpAdapter(server), false);
            var session = await client.AuthenticateDeviceAsync(ServerWorld.DeviceId(device), null, true);
            await client.RpcAsync(session, EventLeaderboardRpc.Roll, "{\"id\":\"orchard_down\"}");
            return (await client.RpcAsync(session, EventLeaderboardRpc.Update, "{\"id\":\"orchard_down\",\"score\":" + score + "}")).Payload;
        });
        Post(first, "ann", 30);
        var seen = EventLeaderboardReply.Parse(Post(second, "bob", 45));
        // The scores are texts and sort as such, which matches their order as numbers here because
        // both have two digits.
        Assert.Equal(new[] { "30", "45" }, seen.Scores.Where(e => !e.IsPracticeRival).Select(e => e.Score).Order());
        // Two players and one set of rivals: the second server joined the existing cohort instead
        // of filling another.
        Assert.Equal(LocalGameServer.RivalsPerCohort + 2, seen.Scores.Count);
    }

    public void Dispose() => _world.Dispose();
}
