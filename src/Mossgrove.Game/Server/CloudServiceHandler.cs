using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Server;

/// <summary>
/// The game-server session. With no server configured the session is set up offline: it counts as initialised
/// and the player's local state stands as it is.
/// </summary>
public class CloudServiceHandler : SceneActorSingleton<CloudServiceHandler>
{
    public bool Initialized { get; protected set; }

    public virtual Task Initialize()
    {
        if (!Initialized)
        {
            Initialized = true;
            Log.Info("[CloudServiceHandler] No game server configured; playing offline");
        }
        return Task.CompletedTask;
    }
}
