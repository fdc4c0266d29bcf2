namespace Mossgrove.Engine;

/// <summary>A closed range of values, picked with cosmetic chance; a single number converts to a fixed range.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public float Pick(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);

    public static implicit operator FloatRange(float value) => new(value, value);
}

public enum SimulationSpace
{
    /// <summary>Particles move with the emitter's node.</summary>
    Local,

    /// <summary>Particles stay where they were emitted when the node moves on.</summary>
    World,
}

public enum ParticleStopMode
{
    /// <summary>Emission and particles pause where they are and stay visible.</summary>
    Freeze,

    /// <summary>No more emission; live particles play out their lives.</summary>
    FinishAlive,

    /// <summary>No more emission and every particle removed.</summary>
    Clear,
}

/// <summary>A number of particles emitted at once, seconds into each emission cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

internal struct Particle
{
    public Point2 Position;
    public Point2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float Spin;
    public Rgba Colour;
    public int Frame;
}
