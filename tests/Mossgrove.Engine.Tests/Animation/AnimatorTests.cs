/*
 * Exercises the state machine an animator runs on a SceneNode: when states are entered and left,
 * which numbers are reported, and how parameters, triggers, clips and overrides act on it. Most
 * tests build an animator, change it through its setters and then step _w, because state changes
 * and reports come out of a step and not out of the setter. Listen writes the reports into _log,
 * so a test can compare their exact order, and clearing _log limits the comparison to what
 * follows. Piece and Hint supply state graphs that need no files. A step is a sixtieth of a
 * second, so a 0.3 s clip takes about eighteen.
 */
using Mossgrove.Engine;

namespace Mossgrove.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no world, node or logged report carries over
    /// from one test to the next.
    /// </summary>
    private readonly TestWorld _w = new();
    private readonly List<string> _log = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Logs the number a state was given as its report, not its name; a state built without one
    /// leaves no line. Returns the same animator so that it can wrap the expression that builds it.
    /// </summary>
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

    /// <summary>
    /// The listeners are attached after the animator exists, yet they must not miss the first
    /// state. That works because creation enters nothing: the state name is null until the first
    /// step, which enters Idle and reports 0.
    /// </summary>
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
        // Ten more steps in the same state must add nothing, since a report marks an entry and not
        // each step spent there.
        _w.Step(10);
        Assert.Single(_log);
    }

    /// <summary>
    /// A trigger set before the animator has ever been evaluated must wait for the first step
    /// instead of being lost, and taking the transition must clear it.
    /// </summary>
    [Fact]
    public void TriggerSetInTheCreationFrameLatchesAndIsConsumedOnce()
    {
        var node = new SceneNode("lamp");
        var hits = 0;
        var animator = node.Animator(a => a
            .State("Idle")
            .On("HIT", Clips.Wobble(node, 0.2f), report: 5));
        // Counts only report 5, the wobble state, so that entering any other state could not be
        // mistaken for a hit.
        animator.StateEntered += i => hits += i == 5 ? 1 : 0;
        animator.SetTrigger("HIT");
        Assert.True(animator.IsTriggerSet("HIT"));
        _w.Step();
        Assert.Equal(1, hits);
        Assert.False(animator.IsTriggerSet("HIT"));
        // Thirty steps are 0.5 s, longer than the 0.2 s wobble. The state made by On has gone back
        // to Idle by itself, and a trigger left set would have raised hits to 2.
        _w.Step(30);
        Assert.Equal(1, hits);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    /// <summary>
    /// Setters and Play only record a request: the parameter reads back at once, but the state and
    /// the log stay as they were until the world steps. Callers can therefore change several things
    /// without a listener running in between.
    /// </summary>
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
        // Both requests are now pending: Matched would lead to the state reporting 7, Play asks
        // for the one reporting 1.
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
        // The bound of 100 ends the loop if the animator never leaves Matched, so that a failure
        // shows in the range check rather than as a hang.
        while (animator.CurrentStateName == "Matched" && frames < 100)
        {
            _w.Step();
            frames++;
        }
        // 0.3 s at 60 steps a second, give or take the rounding of the step.
        Assert.InRange(frames, 17, 19);
        Assert.Equal(new[] { "enter 0", "exit 0", "enter 7", "exit 7", "enter 1" }, _log);
    }

    /// <summary>
    /// One step of 1 s covers both the parameter's transition and the whole 0.3 s clip. The step
    /// must carry its remaining time through Matched into Exploded, and must still report the state
    /// it only passed through.
    /// </summary>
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

    /// <summary>
    /// Counts events against time passed. Both events lie at 0.5 s: twenty steps reach about 0.33 s
    /// and fire nothing, twenty more reach about 0.67 s and fire each once.
    /// </summary>
    [Fact]
    public void ClipEventsFireOncePerPassEvenWhenAFrameJumpsPastThem()
    {
        var fired = new List<string>();
        var node = new SceneNode("n");
        var loop = AnimationClip.Empty("Loop", 1, loop: true).Event(0.5f, "Half", () => fired.Add("loop"));
        var once = AnimationClip.Empty("Once", 1).Event(0.5f, "Mid", () => fired.Add("once"));
        var looping = node.Animator(a => a.State("Loop", loop));
        var names = new List<string>();
        // Listens to the looping animator alone, so the names hold Half three times and no Mid
        // from the other node.
        looping.EventFired += names.Add;
        var single = new SceneNode("m").Animator(a => a.State("Once", once));
        _w.Step(20);
        Assert.Empty(fired);
        _w.Step(20);
        // Sorted before comparing, so the test does not depend on which of the two animators is
        // evaluated first.
        Assert.Equal(new[] { "loop", "once" }, fired.Order());
        // Goes from about 0.67 s to 2.92 s in one step. The loop passes its event again at 1.5 s
        // and 2.5 s, making three in all, while the clip that does not loop stays at one.
        _w.LongStep(2.25f);
        Assert.Equal(3, fired.Count(f => f == "loop"));
        Assert.Equal(1, fired.Count(f => f == "once"));
        Assert.Equal(new[] { "Half", "Half", "Half" }, names);
        Assert.NotNull(single);
    }

    /// <summary>
    /// The set is keyed by the name of the clip, Form, and not by that of the replacement. Both
    /// clips write a constant to the same variable, so its value of 1 or 2 tells which of them was
    /// played last.
    /// </summary>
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

    /// <summary>
    /// One clip and one built set of states serve three animators, so the target has to come from
    /// each animator: its Subject when one is given, otherwise the node it sits on.
    /// </summary>
    [Fact]
    public void OneClipThatPosesItsSubjectMovesEachAnimatorsOwnSubjectOrItsNode()
    {
        // The scale runs from 0 to 2 over one second, so thirty steps bring it to about 1. The
        // event at time 0 adds its mark to the subject's name, and exactly one mark shows that it
        // fired once for each animator.
        var grow = new AnimationClip("Grow", 1, false, new Track(Curve.Linear(0, 0, 1, 2), (node, v) => node.LocalScale = new Point3(v, v, 1)))
            .Event(0, node => node.Name += "!");
        var states = new AnimatorBuilder("Shared").State("Grow", grow).Build();
        var (first, second, own) = (new SceneNode("first"), new SceneNode("second"), new SceneNode("own"));
        new SceneNode("a").Animator(states).Subject = first;
        var holder = new SceneNode("b");
        holder.Animator(states).Subject = second;
        own.Animator(states);
        _w.Step(30);
        Assert.Equal(("first!", "second!", "own!"), (first.Name, second.Name, own.Name));
        Assert.InRange(first.LocalScale.X, 0.9f, 1.05f);
        Assert.Equal(first.LocalScale, second.LocalScale);
        Assert.Equal(first.LocalScale, own.LocalScale);
        // The node that carries the animator must stay untouched when the subject is another node.
        Assert.Equal(Point3.One, holder.LocalScale);
        // Played where no animator gives it a subject, a posing track says so rather than moving nothing.
        Assert.Throws<InvalidOperationException>(() => grow.Sample(0.5f));
    }

    /// <summary>
    /// Rebind drops the parameters at once but enters the default state only in the next step. No
    /// exit is reported for Exploded, the state it was in: the log holds the entry to Idle alone.
    /// </summary>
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
        // Half a second in Idle, which has no clip, leaves the animator nothing to do. The single
        // step after SetBool must still bring it into Matched, so resting may not delay an answer.
        _w.Step(30);
        animator.SetBool("Matched", true);
        _w.Step();
        Assert.Equal(new[] { "enter 0", "exit 0", "enter 7" }, _log);
        _w.Step(30);
        _log.Clear();
        // Matched is still true, so the trigger starts a full round: back to Idle, at once on to
        // Matched, and after 0.3 s to Exploded. Thirty steps leave room for all of it.
        animator.SetTrigger("Hit");
        _w.Step(30);
        Assert.Equal(new[] { "exit 1", "enter 0", "exit 0", "enter 7", "exit 7", "enter 1" }, _log);
        _w.Step(30);
        _log.Clear();
        // Matched has to be cleared before playing Idle, otherwise Idle would lead straight on to
        // Matched again as it did above.
        animator.SetBool("Matched", false);
        animator.Play("Idle");
        _w.Step(30);
        Assert.Equal(new[] { "exit 1", "enter 0" }, _log);
        // An override giving the resting state a clip that moves something is played from the next step, even when
        // it is added to a set the animator rests with already.
        var grown = new AnimatorOverrideSet("grown");
        animator.Overrides = grown;
        _w.Step(5);
        // The set is filled after the animator has taken it and rested with it for five steps, so
        // the change has to be noticed inside the set. The curve is a constant 2, which makes the
        // expected scale independent of time.
        grown.Set("Idle", new AnimationClip("Idle", 0, false, new Track(Curve.Linear(0, 2, 1, 2), v => node.LocalScale = new Point3(v, v, 1))));
        _w.Step();
        Assert.Equal(2f, node.LocalScale.X);
    }

    /// <summary>
    /// Covers two ways of switching off: the animator's own Enabled flag, which keeps a parameter
    /// set meanwhile, and hiding its node, which resets state and parameters unless
    /// KeepStateOnDisable is set.
    /// </summary>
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
        // The first step after enabling enters the default state and follows the waiting parameter
        // within the same step.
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

    /// <summary>
    /// The state named BREAK has no report, so nothing is logged while its clip runs. Then adds a
    /// state named after the trigger with .Done, entered at the clip's end, and that is the one
    /// that reports 3.
    /// </summary>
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
        // Idle must leave the shade fully opaque, so the zero alpha at the end can only come from
        // the topple.
        Assert.Equal(1, shade.Colour.A);
        animator.SetTrigger("BREAK");
        // Ten steps are about 0.17 s of the 0.3 s clip, too early for a report; the fifteen after
        // them bring it to about 0.42 s.
        _w.Step(10);
        Assert.Empty(_log);
        _w.Step(15);
        Assert.Equal(new[] { "enter 3" }, _log);
        Assert.Equal("BREAK.Done", animator.CurrentStateName);
        Assert.Equal(0, shade.Colour.A, 3);
    }

    /// <summary>
    /// The missing target is found while the graph is built, before any step, and the message has
    /// to name it.
    /// </summary>
    [Fact]
    public void ATransitionToAnUnknownStateFailsWhenBuilt()
    {
        var node = new SceneNode("n");
        var e = Assert.Throws<InvalidOperationException>(() => node.Animator(a => a.State("Idle").GoTo("Gone", exitTime: 1)));
        Assert.Contains("Gone", e.Message);
    }

    /// <summary>A hint: quiet until its bool or int is set, then a pulse or a shimmy that reports and goes back.</summary>
    private static AnimatorBuilder Hint(AnimatorBuilder a, SceneNode node) => a
        .Bool("On").Int("Way")
        .State("Idle")
            .GoTo("Pulse", c => c.IsTrue("On"))
            .GoTo("Shimmy", c => c.Equal("Way", 2))
        .State("Pulse", Clips.Pop(node, 0.2f), report: 4)
            .GoTo("Idle", exitTime: 1)
        .State("Shimmy", Clips.Pop(node, 0.1f), report: 5)
            .GoTo("Idle", exitTime: 1);

    /// <summary>
    /// Runs an eager and a deferred animator with the same graph through the same calls and
    /// compares what they report. Counting the builds shows that stepping alone does not build the
    /// deferred one.
    /// </summary>
    [Fact]
    public void ADeferredAnimatorIsBuiltWhenFirstAskedAndThenActsAsIfBuiltAtOnce()
    {
        var logs = new List<string>[] { new(), new() };
        var animators = new Animator[2];
        var builds = 0;
        for (var k = 0; k < 2; k++)
        {
            var node = new SceneNode("hint" + k);
            animators[k] = k == 0 ? node.Animator(a => Hint(a, node)) : node.DeferredAnimator(a => { builds++; return Hint(a, node); });
            var log = logs[k];
            animators[k].StateEntered += i => log.Add($"enter {i}");
            animators[k].StateExited += i => log.Add($"exit {i}");
        }
        var (eager, deferred) = (animators[0], animators[1]);
        void Both(Action<Animator> act)
        {
            act(eager);
            act(deferred);
        }

        _w.Step(20);
        Assert.True(deferred.IsDeferred);
        Assert.Equal(0, builds);
        // Read first: built, and standing where the eager one stands.
        Assert.Equal("Idle", deferred.CurrentStateName);
        Assert.Equal(1, builds);
        Both(a => a.SetBool("On", true));
        _w.Step();
        // Cleared while the pulse is still running; left true, it would send the animator back
        // into Pulse after each return to Idle.
        Both(a => a.SetBool("On", false));
        _w.Step(20);
        Both(a => a.SetInteger("Way", 2));
        _w.Step();
        Both(a => a.SetInteger("Way", 0));
        _w.Step(20);
        Assert.Equal(new[] { "enter 4", "exit 4", "enter 5", "exit 5" }, logs[0]);
        Assert.Equal(logs[0], logs[1]);
        Assert.Equal(eager.CurrentStateName, deferred.CurrentStateName);
        Assert.Equal(eager.NormalisedTime, deferred.NormalisedTime);

        // A controller set before the first step, switched off and on while waiting, or played: the same as eager.
        foreach (var ask in new Action<Animator>[] { a => a.SetBool("On", true), a => a.Play("Shimmy") })
        {
            var node = new SceneNode("late");
            var pair = new[] { node.Animator(a => Hint(a, node)), node.DeferredAnimator(a => Hint(a, node)) };
            var heard = new[] { new List<int>(), new List<int>() };
            for (var k = 0; k < 2; k++)
            {
                var list = heard[k];
                pair[k].StateEntered += list.Add;
            }
            _w.Step(3);
            node.SetActive(false);
            node.SetActive(true);
            foreach (var a in pair)
                ask(a);
            _w.Step(30);
            // Two empty lists would also be equal, so the eager animator must first be shown to
            // have reported something.
            Assert.NotEmpty(heard[0]);
            Assert.Equal(heard[0], heard[1]);
        }
    }

    /// <summary>
    /// A deferred animator can only stand unbuilt if its default state would do nothing meanwhile.
    /// The four cases each break that: a report, a clip, a transition by time, and a condition that
    /// the initial parameters already meet.
    /// </summary>
    [Fact]
    public void ADeferredAnimatorWhoseDefaultStateIsNotQuietFailsWhenBuilt()
    {
        var node = new SceneNode("loud");
        var cases = new Func<AnimatorBuilder, AnimatorBuilder>[]
        {
            a => a.State("Idle", report: 1),
            a => a.State("Idle", Clips.Pop(node, 0.2f)),
            a => a.State("Idle").GoTo("Gone", exitTime: 1).State("Gone"),
            a => a.Bool("On", true).State("Idle").GoTo("Gone", c => c.IsTrue("On")).State("Gone"),
        };
        foreach (var build in cases)
        {
            var animator = new SceneNode("loud").DeferredAnimator(build);
            // DeferredAnimator itself does not throw, because the graph is not built there; the
            // first question about its state builds it and brings out the error.
            var e = Assert.Throws<InvalidOperationException>(() => animator.CurrentStateName);
            Assert.Contains("not quiet", e.Message);
        }
    }
}
