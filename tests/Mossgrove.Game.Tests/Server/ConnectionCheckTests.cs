using Mossgrove.Server;

namespace Mossgrove.Game.Tests.Server;

/// <summary>The background connection check: the waits between its health checks, its callbacks, resume and arrival.</summary>
public sealed class ConnectionCheckTests : IDisposable
{
    private readonly ServerWorld _world = new();
    private readonly List<double> _checks = new();
    private ServerDevice? _device;

    public ConnectionCheckTests() => _world.Server.Requested += route =>
    {
        if (route.EndsWith("/healthcheck", StringComparison.Ordinal) && _device is { } device)
            lock (_checks)
                _checks.Add(device.Clock.MonotonicSeconds);
    };

    private int Checks
    {
        get
        {
            lock (_checks)
                return _checks.Count;
        }
    }

    /// <summary>Steps frames until that many health checks were sent. An unreachable server fails a check within the frame.</summary>
    private void StepUntilChecks(ServerDevice device, int count)
    {
        for (var frame = 0; frame < 20_000 && Checks < count; frame++)
            device.Step();
        Assert.Equal(count, Checks);
    }

    [Fact]
    public void An_offline_check_waits_longer_each_time_reports_its_first_failure_once_and_ends_when_the_server_answers()
    {
        _world.Server.Offline = true;
        var ann = _device = _world.Launch("ann", boot: false);
        ann.Boot();
        // The boot's own check stops; the page's check is the one measured.
        ann.Handler.StopConnectionCheck(ann.Handler, null, true);
        lock (_checks)
            _checks.Clear();
        var page = new object();
        var (spinner, firstFail, online) = (0, 0, 0);
        ann.Run(ann.Handler.RunConnectionCheckAsync(true, page, () => spinner++, () => online++, () => firstFail++, true));
        StepUntilChecks(ann, 9);
        var gaps = _checks.Zip(_checks.Skip(1), (a, b) => b - a).ToList();
        foreach (var (gap, wait) in gaps.Zip(new double[] { 5, 5, 10, 10, 15, 30, 60, 60 }))
            Assert.InRange(gap, wait, wait + 0.1);
        Assert.Equal((1, 1, 0), (spinner, firstFail, online));

        // Coming back to the game while the check waits its 60 s turn checks on the next frame.
        ann.Step(600);
        ann.World.SetPaused(true);
        ann.World.SetPaused(false);
        StepUntilChecks(ann, 10);
        Assert.InRange(_checks[^1] - _checks[^2], 10, 10.1);

        // A check from another source does not stop it.
        var stopped = false;
        ann.Handler.StopConnectionCheck(new object(), () => stopped = true, true);
        Assert.True(ann.Handler.IsBackgroundCheckRunning);
        Assert.False(stopped);

        _world.Server.Offline = false;
        ann.Step(60);
        ann.World.SetPaused(true);
        ann.World.SetPaused(false);
        ann.StepUntil(() => !ann.Handler.IsBackgroundCheckRunning, 600);
        Assert.Equal((1, 1, 1), (spinner, firstFail, online));
        Assert.Equal(CloudServiceHandler.OnlineState.ONLINE, ann.Handler.OnlineStatus);
        Assert.NotNull(ann.UserId);
        Assert.Empty(ann.Errors);
    }

    [Fact]
    public void A_page_that_waits_while_the_start_up_check_runs_is_told_when_that_check_reaches_the_server()
    {
        _world.Server.Offline = true;
        var ann = _device = _world.Launch("ann");
        Assert.True(ann.Handler.IsBackgroundCheckRunning);
        var (spinner, online) = (0, 0);
        ann.Run(ann.Handler.RunConnectionCheckAsync(true, new object(), () => spinner++, () => online++, null, true));
        Assert.Equal((1, 0), (spinner, online));
        _world.Server.Offline = false;
        ann.World.SetPaused(true);
        ann.World.SetPaused(false);
        ann.StepUntil(() => !ann.Handler.IsBackgroundCheckRunning, 600);
        Assert.Equal((1, 1), (spinner, online));
        Assert.NotNull(ann.UserId);
    }

    public void Dispose() => _world.Dispose();
}
