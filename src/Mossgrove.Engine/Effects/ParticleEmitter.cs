namespace Mossgrove.Engine;

/// <summary>
/// Sprite particles: bursts and a steady rate over an emission cycle, each particle with its own life, speed,
/// direction within a cone, size, turn and colour, shaped over its life by curves. Chance is cosmetic, so effects
/// never change the rules. <see cref="Pause"/> and <see cref="Stop"/> with <see cref="ParticleStopMode.Freeze"/>
/// hold everything still; <see cref="StopEmitting"/> lets the live particles finish.
/// </summary>
public sealed partial class ParticleEmitter : Renderer2D
{
    // Made with room for a few: an empty list of a value type shares a framework array set up by code compiled at run time.
    private readonly List<Particle> _particles = new(16);
    private float _time;
    private float _rateCarry;
    private bool _cycleFresh;
    private bool _playing;
    private bool _paused;
    private bool _emitting;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1;
    public bool Looping { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public int MaxParticles { get; set; } = 200;
    public float RateOverTime { get; set; }
    public List<ParticleBurst> Bursts { get; } = new(2);

    public FloatRange Lifetime { get; set; } = new(0.6f, 1f);
    public FloatRange StartSpeed { get; set; } = new(2f, 4f);

    /// <summary>Degrees, counter-clockwise from +x, turned with the node; 90 is up.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>Full width of the cone of directions in degrees (360: every way).</summary>
    public float ConeAngle { get; set; } = 360;

    /// <summary>Particles start at random within this radius of the emitter.</summary>
    public float EmitRadius { get; set; }

    /// <summary>Downward acceleration in world units a second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Fraction of speed lost a second.</summary>
    public float Drag { get; set; }

    public FloatRange StartSize { get; set; } = new(0.2f, 0.3f);
    public FloatRange StartRotation { get; set; } = 0;
    public FloatRange Spin { get; set; } = 0;

    public Rgba StartColour { get; set; } = Rgba.White;

    /// <summary>When set, each particle takes a random colour between <see cref="StartColour"/> and this one.</summary>
    public Rgba? StartColourB { get; set; }

    /// <summary>Multiplier of the start size over the normalised life (0..1).</summary>
    public Curve? SizeOverLifetime { get; set; }

    /// <summary>Alpha multiplier over the normalised life.</summary>
    public Curve? AlphaOverLifetime { get; set; }

    /// <summary>Tint reached at the end of life (white at birth).</summary>
    public Rgba? EndTint { get; set; }

    /// <summary>Drawn sprite; null draws plain squares.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Frames of a sprite sheet; with it, <see cref="SheetFrame"/> picks the frame (-1: random per particle).</summary>
    public IReadOnlyList<Sprite>? SheetSprites { get; set; }
    public int SheetFrame { get; set; } = -1;

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.World;

    /// <summary>Destroys the node once the effect has played out, for fire-and-forget effects.</summary>
    public bool DestroyWhenDone { get; set; }

    public int ParticleCount => _particles.Count;
    public bool IsPlaying => _playing && !_paused;
    public bool IsPaused => _paused;
    public bool IsEmitting => _playing && _emitting;
    public float Time => _time;

    /// <summary>True while emitting or while any particle is left (also when frozen).</summary>
    public new bool IsAlive => IsEmitting || _particles.Count > 0;

    /// <summary>Starts a new emission cycle, or resumes a paused effect where it stood.</summary>
    public void Play()
    {
        if (_paused && _emitting)
        {
            _paused = false;
            return;
        }
        _paused = false;
        _playing = true;
        _emitting = true;
        _time = 0;
        _rateCarry = 0;
        _cycleFresh = true;
    }

    public void Pause()
    {
        if (_playing)
            _paused = true;
    }

    public void StopEmitting() => Stop(ParticleStopMode.FinishAlive);

    public void Stop(ParticleStopMode mode = ParticleStopMode.Freeze)
    {
        _emitting = false;
        switch (mode)
        {
            case ParticleStopMode.Freeze:
                _paused = true;
                break;
            case ParticleStopMode.FinishAlive:
                _paused = false;
                break;
            case ParticleStopMode.Clear:
                _paused = false;
                _playing = false;
                _particles.Clear();
                break;
        }
    }

    public void Clear() => _particles.Clear();

    protected internal override void Awake() => World.Current.Effects.Add(this);

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }
}
