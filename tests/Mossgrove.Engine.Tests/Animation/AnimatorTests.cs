using Mossgrove.Engine;

namespace Mossgrove.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestWorld _w = new();
    private readonly List<string> _log = new();

    public void Dispose() => _w.Dispose();

    private Animator Listen(Animator animator)
    {
        animator.StateEntered += i => _log.Add($"enter {i}");
        animator.StateExited += i => _log.Add($"exit {i}");
        return animator;
    }

    /// <summary>A piece: resting until matched, a 0.3 s break, then the exploded state that the rules wait for.</summary>
    private Animator Piece(SceneNode node) => node.Animator(a => a
        .State("Idle", report: 0)
            .GoTo("Matched", c => c.IsTrue("Matched"))
        .State("Matched", Clips.Pop(node, 0.3f), report: 7)
            .GoTo("Exploded", exitTime: 1)
        .State("Exploded", report: 1)
        .Trigger("Hit")
        .FromAny("Idle", c => c.Trigger("Hit")));

    [Fact]
    public void InitialStateIsReportedOnTheFirstEvaluationToListenersAddedAfterCreation()
    {
        var animator = Piece(new SceneNode("piece"));
        Assert.Null(animator.CurrentStateName);
        Listen(animator);
        Assert.Empty(_log);
        _w.Step();
        Assert.Equal(new[] { "enter 0" }, _log);
        Assert.Equal("Idle", animator.CurrentStateName);
        _w.Step(10);
        Assert.Single(_log);
    }

    [Fact]
    public void TriggerSetInTheCreationFrameLatchesAndIsConsumedOnce()
    {
        var node = new SceneNode("lamp");
        var hits = 0;
        var animator = node.Animator(a => a
            .State("Idle")
            .On("HIT", Clips.Wobble(node, 0.2f), report: 5));
        animator.StateEntered += i => hits += i == 5 ? 1 : 0;
        animator.SetTrigger("HIT");
        Assert.True(animator.IsTriggerSet("HIT"));
        _w.Step();
        Assert.Equal(1, hits);
        Assert.False(animator.IsTriggerSet("HIT"));
        _w.Step(30);
        Assert.Equal(1, hits);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void ReportsComeFromTheStepAfterTheSetterNeverInsideIt()
    {
        var animator = Listen(Piece(new SceneNode("piece")));
        _w.Step();
        _log.Clear();
        animator.SetBool("Matched", true);
        Assert.True(animator.GetBool("Matched"));
        Assert.Empty(_log);
        Assert.Equal("Idle", animator.CurrentStateName);
        animator.Play("Exploded");
        Assert.Empty(_log);
        _w.Step();
        // Play wins over the parameter in the same step: the animator goes straight to Exploded.
        Assert.Equal(new[] { "exit 0", "enter 1" }, _log);
    }

    [Fact]
    public void ExitTimeTransitionHappensAtTheClipEnd()
    {
        var animator = Listen(Piece(new SceneNode("piece")));
        _w.Step();
        animator.SetBool("Matched", true);
        _w.Step();
        Assert.Equal("Matched", animator.CurrentStateName);
        var frames = 0;
        while (animator.CurrentStateName == "Matched" && frames < 100)
        {
            _w.Step();
            frames++;
        }
        // 0.3 s at 60 steps a second, give or take the rounding of the step.
        Assert.InRange(frames, 17, 19);
        Assert.Equal(new[] { "enter 0", "exit 0", "enter 7", "exit 7", "enter 1" }, _log);
    }

    [Fact]
    public void ALongStepWalksEveryTransitionAndReportsEachInOrder()
    {
        var animator = Listen(Piece(new SceneNode("piece")));
        _w.Step();
        _log.Clear();
        animator.SetBool("Matched", true);
        _w.LongStep(1f);
        Assert.Equal(new[] { "exit 0", "enter 7", "exit 7", "enter 1" }, _log);
        Assert.Equal("Exploded", animator.CurrentStateName);
    }

    [Fact]
    public void ClipEventsFireOncePerPassEvenWhenAFrameJumpsPastThem()
    {
        var fired = new List<string>();
        var node = new SceneNode("n");
        var loop = AnimationClip.Empty("Loop", 1, loop: true).Event(0.5f, "Half", () => fired.Add("loop"));
        var once = AnimationClip.Empty("Once", 1).Event(0.5f, "Mid", () => fired.Add("once"));
        var looping = node.Animator(a => a.State("Loop", loop));
        var names = new List<string>();
        looping.EventFired += names.Add;
        var single = new SceneNode("m").Animator(a => a.State("Once", once));
        _w.Step(20);
        Assert.Empty(fired);
        _w.Step(20);
        Assert.Equal(new[] { "loop", "once" }, fired.Order());
        _w.LongStep(2.25f);
        Assert.Equal(3, fired.Count(f => f == "loop"));
        Assert.Equal(1, fired.Count(f => f == "once"));
        Assert.Equal(new[] { "Half", "Half", "Half" }, names);
        Assert.NotNull(single);
    }

    [Fact]
    public void AnOverrideSetSwapsAClipByName()
    {
        var value = 0f;
        var plain = new AnimationClip("Form", 1, false, Tracks.Float(v => value = v, Curve.Constant(1)));
        var bomb = new AnimationClip("BombForm", 1, false, Tracks.Float(v => value = v, Curve.Constant(2)));
        var animator = new SceneNode("n").Animator(a => a.State("Form", plain));
        _w.Step();
        Assert.Equal(1, value);
        animator.Overrides = new AnimatorOverrideSet("Bomb").Set("Form", bomb);
        _w.Step();
        Assert.Equal(2, value);
        Assert.Same(bomb, animator.CurrentClip);
    }

    [Fact]
    public void RebindStartsOverWithInitialParametersAndReportsTheDefaultStateAgain()
    {
        var animator = Listen(Piece(new SceneNode("piece")));
        _w.Step();
        animator.SetBool("Matched", true);
        _w.LongStep(1);
        _log.Clear();
        animator.Rebind();
        Assert.False(animator.GetBool("Matched"));
        Assert.Empty(_log);
        _w.Step();
        Assert.Equal(new[] { "enter 0" }, _log);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void AnAnimatorLongAtRestInAnEmptyStateStillAnswersParametersTriggersPlaysAndOverrides()
    {
        var node = new SceneNode("piece");
        var animator = Listen(Piece(node));
        _w.Step(30);
        animator.SetBool("Matched", true);
        _w.Step();
        Assert.Equal(new[] { "enter 0", "exit 0", "enter 7" }, _log);
        _w.Step(30);
        _log.Clear();
        animator.SetTrigger("Hit");
        _w.Step(30);
        Assert.Equal(new[] { "exit 1", "enter 0", "exit 0", "enter 7", "exit 7", "enter 1" }, _log);
        _w.Step(30);
        _log.Clear();
        animator.SetBool("Matched", false);
        animator.Play("Idle");
        _w.Step(30);
        Assert.Equal(new[] { "exit 1", "enter 0" }, _log);
        // An override giving the resting state a clip that moves something is played from the next step, even when
        // it is added to a set the animator rests with already.
        var grown = new AnimatorOverrideSet("grown");
        animator.Overrides = grown;
        _w.Step(5);
        grown.Set("Idle", new AnimationClip("Idle", 0, false, new Track(Curve.Linear(0, 2, 1, 2), v => node.LocalScale = new Point3(v, v, 1))));
        _w.Step();
        Assert.Equal(2f, node.LocalScale.X);
    }

    [Fact]
    public void ADisabledAnimatorNeitherMovesNorReports()
    {
        var animator = Listen(Piece(new SceneNode("piece")));
        animator.Enabled = false;
        animator.SetBool("Matched", true);
        _w.Step(30);
        Assert.Empty(_log);
        Assert.Null(animator.CurrentStateName);
        animator.Enabled = true;
        _w.Step();
        Assert.Equal(new[] { "enter 0", "exit 0", "enter 7" }, _log);

        // Switched off and on again it starts over with its initial parameters, so a trigger fired while hiding is
        // gone, while one fired just after showing counts; unless asked to keep its state.
        _log.Clear();
        animator.SetTrigger("Hit");
        animator.Node.SetActive(false);
        _w.Step();
        animator.Node.SetActive(true);
        Assert.False(animator.GetBool("Matched"));
        Assert.False(animator.IsTriggerSet("Hit"));
        _w.Step();
        Assert.Equal(new[] { "enter 0" }, _log);
        animator.Node.SetActive(false);
        animator.Node.SetActive(true);
        animator.SetBool("Matched", true);
        _log.Clear();
        _w.Step();
        Assert.Equal(new[] { "enter 0", "exit 0", "enter 7" }, _log);
        _log.Clear();
        animator.KeepStateOnDisable = true;
        animator.Node.SetActive(false);
        animator.Node.SetActive(true);
        _w.Step();
        Assert.Empty(_log);
        Assert.Equal("Matched", animator.CurrentStateName);
    }

    [Fact]
    public void ThenWithAReportEntersAHeldStateOnceTheClipIsOver()
    {
        var node = new SceneNode("lamp");
        var shade = new SceneNode("shade", node).AddComponent<SpriteRenderer>();
        var animator = Listen(node.Animator(a => a
            .On("HIT", Clips.Wobble(shade, seconds: 0.2f))
            .On("BREAK", Clips.Topple(shade, seconds: 0.3f)).Then(report: 3)));
        _w.Step(30);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(1, shade.Colour.A);
        animator.SetTrigger("BREAK");
        _w.Step(10);
        Assert.Empty(_log);
        _w.Step(15);
        Assert.Equal(new[] { "enter 3" }, _log);
        Assert.Equal("BREAK.Done", animator.CurrentStateName);
        Assert.Equal(0, shade.Colour.A, 3);
    }

    [Fact]
    public void ATransitionToAnUnknownStateFailsWhenBuilt()
    {
        var node = new SceneNode("n");
        var e = Assert.Throws<InvalidOperationException>(() => node.Animator(a => a.State("Idle").GoTo("Gone", exitTime: 1)));
        Assert.Contains("Gone", e.Message);
    }
}
