using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Server;

/// <summary>
/// The game-server session. With no server configured the session is set up offline: it counts as initialised
/// and the player's local state stands as it is.
/// </summary>
public class CloudServiceHandler : SceneActorSingleton<CloudServiceHandler>
{
    public enum OnlineState
    {
        UNKNOWN = 0,
        ONLINE = 1,
        OFFLINE = 2,
    }

    public bool Initialized { get; protected set; }

    public virtual OnlineState OnlineStatus { get; set; }

    public ICloudIOService CloudIOService { get; protected set; } = new OfflineCloudIOService();

    public ILeaderboardService LeaderboardService { get; protected set; } = new OfflineLeaderboardService();

    public virtual Task Initialize()
    {
        if (!Initialized)
        {
            Initialized = true;
            OnlineStatus = OnlineState.OFFLINE;
            Log.Info("[CloudServiceHandler] No game server configured; playing offline");
        }
        return Task.CompletedTask;
    }

    /// <summary>The account's name on the server; none without an account.</summary>
    public virtual string? GetUsername() => null;
}
