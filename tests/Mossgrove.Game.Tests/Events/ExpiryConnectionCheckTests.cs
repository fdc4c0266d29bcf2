/*
 * Drives an expired collection event in leaderboard mode through repeated expiry passes, against a
 * server whose connection check ends when the test says so. Expiring prepares world, organizer and
 * server; Passes repeats the expiry step; the tests then complete server.Pending and look at the
 * number of checks and the event's state. The server's OnlineStatus at that moment is the answer
 * the organizer finds.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Core;
using Mossgrove.Server;

namespace Mossgrove.Game.Tests.Events;

/// <summary>
/// An expired collection event in its leaderboard phase asks, on every expiry pass, whether the player is online
/// before it shows the results: one check at a time, none for a minute after one found the player offline, and a
/// check that ends after the event has moved on changes nothing.
/// </summary>
[Collection(CoreWorldCollection.Name)]
public sealed class ExpiryConnectionCheckTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it. The organizer is left in
    /// ExpiringIcons with no check begun.
    /// </summary>
    private static (EventWorld World, CollectionEventOrganizer Organizer, HeldServer Server) Expiring()
    {
        var world = new EventWorld();
        var server = new SceneNode("Server").AddComponent<HeldServer>();
        server.OnlineStatus = CloudServiceHandler.OnlineState.OFFLINE;
        var organizer = CollectionEventFixture.Running(world.Manager, "orchard", "RedGems", new[] { 10 }, new[] { 10 });
        // Writes the private field that links the event to its leaderboard definition. The ID must
        // match the one registered next, and both must be in place before LoadLeaderboardMode.
        PlainJson.FromJsonOverwrite("{\"_leaderboardModeEventId\":\"OrchardLeaderboardMode\"}", organizer.CollectionEventData);
        world.Manager.UseLeaderboardDefinitions(new[]
        {
            PlainJson.ToJson(new LeaderboardModeCollectionEventData { EventID = "OrchardLeaderboardMode", LeaderboardID = "orchard_", EventIconKey = "orchard_leaderboard_bar" }),
        });
        organizer.LoadLeaderboardMode();
        organizer.CollectionEventInstance.CollectionEventProgress.LeaderboardMode = true;
        organizer.SetState(EventState.ExpiringIcons);
        return (world, organizer, server);
    }

    /// <summary>
    /// One pass reports the icons as done and then runs a frame, so that work begun by the report
    /// can go on.
    /// </summary>
    private static void Passes(EventWorld world, CollectionEventOrganizer organizer, int count)
    {
        for (var i = 0; i < count; i++)
        {
            organizer.IconUpdateDone();
            world.Step();
        }
    }

    [Fact]
    public void Offline_the_passes_share_one_check_and_wait_a_minute_before_the_next()
    {
        var (world, organizer, server) = Expiring();
        using var _ = world;
        Assert.True(organizer.IsInLeaderboardMode());
        Passes(world, organizer, 5);
        // The first check is still held open, so the other four passes must not begin their own.
        Assert.Equal(1, server.Checks);
        // Ends the check while the status is still OFFLINE, which starts the cooldown.
        server.Pending!.SetResult();
        Passes(world, organizer, 5);
        Assert.Equal((1, EventState.ExpiringIcons, true), (server.Checks, organizer.CurrentState, organizer.IsConnectionCheckCooldownRunning));
        // The constant is in milliseconds; whole-number division gives seconds, and the added
        // second carries the clock past the end of the wait.
        world.Advance(TimeSpan.FromSeconds(CollectionEventOrganizer.CONNECTION_CHECK_WAIT_TIME_MILLISECONDS / 1000 + 1));
        Assert.False(organizer.IsConnectionCheckCooldownRunning);
        Passes(world, organizer, 3);
        // Three passes add one check, because the new one is held open as well.
        Assert.Equal(2, server.Checks);
    }

    [Fact]
    public void A_check_that_ends_after_the_event_moved_on_shows_nothing()
    {
        var (world, organizer, server) = Expiring();
        using var _ = world;
        Passes(world, organizer, 1);
        // The state changes while the check is still pending, and the check then ends with the
        // player online. That answer would otherwise let the results show, so Expired must survive
        // it.
        organizer.SetState(EventState.Expired);
        server.OnlineStatus = CloudServiceHandler.OnlineState.ONLINE;
        server.Pending!.SetResult();
        world.Step(3);
        Assert.Equal(EventState.Expired, organizer.CurrentState);
    }
}
