namespace Mossgrove.Engine;

/// <summary>
/// Steps particle emitters and trails once a frame after the late update, when every node has reached the place
/// it is drawn at. Uses the scaled frame time and runs without a window.
/// </summary>
public sealed class EffectsSystem : IFrameSystem
{
    private readonly List<ParticleEmitter> _emitters = new();
    private readonly List<TrailRenderer> _trails = new();

    public FramePhase Phase => FramePhase.Late;

    internal void Add(ParticleEmitter emitter) => _emitters.Add(emitter);
    internal void Add(TrailRenderer trail) => _trails.Add(trail);

    public void Step(World world)
    {
        var dt = world.Time.DeltaTime;
        _emitters.RemoveAll(static e => e.IsDestroyed);
        foreach (var emitter in _emitters.ToArray())
        {
            if (!emitter.IsActiveAndEnabled)
                continue;
            try
            {
                emitter.Simulate(dt);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"ParticleEmitter on {emitter.Node?.Path}");
            }
        }
        _trails.RemoveAll(static t => t.IsDestroyed);
        foreach (var trail in _trails.ToArray())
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
    }
}
