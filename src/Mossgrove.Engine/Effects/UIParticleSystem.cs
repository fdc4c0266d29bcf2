/*
 * Simulates and paints bursts of sprites inside an interface canvas. Emit appends particles,
 * Update ages and moves them and drops the expired ones, and OnPaint draws those left around the
 * centre of its rectangle. All three work on one list whose positions are offsets from that
 * centre, so live particles follow the box when it moves.
 */
using System.Numerics;

namespace Mossgrove.Engine;

/// <summary>
/// A burst of pictures drawn inside an interface canvas: each flies out of the box's centre, falls, spins, shrinks and
/// fades over its life. Alive while any particle lives.
/// </summary>
public sealed class UIParticleSystem : Graphic
{
    private readonly List<Particle> _particles = new();

    private struct Particle
    {
        public Point2 Position;
        public Point2 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Rotation;
        public float Spin;
    }

    public Sprite? Sprite { get; set; }
    public int Count { get; set; } = 12;
    public FloatRange Lifetime { get; set; } = new(0.5f, 0.8f);
    /// <summary>Canvas units per second.</summary>
    public FloatRange Speed { get; set; } = new(300, 600);
    public float Gravity { get; set; } = -900;
    public FloatRange Size { get; set; } = new(28, 48);
    public FloatRange Spin { get; set; } = new(-360, 360);

    public UIParticleSystem() => RaycastTarget = false;

    public bool HasParticles => _particles.Count > 0;

    public int ParticleCount => _particles.Count;

    /// <summary>
    /// Adds to the particles already alive, so repeated calls overlap. Position and Age stay at
    /// their zero defaults, which starts each particle at the centre.
    /// </summary>
    public void Emit()
    {
        var random = Chance.Cosmetic;
        for (var i = 0; i < Count; i++)
        {
            var angle = random.Range(0f, MathF.Tau);
            var speed = random.Range(Speed.Min, Speed.Max);
            _particles.Add(new Particle
            {
                Velocity = new Point2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Life = random.Range(Lifetime.Min, Lifetime.Max),
                Size = random.Range(Size.Min, Size.Max),
                Rotation = random.Range(0f, 360f),
                Spin = random.Range(Spin.Min, Spin.Max),
            });
        }
    }

    public void Clear() => _particles.Clear();

    protected internal override void Update()
    {
        var dt = Clock.UnscaledDeltaTime;
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _particles.RemoveAt(i);
                continue;
            }
            // Velocity changes before position, so this step's fall already counts: at -900 and
            // 0.1 s, a rise of 300 becomes 210 and moves 21 units.
            p.Velocity += new Point2(0, Gravity * dt);
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            // The list hands out a copy of the struct; without this write the step would be lost.
            _particles[i] = p;
        }
    }

    protected override void OnPaint(DrawContext context, Matrix3x2 localToWorld, RectF rect, Rgba tint)
    {
        if (Sprite is null)
            return;
        var centre = new Point2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        foreach (var p in _particles)
        {
            var t = p.Age / p.Life;
            // Halfway through its life a particle has 75% of its size and 75% of its alpha; at the
            // end, half its size and no alpha.
            var size = p.Size * (1 - 0.5f * t);
            // Rotation comes first, so the picture turns about its own middle; the other order
            // would swing it around the canvas origin.
            var local = Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180) * Matrix3x2.CreateTranslation(centre.X + p.Position.X, centre.Y + p.Position.Y);
            context.AddSprite(Sprite, local * localToWorld, new Point2(size, size), tint.WithAlpha(tint.A * (1 - t * t)));
        }
    }
}
