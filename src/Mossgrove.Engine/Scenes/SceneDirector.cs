namespace Mossgrove.Engine;

public enum SceneLoadMode
{
    Single,
    Additive,
}

/// <summary>
/// Loads and unloads scenes. Requests never finish inside the call: they are carried out at the start of a later
/// frame, the scene's nodes wake, and then the operation reports completion. A request made by such a completion is
/// carried out in the same frame, after its starts and updates and before anything is drawn.
/// </summary>
public sealed class SceneDirector
{
    private readonly World _world;
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneOperation> _pending = new();

    internal SceneDirector(World world)
    {
        _world = world;
        Persistent = new Scene("KeptAcrossLoads", -1) { IsLoaded = true };
        ActiveScene = new Scene("Untitled", -1) { IsLoaded = true };
        _loaded.Add(ActiveScene);
    }

    /// <summary>Where nodes kept across scene loads live; not counted as a loaded scene.</summary>
    public Scene Persistent { get; }

    public Scene ActiveScene { get; private set; }

    /// <summary>Loaded scenes, persistent objects excluded.</summary>
    public int LoadedCount => _loaded.Count;

    public IReadOnlyList<Scene> Loaded => _loaded;

    public int PendingCount => _pending.Count;

    public event Action<Scene, Scene>? ActiveSceneChanged;

    public event Action<Scene, SceneLoadMode>? SceneLoaded;

    /// <summary>A built-in scene was asked to load, by name: what it will show can be made while it loads.</summary>
    public event Action<string>? LoadAsked;

    public event Action<Scene>? SceneUnloaded;

    public Scene? GetLoaded(string name) => _loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>
    /// The first active node of that name in any loaded scene (those kept across loads last), depth first in
    /// hierarchy order; inactive and destroyed nodes are not seen.
    /// </summary>
    public SceneNode? FindActive(string name)
    {
        foreach (var scene in _loaded.Append(Persistent))
        {
            foreach (var root in scene.Roots)
            {
                if (FindActive(root, name) is { } found)
                    return found;
            }
        }
        return null;
    }

    private static SceneNode? FindActive(SceneNode node, string name)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
            return null;
        if (node.Name == name)
            return node;
        foreach (var child in node.Children)
        {
            if (FindActive(child, name) is { } found)
                return found;
        }
        return null;
    }

    public SceneOperation LoadAsync(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        var op = new SceneOperation(name, mode, unload: null);
        Ask(op);
        LoadAsked?.Invoke(name);
        return op;
    }

    /// <summary>
    /// Loads a downloadable scene by its address. An address with no scene completes with no scene and is not
    /// logged here: the caller reports it in its own words.
    /// </summary>
    public SceneOperation LoadAddressAsync(string address, SceneLoadMode mode = SceneLoadMode.Single)
    {
        var op = new SceneOperation(address, mode, unload: null) { ByAddress = true };
        Ask(op);
        return op;
    }

    public SceneOperation LoadAsync(int buildIndex, SceneLoadMode mode = SceneLoadMode.Single)
    {
        var entry = SceneCatalog.GetByBuildIndex(buildIndex);
        return LoadAsync(entry?.Name ?? $"#{buildIndex}", mode);
    }

    public SceneOperation UnloadAsync(Scene scene)
    {
        var op = new SceneOperation(scene.Name, SceneLoadMode.Additive, scene);
        Ask(op);
        return op;
    }

    public SceneOperation? UnloadAsync(string name)
    {
        var scene = GetLoaded(name);
        return scene is null ? null : UnloadAsync(scene);
    }

    public void SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || ReferenceEquals(scene, ActiveScene))
            return;
        var old = ActiveScene;
        ActiveScene = scene;
        ActiveSceneChanged?.Invoke(old, scene);
    }

    /// <summary>Moves a root node (with its subtree) to the scene that survives loads.</summary>
    public void KeepAcrossLoads(SceneNode node)
    {
        if (node.Parent is not null)
            node.SetParent(null);
        if (ReferenceEquals(node.Scene, Persistent))
            return;
        node.Scene.RemoveRoot(node);
        Persistent.AddRoot(node);
        node.SetSceneRecursive(Persistent);
    }

    /// <summary>Carries out the requests made before this frame.</summary>
    internal void Step() => Drain(_pending, completionsAsk: true);

    /// <summary>
    /// Carries out, later in the same frame, the requests that this frame's completions made (the area asked for the
    /// moment the menu is in): the scene is there before anything is drawn, yet it wakes after the first frame's
    /// starts and updates of the scene that asked for it, as it would a frame later.
    /// </summary>
    internal void StepAsked() => Drain(_asked, completionsAsk: false);

    private void Drain(List<SceneOperation> requests, bool completionsAsk)
    {
        if (requests.Count == 0)
            return;
        var batch = requests.ToArray();
        requests.Clear();
        Run(batch, completionsAsk);
    }

    // Requests made by a completion of the frame's first pass wait in _asked for the same frame's later pass; those
    // made while a scene builds, or by any other caller, wait for the next frame.
    private bool _completing;
    private readonly List<SceneOperation> _asked = new();

    private void Ask(SceneOperation op) => (_completing ? _asked : _pending).Add(op);

    private void Run(SceneOperation[] batch, bool completionsAsk)
    {
        foreach (var op in batch)
        {
            if (!op.AllowActivation)
            {
                op.Progress = 0.9f;
                _pending.Add(op);
                continue;
            }
            try
            {
                if (op.SceneToUnload is not null)
                    Unload(op.SceneToUnload);
                else
                    op.Scene = Load(op.SceneName, op.Mode, op.ByAddress);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Scene {op.SceneName}");
            }
            _completing = completionsAsk;
            try
            {
                op.Complete();
            }
            finally
            {
                _completing = false;
            }
        }
    }

    private Scene? Load(string name, SceneLoadMode mode, bool byAddress)
    {
        var entry = SceneCatalog.Get(name);
        if (entry is null)
        {
            if (!byAddress)
                Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build");
            return null;
        }
        var scene = new Scene(name, entry.BuildIndex) { IsLoaded = true };
        var previous = ActiveScene;
        _loaded.Add(scene);
        SceneNode.Touch();
        // New roots made while building belong to the scene being built.
        ActiveScene = scene;
        if (mode == SceneLoadMode.Single)
        {
            foreach (var old in _loaded.ToArray())
            {
                if (!ReferenceEquals(old, scene))
                    Unload(old);
            }
        }
        _world.BeginBuild();
        try
        {
            entry.Build(scene);
        }
        finally
        {
            _world.EndBuild();
        }
        if (mode == SceneLoadMode.Additive && previous.IsLoaded)
            ActiveScene = previous;
        else if (!ReferenceEquals(previous, scene))
            ActiveSceneChanged?.Invoke(previous, scene);
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    private void Unload(Scene scene)
    {
        if (!scene.IsLoaded || ReferenceEquals(scene, Persistent))
            return;
        foreach (var root in scene.Roots.ToArray())
            _world.DestroyNodeNow(root);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ReferenceEquals(scene, ActiveScene))
        {
            var next = _loaded.Count > 0 ? _loaded[^1] : NewEmptyScene();
            var old = ActiveScene;
            ActiveScene = next;
            ActiveSceneChanged?.Invoke(old, next);
        }
        SceneUnloaded?.Invoke(scene);
    }

    private Scene NewEmptyScene()
    {
        var scene = new Scene("Untitled", -1) { IsLoaded = true };
        _loaded.Add(scene);
        return scene;
    }
}

/// <summary>A scene request in progress. <see cref="Completed"/> may be subscribed after the call: completion is always later.</summary>
public sealed class SceneOperation : IRoutineWait
{
    internal SceneOperation(string name, SceneLoadMode mode, Scene? unload)
    {
        SceneName = name;
        Mode = mode;
        SceneToUnload = unload;
    }

    public string SceneName { get; }
    public SceneLoadMode Mode { get; }
    internal Scene? SceneToUnload { get; }

    internal bool ByAddress { get; init; }

    /// <summary>The loaded scene, once done (null for an unload or a failed load).</summary>
    public Scene? Scene { get; internal set; }

    public bool IsDone { get; private set; }

    public float Progress { get; internal set; }

    /// <summary>While false, the load holds at 0.9 progress.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool KeepWaiting => !IsDone;

    public event Action<SceneOperation>? Completed;

    internal void Complete()
    {
        IsDone = true;
        Progress = 1;
        try
        {
            Completed?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Scene {SceneName} completion");
        }
    }
}
