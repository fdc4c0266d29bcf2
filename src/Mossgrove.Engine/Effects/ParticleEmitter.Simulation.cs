/*
 * Emits, ages, moves and draws the particles in _particles, following the cycle state that Play,
 * Pause and Stop set. EffectsSystem calls Simulate once a frame: it first runs AdvanceEmission,
 * which turns elapsed time into calls of Emit, then steps the live particles and ends the effect
 * once nothing is left. Draw only reads the list, shaping size and colour by the share of life
 * each particle has spent.
 */
using System.Numerics;

namespace Mossgrove.Engine;

public sealed partial class ParticleEmitter
{
    /// <param name="moves">Whether the particles move: in a world that nothing draws they only age, which is all that
    /// decides when the emitter is done.</param>
    internal void Simulate(float dt, bool moves = true)
    {
        if (!_playing || _paused)
            return;
        // Emission comes before the span below is taken, as adding can move the list to a larger
        // array and leave the span on the old one. New particles therefore age by this frame's dt
        // too.
        if (_emitting)
            AdvanceEmission(dt);
        var gravity = new Point2(0, -Gravity);
        // Walked from the end as a span, in place: a removal shifts only what was walked already, and in precompiled
        // code each of the list's indexers is a call.
        var particles = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_particles);
        for (var i = particles.Length - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles.RemoveAt(i);
                continue;
            }
            if (!moves)
                continue;
            // The clamp stops a strong drag or a long frame from reversing the motion. Upward
            // speed 4 with Gravity 10, Drag 2 and dt 0.1 becomes (4 - 1) * 0.8 = 2.4, and the
            // particle rises 0.24.
            p.Velocity = (p.Velocity + gravity * dt) * MathF.Max(0, 1 - Drag * dt);
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
        // Emission must be over as well, since an emitter may stand empty between bursts.
        if (!_emitting && _particles.Count == 0)
        {
            _playing = false;
            if (DestroyWhenDone)
                Destroy(Node);
        }
    }

    private void AdvanceEmission(float dt)
    {
        // A looping cycle shorter than a frame would spin here for ever.
        var duration = Looping ? MathF.Max(Duration, 0.01f) : MathF.Max(Duration, 0);
        while (_emitting)
        {
            var from = _time;
            var to = MathF.Min(duration, from + dt);
            foreach (var burst in Bursts)
            {
                // Each step covers the times after from up to and including to, so no burst fires
                // twice; only a fresh cycle includes its start, which lets a burst at 0 fire.
                if ((burst.Time > from || (_cycleFresh && burst.Time >= from)) && burst.Time <= to)
                    Emit(burst.Count);
            }
            _cycleFresh = false;
            // The fraction is carried over: at a rate of 25 and steps of 0.1, the first gives 2.5
            // and emits 2, the next reaches 3 and emits 3.
            _rateCarry += RateOverTime * (to - from);
            var whole = (int)_rateCarry;
            if (whole > 0)
            {
                _rateCarry -= whole;
                Emit(whole);
            }
            dt -= to - from;
            _time = to;
            if (_time < duration)
                break;
            if (!Looping)
            {
                _emitting = false;
                break;
            }
            // The time left runs on into the next cycle: with a duration of 1, a step of 0.3 from
            // 0.9 covers 0.9 to 1, then 0 to 0.2.
            _time = 0;
            _cycleFresh = true;
            if (dt <= 0)
                break;
        }
    }

    /// <summary>Emits particles now, whatever the cycle says (still within <see cref="MaxParticles"/>).</summary>
    public void Emit(int count)
    {
        var random = Chance.Cosmetic;
        var world = SimulationSpace == SimulationSpace.World;
        // World-space particles take the node's place and turn once, at birth, and then leave it
        // behind; local ones start around zero and follow the node through the matrix in Draw.
        var origin = world ? (Point2)Node.Position : Point2.Zero;
        var turn = world ? Node.Rotation : 0;
        for (var i = 0; i < count && _particles.Count < MaxParticles; i++)
        {
            var angle = (Direction + turn + random.Range(-ConeAngle / 2, ConeAngle / 2)) * Maths.Deg2Rad;
            var dir = new Point2(MathF.Cos(angle), MathF.Sin(angle));
            var offset = Point2.Zero;
            if (EmitRadius > 0)
            {
                var a = random.Range(0f, MathF.PI * 2);
                // The square root spreads the starts evenly over the disc's area; without it they
                // would crowd the centre.
                offset = new Point2(MathF.Cos(a), MathF.Sin(a)) * (EmitRadius * MathF.Sqrt(random.Value));
            }
            var colour = StartColourB is { } b ? Rgba.Lerp(StartColour, b, random.Value) : StartColour;
            var frames = SheetSprites?.Count ?? 0;
            // The floor under Lifetime keeps Draw's division by it from meeting zero.
            _particles.Add(new Particle
            {
                Position = origin + offset,
                Velocity = dir * StartSpeed.Pick(random),
                Lifetime = MathF.Max(1e-3f, Lifetime.Pick(random)),
                Size = StartSize.Pick(random),
                Rotation = StartRotation.Pick(random),
                Spin = Spin.Pick(random),
                Colour = colour,
                Frame = frames == 0 ? 0 : SheetFrame >= 0 ? Math.Min(SheetFrame, frames - 1) : random.Range(0, frames),
            });
        }
    }

    protected internal override void Draw(DrawContext context)
    {
        var local = SimulationSpace == SimulationSpace.Local;
        var parent = local ? Node.WorldMatrix : Matrix3x2.Identity;
        foreach (var p in _particles)
        {
            var life = p.Age / p.Lifetime;
            var size = p.Size * (SizeOverLifetime?.Evaluate(life) ?? 1);
            if (size <= 0)
                continue;
            var colour = p.Colour;
            if (EndTint is { } end)
                colour *= Rgba.Lerp(Rgba.White, end, life);
            if (AlphaOverLifetime is { } alpha)
                colour = colour with { A = colour.A * Maths.Clamp01(alpha.Evaluate(life)) };
            // Rotation comes first so that each particle turns about its own centre, not about the
            // emitter.
            var m = Matrix3x2.CreateRotation(p.Rotation * Maths.Deg2Rad) * Matrix3x2.CreateTranslation(p.Position.X, p.Position.Y) * parent;
            var sprite = SheetSprites is { Count: > 0 } sheet ? sheet[p.Frame] : Sprite;
            if (sprite is null)
            {
                context.AddQuad(Texture.WhitePixel, new RectF(0, 0, 1, 1), m, new RectF(-size / 2, -size / 2, size, size), colour);
                continue;
            }
            // Size sets the width and the picture's shape the height: a 50 x 100 region at size
            // 0.2 is drawn 0.4 high.
            var aspect = sprite.Region.Width > 0 ? sprite.Region.Height / sprite.Region.Width : 1;
            context.AddSprite(sprite, m, new Point2(size, size * aspect), colour);
        }
    }
}
