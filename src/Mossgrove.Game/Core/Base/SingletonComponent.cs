using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>A component found on demand in the loaded scenes when nobody has registered it yet.</summary>
public class SingletonComponent<T> : SceneActor where T : SceneActor
{
    private static T? _cached;

    // The scenes' version when a search last found none: asked again and again (a sound for every piece that breaks
    // on a board without a sound manager), the search is repeated only once the scenes have changed.
    private static int? _missingAt;

    // Every T is made through this constructor when T is a single component of its own kind; while none has been made
    // in this process, there is none for a search to find, however often the scenes change.
    private static int _made;
    private static readonly bool MadeHere = typeof(SingletonComponent<T>).IsAssignableFrom(typeof(T));

    protected SingletonComponent()
    {
        if (this is T)
            Interlocked.Increment(ref _made);
    }

    private static readonly bool ResetRegistered = Statics.Registered(() =>
    {
        _cached = null;
        _missingAt = null;
    });

    public static T? Instance
    {
        get
        {
            if (_cached == null && (!MadeHere || Volatile.Read(ref _made) > 0) && _missingAt != SceneNode.HierarchyVersion)
            {
                var version = SceneNode.HierarchyVersion;
                _cached = FindInLoadedScenes();
                _missingAt = _cached == null ? version : null;
            }
            if (_cached == null)
                Log.Warning($"[SingletonComponent] Returning null instance for component of type {typeof(T).FullName}.");
            return _cached;
        }
    }

    public static bool Exists() => _cached != null;

    protected override void Awake() => SetInstance();

    public bool SetInstance()
    {
        var own = Node.GetComponent<T>();
        if (_cached != null && !ReferenceEquals(_cached, own))
        {
            Log.Warning($"[SingletonComponent] Instance already set for type {typeof(T).FullName}");
            Destroy(Node);
            return false;
        }
        _cached = own;
        return true;
    }

    private static T? FindInLoadedScenes()
    {
        var scenes = World.Current.Scenes;
        foreach (var scene in scenes.Loaded.Append(scenes.Persistent))
        {
            var found = scene.FindAll<T>().FirstOrDefault(c => c.IsActiveAndEnabled || c.Node.ActiveInHierarchy);
            if (found != null)
                return found;
        }
        return null;
    }
}
