using Mossgrove.Engine;
using Mossgrove.Platform;
using Nakama;

namespace Mossgrove.Server;

/// <summary>
/// The meta-game client: a container of systems over the game server's procedures, started with one session
/// (it never signs in by itself) and shut down when the session changes. Its network monitor asks the device's
/// reachability, then the game server, about once a minute, and logs each change.
/// </summary>
public sealed class MetaGameSystems(string label, NakamaHandler handler, ISession session)
{
    public const float MonitorSeconds = 60;

    private bool? _online;

    public string Label { get; } = label;

    public ISession Session { get; } = session;

    public bool IsInitialized { get; private set; }

    public EventLeaderboardsSystem EventLeaderboards { get; } = new(handler);

    public async Task InitializeAsync()
    {
        await Probe();
        IsInitialized = true;
        Monitor().Forget("Meta-game network monitor");
    }

    public Task ShutdownAsync()
    {
        IsInitialized = false;
        return Task.CompletedTask;
    }

    private async Task Monitor()
    {
        while (IsInitialized)
        {
            await GameTask.RealDelay(MonitorSeconds);
            if (IsInitialized)
                await Probe();
        }
    }

    private async Task Probe()
    {
        var online = BootServices.Connectivity.IsNetworkReachable
            && await handler.HasInternetConnectionAsync() == CloudServiceHandler.OnlineState.ONLINE;
        if (_online == online)
            return;
        _online = online;
        Log.Info($"[{Label}] Network is online: {online}");
    }
}
