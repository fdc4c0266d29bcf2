/*
 * Runs particle emitters and trails for a known number of frames and checks how many particles or
 * points live and what they draw. The test framework creates the class anew for each test, so each
 * gets its own world in _w, which Dispose ends. Burst builds the usual emitter, and tests adjust
 * it before the first step. The drawing helpers call a renderer's Draw directly on a fresh pass,
 * so no camera or full frame is needed.
 */
using System.Numerics;
using Mossgrove.Engine;

namespace Mossgrove.Engine.Tests.Effects;

public sealed class EffectsTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Emits its particles at time 0 and has an emission period of only 0.1 s; a test that also
    /// wants a steady rate must lengthen Duration.
    /// </summary>
    private static ParticleEmitter Burst(int count, float life)
    {
        var emitter = new SceneNode("burst").AddComponent<ParticleEmitter>();
        emitter.Bursts.Add(new ParticleBurst(0, count));
        emitter.Lifetime = life;
        emitter.Duration = 0.1f;
        return emitter;
    }

    private static int QuadsOf(Renderer2D renderer)
    {
        var pass = new DrawPass(null, Screen.Width, Screen.Height);
        renderer.Draw(new DrawContext(pass, Matrix3x2.CreateScale(100), null));
        return pass.Quads.Count;
    }

    [Fact]
    public void ABurstEmitsItsCountLivesItsLifetimeAndCanRemoveItsNode()
    {
        var emitter = Burst(12, 0.5f);
        emitter.DestroyWhenDone = true;
        _w.Step();
        Assert.Equal(12, emitter.ParticleCount);
        Assert.Equal(12, QuadsOf(emitter));
        Assert.True(emitter.IsAlive);
        // A life of 0.5 s is 30 frames. After 29 all twelve particles remain, and after 31 none
        // do.
        _w.Step(28);
        Assert.Equal(12, emitter.ParticleCount);
        _w.Step(2);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
        // The node has been destroyed, so the emitter compares equal to null, although its managed
        // object can still be read as above.
        Assert.True(emitter == null);
    }

    [Fact]
    public void PauseAndFreezingStopHoldEverythingStill()
    {
        var emitter = Burst(5, 1f);
        emitter.RateOverTime = 30;
        emitter.Duration = 5;
        _w.Step(10);
        var count = emitter.ParticleCount;
        var before = QuadSnapshot(emitter);
        emitter.Pause();
        // Two seconds is twice the particles' life, so any ageing during the pause would have
        // removed them.
        _w.Step(120);
        Assert.Equal(count, emitter.ParticleCount);
        Assert.Equal(before, QuadSnapshot(emitter));
        Assert.True(emitter.IsAlive);
        emitter.Play();
        _w.Step();
        Assert.NotEqual(before, QuadSnapshot(emitter));

        // Stop without a mode freezes live particles in place, unlike StopEmitting, which lets
        // them age, and the Clear mode, which removes them.
        emitter.Stop();
        count = emitter.ParticleCount;
        _w.Step(120);
        Assert.Equal(count, emitter.ParticleCount);
        Assert.False(emitter.IsEmitting);
    }

    [Fact]
    public void StopEmittingLetsLiveParticlesFinishAndClearRemovesThem()
    {
        var emitter = Burst(0, 0.5f);
        emitter.RateOverTime = 60;
        emitter.Duration = 5;
        _w.Step(20);
        // Sixty a second over 20 frames makes about 20, and none has yet reached its 30-frame
        // life.
        Assert.InRange(emitter.ParticleCount, 18, 21);
        emitter.StopEmitting();
        var peak = emitter.ParticleCount;
        // The oldest particles pass 30 frames here while younger ones remain, hence at least one
        // and fewer than the peak. The next 30 frames outlast the youngest.
        _w.Step(10);
        Assert.InRange(emitter.ParticleCount, 1, peak - 1);
        _w.Step(30);
        Assert.Equal(0, emitter.ParticleCount);

        emitter.Play();
        _w.Step(10);
        emitter.Stop(ParticleStopMode.Clear);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
    }

    [Theory]
    [InlineData(SimulationSpace.Local, 3f)]
    [InlineData(SimulationSpace.World, 0f)]
    public void LocalParticlesMoveWithTheirNodeAndWorldOnesStayBehind(SimulationSpace space, float expectedShift)
    {
        var emitter = Burst(1, 5);
        // With no speed of its own the particle can shift only through its node, so the difference
        // is the full 3 units in local space and 0 in world space.
        emitter.StartSpeed = 0;
        emitter.SimulationSpace = space;
        _w.Step();
        var before = Centre(emitter);
        emitter.Node.LocalPosition = new Point3(3, 0);
        _w.Step();
        Assert.Equal(expectedShift, Centre(emitter).X - before.X, 3);
    }

    /// <summary>
    /// Takes the midpoint of two opposite corners, which gives the quad's centre whatever its size.
    /// The identity matrix keeps it in world units.
    /// </summary>
    private static Point2 Centre(ParticleEmitter emitter)
    {
        var pass = new DrawPass(null, Screen.Width, Screen.Height);
        emitter.Draw(new DrawContext(pass, Matrix3x2.Identity, null));
        var q = Assert.Single(pass.Quads);
        return (q.V0.Position + q.V2.Position) * 0.5f;
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        string Run(int seed)
        {
            using var w = new TestWorld(seed);
            var emitter = Burst(8, 1);
            emitter.StartColourB = Rgba.Black;
            w.Step(5);
            return string.Join(";", QuadSnapshot(emitter));
        }
        Assert.Equal(Run(3), Run(3));
        Assert.NotEqual(Run(3), Run(4));
        // Run makes worlds of its own, so the fixture's world is made current again before the
        // test ends.
        _w.World.MakeCurrent();
    }

    [Fact]
    public void ATrailKeepsTheLastSecondsOfTravelAndShrinksWhenItStopsEmitting()
    {
        var node = new SceneNode("rocket");
        var trail = node.AddComponent<TrailRenderer>();
        trail.Time = 0.25f;
        // The node moves 0.1 a frame, well above this distance, so each frame can add a point:
        // about 15 in 0.25 s, with a length near 1.5.
        trail.MinVertexDistance = 0.01f;
        for (var i = 0; i < 60; i++)
        {
            node.LocalPosition = new Point3(i * 0.1f, 0);
            _w.Step();
        }
        // 0.25 s at 6 units a second.
        Assert.InRange(trail.PointCount, 14, 16);
        Assert.InRange(trail.Length, 1.3f, 1.6f);
        // A quad joins each pair of neighbouring points, hence one fewer than the points.
        Assert.Equal(trail.PointCount - 1, QuadsOf(trail));
        trail.Emitting = false;
        // Twenty frames are 0.33 s, longer than the trail's 0.25 s, so every point has expired.
        _w.Step(20);
        Assert.Equal(0, trail.PointCount);
        Assert.Equal(0, QuadsOf(trail));
    }

    [Fact]
    public void A_trail_in_a_world_that_nothing_draws_takes_no_points()
    {
        // Set before the trail exists; the movement is the same as in the test above, so only this
        // flag accounts for the missing points.
        _w.World.IsDrawn = false;
        var node = new SceneNode("rocket");
        var trail = node.AddComponent<TrailRenderer>();
        for (var i = 0; i < 10; i++)
        {
            node.LocalPosition = new Point3(i * 0.1f, 0);
            _w.Step();
        }
        Assert.Equal(0, trail.PointCount);
    }

    /// <summary>
    /// Turns each quad into text from one corner and its colour, so two moments or two runs can be
    /// compared by value.
    /// </summary>
    private static List<string> QuadSnapshot(ParticleEmitter emitter)
    {
        var pass = new DrawPass(null, Screen.Width, Screen.Height);
        emitter.Draw(new DrawContext(pass, Matrix3x2.Identity, null));
        return pass.Quads.Select(q => $"{q.V0.Position}{q.Colour}").ToList();
    }
}
