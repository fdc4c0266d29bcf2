namespace Mossgrove.Engine;

/// <summary>
/// A recipe for a tree of nodes with a main component. Each copy is built fresh and fully wired before any of
/// its actors wake; they wake inside <see cref="Instantiate"/>, so the caller can use the copy at once.
/// </summary>
public sealed class Template<T> where T : SceneActor, new()
{
    private readonly Action<SceneNode, T> _build;
    private T? _prototype;

    public Template(string name, Action<SceneNode, T> build)
    {
        Name = name;
        _cloneName = name + "(Clone)";
        _build = build;
    }

    // Made once: boards build hundreds of copies of one template.
    private readonly string _cloneName;

    public string Name { get; }

    /// <summary>Builds a copy named "Name(Clone)" under the parent (or as a root of the active scene).</summary>
    public T Instantiate(SceneNode? parent = null) => Instantiate(parent, null);

    /// <summary>Builds a copy placed at a world position before it wakes.</summary>
    public T Instantiate(SceneNode? parent, Point3? worldPosition)
    {
        var world = World.Current;
        world.BeginBuild();
        try
        {
            var node = new SceneNode(_cloneName, parent);
            var actor = node.AddComponent<T>();
            _build(node, actor);
            if (worldPosition is { } p)
                node.Position = p;
            return actor;
        }
        finally
        {
            world.EndBuild();
        }
    }

    /// <summary>
    /// The uncopied original: built once, kept inactive across scene loads and never woken, for code that
    /// reads a template's settings or calls it without making a copy.
    /// </summary>
    public T Prototype
    {
        get
        {
            if (_prototype is not null && !_prototype.IsDestroyed)
                return _prototype;
            var world = World.Current;
            world.BeginBuild();
            try
            {
                var holder = new SceneNode("Templates");
                holder.SetActive(false);
                world.Scenes.KeepAcrossLoads(holder);
                var node = new SceneNode(Name, holder);
                _prototype = node.AddComponent<T>();
                _build(node, _prototype);
            }
            finally
            {
                world.EndBuild();
            }
            return _prototype;
        }
    }

    public override string ToString() => Name;
}
