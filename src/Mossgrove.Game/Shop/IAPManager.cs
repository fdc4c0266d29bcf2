using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Shop;

/// <summary>
/// The store's purchase manager. The desktop build sells nothing through a store, so its catalogue is empty and
/// it is ready as soon as it is initialised.
/// </summary>
public class IAPManager : SceneActorSingleton<IAPManager>
{
    public bool IsInitialized { get; protected set; }

    public bool HasTransactionInProgress { get; protected set; }

    public virtual void Initialize() => IsInitialized = true;
}
