using Mossgrove.Engine;
using Nakama;

namespace Mossgrove.Server;

/// <summary>
/// The meta-game client: a container of systems over the game server's procedures, started with one session
/// (it never signs in by itself) and shut down when the session changes. Its network monitor logs each change
/// of the server's reachability.
/// </summary>
public sealed class MetaGameSystems(string label, NakamaHandler handler, ISession session)
{
    private bool? _online;

    public string Label { get; } = label;

    public ISession Session { get; } = session;

    public bool IsInitialized { get; private set; }

    public EventLeaderboardsSystem EventLeaderboards { get; } = new(handler, session);

    public async Task InitializeAsync()
    {
        ReportNetwork(await handler.HasInternetConnectionAsync() == CloudServiceHandler.OnlineState.ONLINE);
        IsInitialized = true;
    }

    public Task ShutdownAsync()
    {
        IsInitialized = false;
        return Task.CompletedTask;
    }

    private void ReportNetwork(bool online)
    {
        if (_online == online)
            return;
        _online = online;
        Log.Info($"[{Label}] Network is online: {online}");
    }
}
