namespace Mossgrove.Engine;

/// <summary>A loaded scene: its root nodes, its name and its handle. Area scenes have no build index (-1).</summary>
public sealed class Scene
{
    private static int _nextHandle;
    private readonly List<SceneNode> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
        Handle = Interlocked.Increment(ref _nextHandle);
    }

    public string Name { get; }

    public int BuildIndex { get; }

    public int Handle { get; }

    public bool IsLoaded { get; internal set; }

    public ListView<SceneNode> Roots => new(_roots);

    public int RootCount => _roots.Count;

    internal void AddRoot(SceneNode node)
    {
        _roots.Add(node);
        SceneNode.Touch();
    }

    internal void RemoveRoot(SceneNode node)
    {
        _roots.Remove(node);
        SceneNode.Touch();
    }

    internal int IndexOfRoot(SceneNode node) => _roots.IndexOf(node);

    internal void MoveRoot(SceneNode node, int index)
    {
        _roots.Remove(node);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), node);
    }

    /// <summary>Every live component of type T in the scene, in hierarchy order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in _roots.ToArray())
        {
            if (!root.IsDestroyed)
                list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        }
        return list;
    }

    public override string ToString() => $"{Name}#{Handle}";
}
