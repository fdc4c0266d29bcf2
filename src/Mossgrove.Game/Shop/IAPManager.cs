using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.Shop;

/// <summary>
/// The store's purchase manager. The desktop build sells nothing through a store, so its catalogue is empty and
/// it is ready as soon as the local store has started.
/// </summary>
public class IAPManager : SceneActorSingleton<IAPManager>
{
    public bool IsInitialized { get; protected set; }

    public bool HasTransactionInProgress { get; protected set; }

    /// <summary>Connects to the store; a store that cannot start leaves the manager not ready, and the boot's wait for it ends on its own.</summary>
    public virtual void Initialize()
    {
        try
        {
            IsInitialized = BootServices.Purchases.Initialize();
        }
        catch (Exception e)
        {
            Log.Warning($"[IAPManager] The store could not start: {e.Message}");
        }
    }
}
