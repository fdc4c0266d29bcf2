using System.Numerics;

namespace Mossgrove.Engine;

/// <summary>
/// An object in a scene: a place in the hierarchy, a 2D transform and a list of components.
/// Child counts include inactive children and children whose destruction is pending.
/// </summary>
public sealed partial class SceneNode : EngineObject
{
    private readonly List<SceneNode> _children = new();
    private readonly List<SceneActor> _components = new();
    private SceneNode? _parent;
    private bool _activeSelf = true;

    /// <summary>Creates a node under a parent, or as a root of the active scene.</summary>
    public SceneNode(string name = "Node", SceneNode? parent = null) : base(name)
    {
        if (parent is not null)
        {
            _parent = parent;
            parent._children.Add(this);
            Scene = parent.Scene;
            TouchHere();
        }
        else
        {
            Scene = World.Current.Scenes.ActiveScene;
            Scene.AddRoot(this);
        }
    }

    public Scene Scene { get; internal set; }

    public SceneNode? Parent => _parent;

    public int ChildCount => _children.Count;

    public ListView<SceneNode> Children => new(_children);

    public ListView<SceneActor> Components => new(_components);

    public SceneNode GetChild(int index) => _children[index];

    /// <summary>Layer number 0..31, tested against camera culling masks and physics masks.</summary>
    public int Layer { get; set; }

    public string Tag { get; set; } = "";

    public bool ActiveSelf => _activeSelf;

    private static int _hierarchyVersion;

    /// <summary>
    /// Moves on whenever a node is made, moved, switched on or off or given a component, or a scene's roots change,
    /// in any world: what was read of the hierarchy (a search that found nothing, whether a node is switched on)
    /// holds while it stands still.
    /// </summary>
    public static int HierarchyVersion => Volatile.Read(ref _hierarchyVersion);

    internal static void Touch() => Interlocked.Increment(ref _hierarchyVersion);

    // The hierarchy version at which this node or one under it was last made, moved, switched or given a component.
    private int _subtreeAt;

    /// <summary>
    /// The <see cref="HierarchyVersion"/> at which something in this node's own tree last changed as that counts: what
    /// was read of the tree holds while it stands still, however much changes elsewhere (a board's pieces coming and
    /// going leaves an interface's tree as it was).
    /// </summary>
    public int SubtreeVersion => Volatile.Read(ref _subtreeAt);

    /// <summary>A change to the hierarchy at this node, which its ancestors' trees take part in.</summary>
    private void TouchHere()
    {
        var version = Interlocked.Increment(ref _hierarchyVersion);
        var epoch = Volatile.Read(ref _castEpoch);
        _ownCastStamp = epoch;
        for (var node = this; node is not null; node = node._parent)
        {
            node._subtreeAt = version;
            node._castStamp = epoch;
        }
    }

    // The pointer casts through every interface tree every frame, though most of a tree stands as it was: a subtree
    // that held nothing under the pointer last time holds nothing now unless something in it, or above it, changed
    // since. Every change a cast can see (a move, a resize, a switch, a part added, removed or reordered, a flag that
    // steers hits) stamps the node itself, and the node and its ancestors as trees, with the current epoch; every cast
    // ends the epoch. A walk up stops at a node stamped in this epoch already: its ancestors were stamped with it, so
    // each chain costs one walk a frame.
    private static int _castEpoch = 1;
    private int _castStamp;
    private int _ownCastStamp;

    /// <summary>Changes whenever something a cast reads in this node's tree changed since the last cast.</summary>
    internal int CastStamp => _castStamp;

    /// <summary>
    /// Changes whenever something of this node's own that a cast reads changed: its placement, box, switch, parts or
    /// flags, which carry down to everything under it.
    /// </summary>
    internal int OwnCastStamp => _ownCastStamp;

    /// <summary>Marks a change at this node that a cast through its tree could see.</summary>
    internal void MarkCastChanged()
    {
        var epoch = Volatile.Read(ref _castEpoch);
        _ownCastStamp = epoch;
        for (var node = this; node is not null && node._castStamp != epoch; node = node._parent)
            node._castStamp = epoch;
    }

    /// <summary>Ends a cast's epoch: what changes after it stamps every ancestor again.</summary>
    internal static void EndCastEpoch() => Interlocked.Increment(ref _castEpoch);

    // Whether this node and every ancestor are switched on, as of a hierarchy version: asked many times a frame for
    // every node that updates, animates, collides or draws, and changed only by a switch or a move.
    private int _chainAt = int.MinValue;
    private bool _chainActive;

    // The engine's own loops ask this of every actor they visit each frame: the answer kept for the current version is
    // read in place, and only a stale one walks the chain.
    public bool ActiveInHierarchy
    {
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        get => !IsDestroyed && (_chainAt == HierarchyVersion ? _chainActive : ChainActive());
    }

    private bool ChainActive()
    {
        var version = HierarchyVersion;
        var active = true;
        for (var node = this; node is not null; node = node._parent)
        {
            if (!node._activeSelf)
            {
                active = false;
                break;
            }
        }
        _chainActive = active;
        _chainAt = version;
        return active;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
            return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        TouchHere();
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive)
            World.Current.OnHierarchyActiveChanged(this, isActive);
    }

    public int SiblingIndex
    {
        get => _parent is null ? Scene.IndexOfRoot(this) : _parent._children.IndexOf(this);
        set
        {
            if (_parent is null)
            {
                Scene.MoveRoot(this, value);
                return;
            }
            var list = _parent._children;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            _parent.MarkCastChanged();
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Moves the node under a new parent (null: a root of its scene), keeping its world placement by default.</summary>
    public void SetParent(SceneNode? parent, bool keepWorldPosition = true)
    {
        if (ReferenceEquals(parent, _parent))
            return;
        for (var p = parent; p is not null; p = p._parent)
        {
            if (ReferenceEquals(p, this))
                throw new InvalidOperationException($"{Name} cannot become a child of its own descendant {parent!.Name}");
        }
        var world = WorldMatrix;
        var worldZ = Position.Z;
        var wasActive = ActiveInHierarchy;
        if (_parent is not null)
        {
            _parent._children.Remove(this);
            // The tree it leaves changes too.
            _parent.TouchHere();
        }
        else
        {
            Scene.RemoveRoot(this);
        }
        _parent = parent;
        TouchHere();
        if (parent is not null)
        {
            parent._children.Add(this);
            SetSceneRecursive(parent.Scene);
        }
        else
        {
            Scene.AddRoot(this);
        }
        if (keepWorldPosition)
            SetWorldMatrix(world, worldZ);
        else
            MarkTransformDirty();
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive)
            World.Current.OnHierarchyActiveChanged(this, isActive);
    }

    internal void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var child in _children)
            child.SetSceneRecursive(scene);
    }

    /// <summary>
    /// Finds a direct child by name, or a descendant by a path of names joined with '/'. The path is walked in place,
    /// not split: views look their parts up every frame.
    /// </summary>
    public SceneNode? Find(string path)
    {
        var node = this;
        var rest = path.AsSpan();
        while (true)
        {
            var cut = rest.IndexOf('/');
            var part = cut < 0 ? rest : rest[..cut];
            SceneNode? next = null;
            foreach (var child in node._children)
            {
                if (child.Name is { } name && part.SequenceEqual(name) && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            node = next;
            if (cut < 0)
                return node;
            rest = rest[(cut + 1)..];
        }
    }

    /// <summary>Depth-first search of the subtree, this node included.</summary>
    public SceneNode? FindDeep(string name)
    {
        if (Name == name)
            return this;
        foreach (var child in _children)
        {
            var found = child.FindDeep(name);
            if (found is not null)
                return found;
        }
        return null;
    }

    public bool IsChildOf(SceneNode other)
    {
        for (var p = this; p is not null; p = p._parent)
        {
            if (ReferenceEquals(p, other))
                return true;
        }
        return false;
    }

    // ---- components ----

    /// <summary>Adds a component. It wakes inside this call when the node is active (and not being built from a template).</summary>
    public T AddComponent<T>() where T : SceneActor, new() => (T)AddComponent(new T());

    public SceneActor AddComponent(SceneActor actor)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add {actor.GetType().Name} to destroyed node {Name}");
        actor.Node = this;
        _components.Add(actor);
        ComponentsVersion++;
        TouchHere();
        World.Current.OnActorAdded(actor);
        return actor;
    }

    public T? GetComponent<T>() where T : class
    {
        // Indexed rather than enumerated: game code asks for components many times a frame.
        var components = _components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is T t && !c.IsDestroyed)
                return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        }
        return list;
    }

    /// <summary>Depth first in hierarchy order, this node included.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf)
            return null;
        var own = GetComponent<T>();
        if (own is not null && (includeInactive || ActiveInHierarchy))
            return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>The same search into a list the caller keeps, which is cleared first: per-frame passes allocate nothing.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        into.Clear();
        CollectInChildren(into, includeInactive);
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf)
            return;
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        }
        foreach (var child in _children)
            child.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node is not null; node = node._parent)
        {
            var found = node.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    internal void RemoveComponent(SceneActor actor)
    {
        _components.Remove(actor);
        ComponentsVersion++;
        MarkCastChanged();
    }

    /// <summary>Moves on whenever a component is added or removed: what was read of the node's components holds meanwhile.</summary>
    internal int ComponentsVersion { get; private set; }

    /// <summary>What the pointer's cast found among the components, as of a <see cref="ComponentsVersion"/>.</summary>
    internal Canvas.CastParts? CastParts { get; set; }

    internal void DetachFromParent()
    {
        if (_parent is not null)
        {
            _parent._children.Remove(this);
            _parent.MarkCastChanged();
        }
        else
            Scene.RemoveRoot(this);
    }

    internal override void DestroyNow() => World.Current.DestroyNodeNow(this);

    public override string ToString() => Name;

    public string Path => _parent is null ? Name : $"{_parent.Path}/{Name}";
}
