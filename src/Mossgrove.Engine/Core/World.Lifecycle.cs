using System.Runtime.CompilerServices;

namespace Mossgrove.Engine;

public sealed partial class World
{
    /// <summary>While building (a template or a scene), new actors wait and wake together when the build ends.</summary>
    internal void BeginBuild() => _buildDepth++;

    internal void EndBuild()
    {
        if (--_buildDepth > 0)
            return;
        var batch = TakeBatch(ref _buildAwake);
        var actors = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(batch);
        foreach (var actor in actors)
            actor.WaitsForBuild = false;
        foreach (var actor in actors)
        {
            if (!actor.IsDestroyed && !actor.Awoken && actor.Node.ActiveInHierarchy)
                WakeAndEnable(actor);
        }
        ReturnBatch(batch);
    }

    public bool IsBuilding => _buildDepth > 0;

    /// <summary>
    /// Runs <paramref name="build"/> as a scene's or a template's build runs: the actors it adds wake together when it
    /// ends, each fully wired, however late after its scene the part is built.
    /// </summary>
    public void Build(Action build)
    {
        BeginBuild();
        try
        {
            build();
        }
        finally
        {
            EndBuild();
        }
    }

    internal void OnActorAdded(SceneActor actor)
    {
        if (_buildDepth > 0)
        {
            actor.WaitsForBuild = true;
            _buildAwake.Add(actor);
            return;
        }
        if (actor.Node.ActiveInHierarchy)
            WakeAndEnable(actor);
    }

    private void WakeAndEnable(SceneActor actor)
    {
        actor.Awoken = true;
        actor.Node.MarkCastChanged();
        Invoke(actor, static a => a.Awake(), "Awake");
        if (actor.IsDestroyed || actor.IsDestroying)
            return;
        if (actor.Enabled && actor.Node.ActiveInHierarchy)
            EnableActor(actor);
    }

    internal void EnableActor(SceneActor actor)
    {
        if (actor.EnabledCalled)
            return;
        actor.EnabledCalled = true;
        if (actor.Listing == ActorListing.Renderer)
            Renderers.Add(Unsafe.As<Renderer2D>(actor));
        else if (actor.Listing == ActorListing.Camera)
            Cameras.Add(Unsafe.As<Camera2D>(actor));
        Invoke(actor, static a => a.OnEnable(), "OnEnable");
        if (!actor.Started && !actor.StartQueued)
        {
            actor.StartQueued = true;
            _toStart.Add(actor);
        }
    }

    internal void DisableActor(SceneActor actor)
    {
        if (!actor.EnabledCalled)
            return;
        actor.EnabledCalled = false;
        if (actor.Listing == ActorListing.Renderer)
            Renderers.Remove(Unsafe.As<Renderer2D>(actor));
        else if (actor.Listing == ActorListing.Camera)
            Cameras.Remove(Unsafe.As<Camera2D>(actor));
        Invoke(actor, static a => a.OnDisable(), "OnDisable");
    }

    /// <summary>The node's effective activity changed; wake, enable or disable everything below it.</summary>
    internal void OnHierarchyActiveChanged(SceneNode node, bool active)
    {
        if (active)
        {
            Activate(node);
            return;
        }
        Deactivate(node);
        Routines.StopAllUnder(node);
    }

    private void Activate(SceneNode node)
    {
        if (!node.ActiveSelf)
            return;
        using var actors = new PooledCopy<SceneActor>(node.Components);
        foreach (var actor in actors.Items)
        {
            if (actor.IsDestroyed)
                continue;
            if (!actor.Awoken)
            {
                if (_buildDepth > 0)
                {
                    // A flag rather than a search of the list: a scene's build holds thousands of actors, and
                    // switching on each of its dialogs would look through all of them for each actor under it.
                    if (!actor.WaitsForBuild)
                    {
                        actor.WaitsForBuild = true;
                        _buildAwake.Add(actor);
                    }
                    continue;
                }
                WakeAndEnable(actor);
            }
            else if (actor.Enabled)
            {
                EnableActor(actor);
            }
        }
        using var children = new PooledCopy<SceneNode>(node.Children);
        foreach (var child in children.Items)
            Activate(child);
    }

    private void Deactivate(SceneNode node)
    {
        using var actors = new PooledCopy<SceneActor>(node.Components);
        foreach (var actor in actors.Items)
        {
            if (actor.Awoken && !actor.IsDestroyed)
                DisableActor(actor);
        }
        using var children = new PooledCopy<SceneNode>(node.Children);
        foreach (var child in children.Items)
        {
            if (child.ActiveSelf)
                Deactivate(child);
        }
    }

    // ---- destruction ----

    internal void Destroy(EngineObject target, float delaySeconds)
    {
        if (delaySeconds > 0)
        {
            _delayedDestroy.Add((target, Time.Time + delaySeconds));
            return;
        }
        if (target.IsDestroying)
            return;
        target.IsDestroying = true;
        _pendingDestroy.Add(target);
    }

    /// <summary>Destroys at once, outside the frame's order; used by scene unloading and world disposal.</summary>
    public void DestroyImmediate(EngineObject target) => target.DestroyNow();

    private void RunDestroys()
    {
        if (_delayedDestroy.Count > 0)
        {
            for (var i = _delayedDestroy.Count - 1; i >= 0; i--)
            {
                var (target, at) = _delayedDestroy[i];
                if (Time.Time >= at)
                {
                    _delayedDestroy.RemoveAt(i);
                    Destroy(target, 0);
                }
            }
        }
        // Destroy handlers may destroy more; those go in the same pass.
        for (var i = 0; i < _pendingDestroy.Count; i++)
        {
            var target = _pendingDestroy[i];
            if (!target.IsDestroyed)
                target.DestroyNow();
        }
        _pendingDestroy.Clear();
        // Walked only when something was destroyed since, and without a call for each actor.
        DestroyedObjects.DropFrom(_updating, ref _updatingWalkedAt);
        DestroyedObjects.DropFrom(_fixedUpdating, ref _fixedUpdatingWalkedAt);
        DestroyedObjects.DropFrom(_lateUpdating, ref _lateUpdatingWalkedAt);
        DestroyedObjects.DropFrom(_focusListeners, ref _focusListenersWalkedAt);
    }

    // The count of destroyed objects when each list of callers was last walked for the destroyed.
    private int _updatingWalkedAt = -1;
    private int _fixedUpdatingWalkedAt = -1;
    private int _lateUpdatingWalkedAt = -1;
    private int _focusListenersWalkedAt = -1;

    internal void DestroyNodeNow(SceneNode node)
    {
        if (node.IsDestroyed)
            return;
        node.IsDestroying = true;
        var wasActive = node.ActiveInHierarchy;
        TearDown(node, wasActive);
        node.DetachFromParent();
    }

    private void TearDown(SceneNode node, bool active)
    {
        using var children = new PooledCopy<SceneNode>(node.Children);
        foreach (var child in children.Items)
            TearDown(child, active && child.ActiveSelf);
        using var actors = new PooledCopy<SceneActor>(node.Components);
        foreach (var actor in actors.Items)
        {
            if (actor.IsDestroyed)
                continue;
            if (active && actor.Awoken)
                DisableActor(actor);
            Routines.StopAll(actor);
            actor.IsDestroying = true;
            if (actor.Awoken)
                Invoke(actor, static a => a.OnDestroy(), "OnDestroy");
            MarkDestroyed(actor);
        }
        node.IsDestroyed = true;
        DestroyedObjects.Count();
    }

    internal void DestroyActorNow(SceneActor actor)
    {
        if (actor.IsDestroyed)
            return;
        actor.IsDestroying = true;
        if (actor.Awoken && actor.Node.ActiveInHierarchy)
            DisableActor(actor);
        Routines.StopAll(actor);
        if (actor.Awoken)
            Invoke(actor, static a => a.OnDestroy(), "OnDestroy");
        MarkDestroyed(actor);
        actor.Node.RemoveComponent(actor);
    }

    private static void MarkDestroyed(SceneActor actor)
    {
        actor.IsDestroyed = true;
        DestroyedObjects.Count();
        if (actor is SortingGroup)
            SortingGroup.Destroyed();
    }

    /// <summary>Tears the whole world down, running every destroy handler, so that a restart leaves nothing behind.</summary>
    public void Dispose()
    {
        var previous = _current;
        _current = this;
        try
        {
            foreach (var scene in Scenes.Loaded.ToArray())
            {
                foreach (var root in scene.Roots.ToArray())
                    DestroyNodeNow(root);
            }
            foreach (var root in Scenes.Persistent.Roots.ToArray())
                DestroyNodeNow(root);
            Timers.CancelAll();
            foreach (var system in _systems)
                (system as IDisposable)?.Dispose();
        }
        finally
        {
            _current = ReferenceEquals(previous, this) ? null : previous;
        }
    }
}
