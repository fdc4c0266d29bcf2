using Mossgrove.Engine;

namespace Mossgrove.RemoteConfig;

/// <summary>
/// A remote-configured feature with one reachable instance: the first copy to wake registers, a later copy removes
/// its node, and <see cref="MarkForRefresh"/> flags the instance to re-read its key on its next frame.
/// </summary>
public abstract class RemoteConfigHolder<TSelf> : ABTesting_Base where TSelf : RemoteConfigHolder<TSelf>
{
    protected bool _refreshConfigData;

    private static readonly bool ResetRegistered = Statics.Registered(() => Instance = null);

    public static TSelf? Instance { get; private set; }

    public static void MarkForRefresh()
    {
        if (Instance != null)
            Instance._refreshConfigData = true;
    }

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Destroy(Node);
            return;
        }
        Instance = (TSelf)this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    /// <summary>Takes the refresh flag: true once per flag, cleared before the read.</summary>
    protected bool TakeRefresh()
    {
        if (!_refreshConfigData)
            return false;
        _refreshConfigData = false;
        return true;
    }
}
