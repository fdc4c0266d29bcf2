using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>
/// A component with one reachable instance: the first copy to wake registers, later copies remove their whole
/// node, and by default the registered node survives scene loads.
/// </summary>
public abstract class SceneActorSingleton<T> : SceneActor where T : SceneActorSingleton<T>
{
    private static T? _instance;

    private static readonly bool ResetRegistered = Statics.Registered(() => _instance = null);

    public static T? Instance
    {
        get
        {
            if (_instance != null)
                return _instance;
            Log.Warning($"{typeof(T).FullName} Instance is null");
            return null;
        }
    }

    /// <summary>Whether the registered instance exists, without the warning.</summary>
    public static bool HasInstance => _instance != null;

    public virtual bool SettingDontDestroyOnLoad => true;

    protected override void Awake() => SetInstance();

    public bool SetInstance()
    {
        if (_instance != null && !ReferenceEquals(_instance, this))
        {
            Destroy(Node);
            return false;
        }
        _instance = (T)this;
        if (SettingDontDestroyOnLoad)
            World.Current.Scenes.KeepAcrossLoads(RootOf(Node));
        return true;
    }

    protected override void OnDestroy()
    {
        if (_instance != null && ReferenceEquals(_instance, this))
            _instance = null;
    }

    private static SceneNode RootOf(SceneNode node)
    {
        while (node.Parent is not null)
            node = node.Parent;
        return node;
    }
}
