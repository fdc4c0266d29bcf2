/*
 * Checks motion over time at four levels: curves evaluated at a point, clips sampled by hand, and
 * tweens and timelines driven by stepping the world. Curves and clips need no step, as Evaluate
 * and Sample are given the time directly. Tweens and timelines move only when _w steps, so their
 * tests count steps of a sixtieth of a second.
 */
using Mossgrove.Engine;

namespace Mossgrove.Engine.Tests.Animation;

public sealed class MotionTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(2f, 10f)]
    public void LinearCurvesHoldTheirEnds(float t, float expected) =>
        Assert.Equal(expected, Curve.Linear(0, 0, 1, 10).Evaluate(t), 4);

    /// <summary>
    /// The three keys mirror each other around time 1, so the values at 0.5 and 1.5 must match.
    /// OutBack goes beyond its target before settling, hence a value above 1 at 0.7.
    /// </summary>
    [Fact]
    public void CurvesFollowTangentsAndEases()
    {
        var smooth = Curve.Smooth((0, 0), (1, 2), (2, 0));
        Assert.Equal(2, smooth.Evaluate(1), 4);
        Assert.Equal(smooth.Evaluate(0.5f), smooth.Evaluate(1.5f), 4);
        // Tangent 0 at both keys: an ease in and out, half way at the middle but slow near the ends.
        var gentle = Curve.EaseInOut(0, 0, 1, 1);
        Assert.Equal(0.5f, gentle.Evaluate(0.5f), 4);
        Assert.True(gentle.Evaluate(0.1f) < 0.1f);
        Assert.True(Curve.Eased(0, 1, 1, Ease.OutBack).Evaluate(0.7f) > 1);
        Assert.Equal(1f, Ease.OutBounce(1), 4);
    }

    /// <summary>
    /// Samples up to the swollen scale, jumps back to 0.05 and then to the end. If the replay took
    /// the swollen scale for the rest pose, the node would not end at 2.
    /// </summary>
    [Fact]
    public void ClipsReturnToTheRestPoseEvenWhenCutAndReplayed()
    {
        var node = new SceneNode("button") { LocalScale = new Point3(2, 2, 1) };
        var pop = Clips.Pop(node, 0.3f);
        pop.Sample(0.12f);
        Assert.True(node.LocalScale.X > 2.2f);
        pop.Sample(0.05f);
        pop.Sample(0.3f);
        Assert.Equal(new Point3(2, 2, 1), node.LocalScale);
    }

    [Fact]
    public void TweensArriveOnTimeCompleteOnceAndEndWithTheirTarget()
    {
        var node = new SceneNode("dialog");
        var completed = 0;
        var tween = node.TweenPosition(new Point2(3, 0), 0.5f, Ease.OutBack).OnComplete(() => completed++);
        // The tween lasts 0.5 s, which is thirty steps: after 29 it is still running and the next
        // one lands exactly on the target.
        _w.Step(29);
        Assert.True(tween.IsRunning);
        _w.Step();
        Assert.Equal(new Point3(3, 0), node.LocalPosition);
        Assert.Equal(1, completed);
        _w.Step(5);
        Assert.Equal(1, completed);

        var replaced = node.TweenPosition(new Point2(0, 0), 1);
        // A second position tween on the node takes the place of the first. A tween that is
        // replaced, killed or loses its node stops without counting as completed.
        var winner = node.TweenPosition(new Point2(5, 0), 1);
        var killed = node.TweenScale(2, 1);
        killed.Kill();
        _w.Step();
        Assert.False(replaced.IsRunning);
        Assert.False(replaced.IsCompleted);
        Assert.Equal(Point3.One, node.LocalScale);
        EngineObject.Destroy(node);
        _w.Step(2);
        Assert.False(winner.IsRunning);
        Assert.False(winner.IsCompleted);
    }

    [Fact]
    public void TimelinesRunEveryCallAndSpanTheyPassAndReportStopping()
    {
        var timeline = new SceneNode("build").AddComponent<Timeline>();
        var calls = new List<string>();
        var progress = 0f;
        var stopped = 0;
        timeline.At(0, () => calls.Add("start")).At(0.2f, () => calls.Add("a")).At(0.4f, () => calls.Add("b"))
            .Span(0.1f, 0.2f, t => progress = t);
        timeline.Stopped += _ => stopped++;
        timeline.Play();
        _w.Step();
        Assert.Equal(new[] { "start" }, calls);
        // One step of a second passes both remaining calls and the whole span, so the calls must
        // keep their order and the span must finish at 1.
        _w.LongStep(1);
        Assert.Equal(new[] { "start", "a", "b" }, calls);
        Assert.Equal(1, progress);
        Assert.Equal(1, stopped);
        Assert.False(timeline.IsPlaying);

        // Stopping by hand also raises Stopped, bringing the count to 2, and puts the time back to
        // 0.
        timeline.Play();
        _w.Step();
        timeline.Stop();
        Assert.Equal(2, stopped);
        Assert.Equal(0, timeline.Time);
    }
}
