using Mossgrove.Engine;

namespace Mossgrove.Shop;

/// <summary>
/// A sheet that a local service form shows in the game window (the test store, checkout, offerwall, ad): one for
/// the whole run, kept across scene loads; a second copy removes itself. <see cref="Attach"/> hands the sheet to its
/// service, every frame, since the service in use may be replaced after the sheet woke.
/// </summary>
public abstract class LocalServiceSheet<TSelf> : SceneActor where TSelf : LocalServiceSheet<TSelf>
{
    private static readonly bool ResetRegistered = Statics.Registered(() => Instance = null);

    public static TSelf? Instance { get; private set; }

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Destroy(Node);
            return;
        }
        Instance = (TSelf)this;
        World.Current.Scenes.KeepAcrossLoads(Node);
        Woke();
        Attach();
    }

    /// <summary>What the sheet sets up once it is the instance.</summary>
    protected virtual void Woke()
    {
    }

    protected override void Update() => Attach();

    protected abstract void Attach();

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(Instance, this))
            return;
        Instance = null;
        Detached();
    }

    /// <summary>What the sheet undoes when the instance goes.</summary>
    protected virtual void Detached()
    {
    }
}
