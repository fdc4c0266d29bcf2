using Mossgrove.Core;
using Mossgrove.Platform;

namespace Mossgrove.Game.Tests.Boot;

[Collection(ServiceCollection.Name)]
public sealed class TimeSyncTests
{
    // Tests of what a reply does give the query far more time than a loopback answer takes, even on a busy machine;
    // only the time-out test times out.
    private static ServiceSettings Server(int port, double timeout = 30) => new ServiceSettings()
        .With(ServiceKeys.TimeServerHost, "127.0.0.1")
        .With(ServiceKeys.TimeServerPort, port.ToString(System.Globalization.CultureInfo.InvariantCulture))
        .With(ServiceKeys.TimeServerTimeoutSeconds, timeout.ToString(System.Globalization.CultureInfo.InvariantCulture));

    [Fact]
    public void A_daytime_reply_sets_the_offset_without_holding_up_the_frame()
    {
        // The device clock reads 2026-03-01 12:00; the server says two hours earlier.
        using var server = new LoopbackServer("\n61100 26-03-01 10:00:00 00 0 0  50.0 UTC(NIST) * \n");
        using var world = new ServiceWorld(Server(server.Port));
        var startedAt = world.Clock.MonotonicSeconds;
        var sync = TimeSync.Template.Instantiate();
        Assert.False(sync.DidSyncTime);
        Assert.True(world.StepUntil(() => sync.Synchronisation.IsCompleted));
        Assert.True(sync.DidSyncTime);
        // The frames stepped while the reply was on its way moved the device clock on, not the server's reply.
        var stepped = TimeSpan.FromSeconds(world.Clock.MonotonicSeconds - startedAt);
        Assert.InRange(sync.ServerTimeOffset, TimeSpan.FromHours(-2) - stepped - TimeSpan.FromSeconds(1), TimeSpan.FromHours(-2));
        Assert.InRange((sync.ServerSyncedTime - new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Utc)).TotalSeconds, 0, 2);
        Assert.Equal(0, world.Errors);

        // A user changing the device's date moves neither clock: they rest on the time since start-up.
        var before = sync.ServerSyncedTime;
        world.Clock.SetCalendar(new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Assert.Equal(before, sync.ServerSyncedTime);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("\n61100 not a date at all, but long enough\n")]
    [InlineData(null)]
    public void A_bad_or_silent_server_fails_within_the_time_out_and_keeps_the_device_clock(string? reply)
    {
        // A silent server is given a time-out longer than the default: the query must wait for the one set, no
        // less. A lower bound holds however busy the machine is; how much later it ends is left to the frame bound.
        var timeout = reply is null ? TimeSync.DefaultTimeoutSeconds + 0.5 : 30;
        using var server = new LoopbackServer(reply);
        using var world = new ServiceWorld(Server(server.Port, timeout));
        var watch = WallClock.StartTimer();
        var sync = TimeSync.Template.Instantiate();
        Assert.True(world.StepUntil(() => sync.Synchronisation.IsCompleted, maxFrames: 15000));
        if (reply is null)
            Assert.True(watch.Elapsed.TotalSeconds >= timeout - 0.1, $"gave up after {watch.Elapsed.TotalSeconds:0.00} s of a {timeout} s time-out");
        Assert.False(sync.DidSyncTime);
        Assert.Equal(TimeSpan.Zero, sync.ServerTimeOffset);
        Assert.Equal(sync.DeviceTime, sync.ServerSyncedTime);
        Assert.Single(world.Lines, l => l.Line.StartsWith("[TimeSync] Failed to get server time, reason: ", StringComparison.Ordinal));
        Assert.Contains(world.Lines, l => l.Line.Contains("Server Time: " + DateTime.MinValue, StringComparison.Ordinal));
    }

    [Fact]
    public void A_refused_connection_fails_and_no_host_skips_the_server()
    {
        using (var world = new ServiceWorld(Server(LoopbackServer.ClosedPort())))
        {
            var sync = TimeSync.Template.Instantiate();
            Assert.True(world.StepUntil(() => sync.Synchronisation.IsCompleted));
            Assert.False(sync.DidSyncTime);
            Assert.Equal(1, world.Errors);
        }
        using (var world = new ServiceWorld())
        {
            var sync = TimeSync.Template.Instantiate();
            Assert.True(sync.DidSyncTime);
            Assert.Equal(TimeSpan.Zero, sync.ServerTimeOffset);
            Assert.Empty(world.Lines);
        }
    }

    [Fact]
    public void Reply_parsing_and_debug_time_texts()
    {
        var parsed = TimeSync.ParseReply("\n60664 24-12-20 13:05:07 00 0 0 155.0 UTC(NIST) * \n");
        Assert.Equal(new DateTime(2024, 12, 20, 13, 5, 7, DateTimeKind.Utc), parsed);
        Assert.Equal(DateTimeKind.Utc, parsed.Kind);
        Assert.Throws<FormatException>(() => TimeSync.ParseReply("\n60664 24-12"));
        Assert.True(TimeSync.IsValidTime(""));
        Assert.True(TimeSync.IsValidTime("20/12/2024 1:05 PM"));
        Assert.False(TimeSync.IsValidTime("2024-12-20"));
        Assert.Equal("20/12/2024 1:05 PM", TimeSync.FormatTime(new DateTime(2024, 12, 20, 13, 5, 0)));
    }

    [Fact]
    public void The_developers_shift_moves_the_synchronised_clock_only_with_the_tools_on_and_now_puts_it_back()
    {
        using var server = new LoopbackServer("\n61100 26-03-01 10:00:00 00 0 0  50.0 UTC(NIST) * \n");
        using var world = new ServiceWorld(Server(server.Port));
        var sync = TimeSync.Template.Instantiate();
        Assert.True(world.StepUntil(() => sync.Synchronisation.IsCompleted));
        var synced = sync.ServerSyncedTime;
        var offset = sync.ServerTimeOffset;
        Assert.InRange(offset.TotalHours, -2.5, -1.99);
        Assert.False(sync.SetTime_Debug("05/07/2026 3:30 PM", ""));
        Assert.Equal(synced, sync.ServerSyncedTime);

        Mossgrove.Debug.DeveloperTools.Enabled = true;
        Assert.False(sync.SetTime_Debug("2026-07-05", ""));
        Assert.True(sync.SetTime_Debug("05/07/2026 3:30 PM", ""));
        // The shift stands on the server's time, not the device's, and the clock runs on from it.
        Assert.Equal(new DateTime(2026, 7, 5, 15, 30, 0, DateTimeKind.Utc), sync.ServerSyncedTime, TimeSpan.FromSeconds(2));
        Assert.Equal(offset, sync.ServerTimeOffset);
        Assert.True(sync.SetTime_Debug("", ""));
        Assert.Equal(synced, sync.ServerSyncedTime, TimeSpan.FromSeconds(2));
    }
}
