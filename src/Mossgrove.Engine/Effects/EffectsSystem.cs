namespace Mossgrove.Engine;

/// <summary>
/// Steps particle emitters and trails once a frame after the late update, when every node has reached the place
/// it is drawn at. Uses the scaled frame time and runs without a window.
/// </summary>
public sealed class EffectsSystem : IFrameSystem
{
    private readonly List<ParticleEmitter> _emitters = new();
    private readonly List<TrailRenderer> _trails = new();

    // The frame walks copies, as an effect may add or destroy others; they are kept to spare new ones each frame.
    private readonly List<ParticleEmitter> _emittersNow = new();
    private readonly List<TrailRenderer> _trailsNow = new();

    // The count of destroyed objects when each list was last walked for the destroyed.
    private int _emittersWalkedAt = -1;
    private int _trailsWalkedAt = -1;

    public FramePhase Phase => FramePhase.Late;

    internal void Add(ParticleEmitter emitter) => _emitters.Add(emitter);
    internal void Add(TrailRenderer trail) => _trails.Add(trail);

    public void Step(World world)
    {
        var dt = world.Time.DeltaTime;
        DestroyedObjects.DropFrom(_emitters, ref _emittersWalkedAt);
        _emittersNow.AddRange(_emitters);
        foreach (var emitter in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_emittersNow))
        {
            if (!emitter.IsActiveAndEnabled)
                continue;
            try
            {
                emitter.Simulate(dt, world.IsDrawn);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"ParticleEmitter on {emitter.Node?.Path}");
            }
        }
        _emittersNow.Clear();
        DestroyedObjects.DropFrom(_trails, ref _trailsWalkedAt);
        // A trail's points are only ever drawn: a world that nothing draws takes none.
        if (!world.IsDrawn)
            return;
        _trailsNow.AddRange(_trails);
        foreach (var trail in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_trailsNow))
        {
            if (!trail.IsActiveAndEnabled)
                continue;
            try
            {
                trail.Record(world.Time.Time);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"TrailRenderer on {trail.Node?.Path}");
            }
        }
        _trailsNow.Clear();
    }
}
