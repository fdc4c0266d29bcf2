using System.Collections;

namespace Mossgrove.Engine;

/// <summary>Runs every routine of the world, once a frame in the routine phase, and end-of-frame waits after the late step.</summary>
public sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _snapshot = new();

    internal RoutineScheduler(World world) => _world = world;

    public int Count => _routines.Count;

    public Routine Start(SceneActor? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner is not null && (owner.IsDestroyed || !owner.Node.ActiveInHierarchy))
        {
            Log.Warning($"Routine not started: {owner} is inactive");
            routine.Stop();
            return routine;
        }
        _routines.Add(routine);
        routine.Advance(_world.Time);
        return routine;
    }

    /// <summary>A routine that belongs to no actor and lives until it ends or the world goes.</summary>
    public Routine StartDetached(IEnumerator body) => Start(null, body);

    public void StopAll(SceneActor owner)
    {
        foreach (var r in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_routines))
        {
            if (ReferenceEquals(r.Owner, owner))
                r.Stop();
        }
    }

    /// <summary>Stops the routines of every actor on the node or under it (it was switched off).</summary>
    internal void StopAllUnder(SceneNode node)
    {
        foreach (var r in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_routines))
        {
            if (r.Owner is not null && r.Owner.Node.IsChildOf(node))
                r.Stop();
        }
    }

    internal void StepFrame() => Step(endOfFrame: false);

    internal void StepEndOfFrame() => Step(endOfFrame: true);

    private void Step(bool endOfFrame)
    {
        _snapshot.Clear();
        _snapshot.AddRange(_routines);
        foreach (var routine in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_snapshot))
        {
            if (!routine.IsRunning)
                continue;
            if (endOfFrame)
            {
                if (routine.WaitsForEndOfFrame)
                    routine.Advance(_world.Time);
            }
            // One started or resumed earlier in this frame waits for the next, even on a zero wait, or a routine
            // that keeps starting its successor would run them all in one frame.
            else if (routine.SteppedFrame != _world.Time.FrameCount && routine.Ready(_world.Time))
            {
                var before = World.AllocationsBy is null ? 0 : GC.GetAllocatedBytesForCurrentThread();
                routine.Advance(_world.Time);
                if (World.AllocationsBy is not null)
                    World.Measure(routine.Owner?.GetType() ?? typeof(Routine), "routine", before);
            }
        }
        _routines.RemoveAll(r => !r.IsRunning);
    }
}
