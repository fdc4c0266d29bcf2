/*
 * Steps a TestWorld frame by frame and checks on which frame routines and game tasks carry on, and
 * what stops them. A test makes its world first, because nodes are created without naming one,
 * then adds an actor and hands StartRoutine an enumerator that writes to a local list. The
 * assertions compare that list after a known number of steps. A step is a sixtieth of a second, so
 * waits given in seconds are checked as frame counts, with a frame or so to spare where rounding
 * could matter.
 */
using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.Engine.Tests.Core;

public sealed class RoutineTests
{
    private sealed class Host : SceneActor
    {
    }

    /// <summary>
    /// Yields the same wait object on each pass, which is what lets a test check that waits can be
    /// reused. "done" is logged only when the enumerator is resumed after its last yield, so a
    /// count of 3 takes four resumptions in all: step0, step1, step2, done.
    /// </summary>
    private static IEnumerator Steps(List<string> log, object? wait, int count = 3)
    {
        for (var i = 0; i < count; i++)
        {
            log.Add($"step{i}");
            yield return wait;
        }
        log.Add("done");
    }

    [Fact]
    public void Runs_to_first_yield_inside_start_and_then_once_a_frame()
    {
        using var t = new TestWorld();
        var host = new SceneNode("h").AddComponent<Host>();
        var log = new List<string>();
        host.StartRoutine(Steps(log, null));
        Assert.Equal(new[] { "step0" }, log);
        t.Step();
        Assert.Equal(new[] { "step0", "step1" }, log);
        // The first of these frames logs step2 and the second logs done; the other three show that
        // a finished routine adds nothing more.
        t.Step(5);
        Assert.Equal("done", log[^1]);
    }

    /// <summary>
    /// Starts a routine from inside a frame callback, so that the frame is already under way when
    /// the body first runs. A test sets one of the two fields after adding the component and before
    /// the first step.
    /// </summary>
    private sealed class Spawner : SceneActor
    {
        public Func<IEnumerator>? InStart;
        public Func<IEnumerator>? InUpdate;

        protected internal override void Start()
        {
            if (InStart is not null)
                StartRoutine(InStart());
        }

        protected internal override void Update()
        {
            if (InUpdate is not null)
                StartRoutine(InUpdate());
            // Update runs again on later frames; without this reset each of them would start
            // another Body and add more entries to the list.
            InUpdate = null;
        }
    }

    /// <summary>
    /// The body runs to its first yield in frame 1 and must resume in frame 2, giving 1, 2. A zero
    /// wait has already elapsed when it is yielded, so resuming it in the same frame would give 1,
    /// 1 and fail.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void Started_during_the_frame_a_routine_resumes_on_the_next_even_after_a_zero_wait(bool inStart, bool zeroWait)
    {
        using var t = new TestWorld();
        var frames = new List<int>();
        IEnumerator Body()
        {
            frames.Add(Clock.FrameCount);
            yield return zeroWait ? Wait.Seconds(0) : null;
            frames.Add(Clock.FrameCount);
        }
        var spawner = new SceneNode("s").AddComponent<Spawner>();
        if (inStart)
            spawner.InStart = Body;
        else
            spawner.InUpdate = Body;
        t.Step(3);
        Assert.Equal(new[] { 1, 2 }, frames);
    }

    [Fact]
    public void A_failed_task_that_a_routine_waited_for_leaves_its_handling_to_the_routine_which_goes_on()
    {
        using var t = new TestWorld();
        var thread = Environment.CurrentManagedThreadId;
        var errors = new List<string>();
        void Count(LogLevel level, string line)
        {
            // The event is static and can be raised from other threads, so only errors logged on
            // the test's own thread are collected.
            if (level == LogLevel.Error && Environment.CurrentManagedThreadId == thread)
                errors.Add(line);
        }
        var pending = new TaskCompletionSource();
        var steps = new List<string>();
        IEnumerator Body()
        {
            yield return Task.FromException(new InvalidOperationException("failed at once"));
            steps.Add("after the failed one");
            yield return pending.Task;
            steps.Add("after the late one");
        }
        Log.Logged += Count;
        try
        {
            var host = new SceneNode("h").AddComponent<Host>();
            host.StartRoutine(Body());
            // The first task had already failed when it was yielded, while this one fails with the
            // routine suspended on it. Both paths must resume the body without throwing into it or
            // logging an error.
            pending.SetException(new InvalidOperationException("failed later"));
            t.Step();
        }
        finally
        {
            Log.Logged -= Count;
        }
        Assert.Equal(new[] { "after the failed one", "after the late one" }, steps);
        Assert.Empty(errors);
    }

    /// <summary>
    /// The inner enumerator deactivates its own node and then ends normally within the same run.
    /// Outer must not go on to "after", although the enumerator it waited for has finished.
    /// </summary>
    [Fact]
    public void A_routine_that_switches_its_owner_off_and_ends_stops_quietly()
    {
        using var t = new TestWorld();
        var host = new SceneNode("h").AddComponent<Host>();
        var log = new List<string>();
        IEnumerator Leave()
        {
            log.Add("off");
            host.Node.SetActive(false);
            yield break;
        }
        IEnumerator Outer()
        {
            yield return Leave();
            log.Add("after");
        }
        host.StartRoutine(Outer());
        t.Step(2);
        Assert.Equal(new[] { "off" }, log);
    }

    [Fact]
    public void Nested_enumerators_run_at_once_and_waits_are_reusable()
    {
        using var t = new TestWorld();
        var host = new SceneNode("h").AddComponent<Host>();
        var log = new List<string>();
        // One wait serves both yields in Steps, so it must measure 0.1 s, or six frames, afresh
        // each time. Seven frames after the start step1 is logged, and seven more cover the second
        // wait, after which Outer continues.
        var wait = Wait.Seconds(0.1f);
        IEnumerator Outer()
        {
            log.Add("outer");
            yield return Steps(log, wait, 2);
            log.Add("after");
        }
        host.StartRoutine(Outer());
        Assert.Equal(new[] { "outer", "step0" }, log);
        t.Step(5); // 0.083 s: still waiting
        Assert.Equal(2, log.Count);
        t.Step(2);
        Assert.Equal("step1", log[^1]);
        t.Step(7);
        Assert.Equal(new[] { "outer", "step0", "step1", "done", "after" }, log);
    }

    [Fact]
    public void Routines_die_with_deactivation_and_destruction_but_not_with_a_disabled_actor()
    {
        using var t = new TestWorld();
        var node = new SceneNode("h");
        var host = node.AddComponent<Host>();
        var log = new List<string>();
        // A hundred steps are far more than the frames run here, so IsRunning can turn false only
        // because something stopped the routine, not because it ran out.
        var r = host.StartRoutine(Steps(log, null, 100));
        host.Enabled = false;
        t.Step();
        Assert.True(r.IsRunning);
        node.SetActive(false);
        Assert.False(r.IsRunning);
        node.SetActive(true);
        var r2 = host.StartRoutine(Steps(log, null, 100));
        EngineObject.Destroy(node);
        t.Step();
        Assert.False(r2.IsRunning);
    }

    [Fact]
    public void End_of_frame_wait_resumes_after_late_update_in_the_same_frame()
    {
        using var t = new TestWorld();
        var host = new SceneNode("h").AddComponent<Host>();
        var frames = new List<int>();
        IEnumerator Body()
        {
            // Moves the rest of the body out of StartRoutine and into frame 1, so both entries are
            // recorded while that frame runs.
            yield return null;
            frames.Add(Clock.FrameCount);
            yield return Wait.EndOfFrame;
            frames.Add(Clock.FrameCount);
        }
        host.StartRoutine(Body());
        t.Step();
        Assert.Equal(new[] { 1, 1 }, frames);
    }

    [Fact]
    public async Task Task_continuations_return_to_the_frame_and_game_delays_follow_game_time()
    {
        using var t = new TestWorld();
        var log = new List<string>();
        async Task Body()
        {
            log.Add("before");
            await GameTask.Delay(0.5f);
            log.Add($"after@{Clock.FrameCount}");
        }
        var previous = SynchronizationContext.Current;
        // The await inside Body captures the current context, so the world's context has to be in
        // place before the call. Body returns at its first await, and the previous context is then
        // put back for the test's own await.
        SynchronizationContext.SetSynchronizationContext(t.World.Context);
        var task = Body();
        SynchronizationContext.SetSynchronizationContext(previous);
        Assert.Equal(new[] { "before" }, log);
        // Half a second is 30 frames: after 29 nothing has resumed, and the continuation records
        // frame 30.
        t.Step(29);
        Assert.Single(log);
        t.Step(2);
        Assert.True(task.IsCompleted);
        Assert.Equal("after@30", log[^1]);
        await task;
    }

    [Fact]
    public void A_minute_long_real_wait_ends_on_time_or_at_once_as_a_cancellation()
    {
        using var t = new TestWorld();
        using var cancel = new CancellationTokenSource();
        var full = GameTask.RealDelay(60);
        var cut = GameTask.RealDelay(60, cancel.Token);
        // This is 1800 frames, or 30 s, half the delay. With the cancelling step and the 1801
        // frames below the total is 3602, just over the 3600 that 60 s needs.
        t.Step(60 * 30);
        Assert.False(full.IsCompleted || cut.IsCompleted);
        cancel.Cancel();
        t.Step();
        Assert.True(cut.IsCanceled);
        Assert.False(full.IsCompleted);
        t.Step(60 * 30 + 1);
        Assert.True(full.IsCompletedSuccessfully);
    }
}
