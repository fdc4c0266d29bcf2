namespace Mossgrove.Engine;

/// <summary>
/// An interface effect made of the particle systems below its node: played and stopped together. Stopping marks it
/// paused, which is how its owner tells that it is idle.
/// </summary>
public sealed class UIParticle : SceneActor
{
    public bool IsPaused { get; private set; } = true;

    public IReadOnlyList<UIParticleSystem> Systems => Node.GetComponentsInChildren<UIParticleSystem>(true).ToList();

    public bool AnyAlive => Systems.Any(s => s.HasParticles);

    public void Play()
    {
        IsPaused = false;
        foreach (var system in Systems)
            system.Emit();
    }

    public void Stop()
    {
        IsPaused = true;
        foreach (var system in Systems)
            system.Clear();
    }
}
