/*
 * Pins the order and timing of the calls an actor receives, from waking and starting through the
 * frame's update phases to disabling and quitting, along with how nodes nest, move, switch on and
 * off and are destroyed. Small actor classes record what they hear; a test makes a world, builds
 * nodes in it, steps it and compares the record. Probe's journal is static and so shared by all
 * probes, which is why a test that reads it clears it first, while the other recorders keep theirs
 * per instance.
 */
using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.Engine.Tests.Core;

public sealed class LifecycleTests
{
    private sealed class Probe : SceneActor
    {
        public static List<string> Journal { get; } = new();
        /// <summary>
        /// Read when a call is noted, so it must be set before Awake runs, or the entry has an
        /// empty name. A template's wiring, an inactive node and World.Build each hold Awake back
        /// long enough for that.
        /// </summary>
        public string Tag = "";
        public Probe? Other;
        public bool SawOtherAwake;

        protected internal override void Awake()
        {
            Journal.Add($"{Tag}.Awake");
            // Holds whether Other had woken by this moment, not whether it ever does.
            SawOtherAwake = Other is not null && Other.WasAwake;
            WasAwake = true;
        }

        public bool WasAwake;
        protected internal override void OnEnable() => Journal.Add($"{Tag}.OnEnable");
        protected internal override void Start() => Journal.Add($"{Tag}.Start");
        protected internal override void Update() => Journal.Add($"{Tag}.Update");
        protected internal override void LateUpdate() => Journal.Add($"{Tag}.LateUpdate");
        protected internal override void OnDisable() => Journal.Add($"{Tag}.OnDisable");
        protected internal override void OnDestroy() => Journal.Add($"{Tag}.OnDestroy");
    }

    private sealed class Thrower : SceneActor
    {
        public int Updates;

        protected internal override void Update()
        {
            Updates++;
            throw new InvalidOperationException("boom");
        }
    }

    private class LateBase : SceneActor
    {
        public readonly List<string> Heard = new();
        protected internal override void LateUpdate() => Heard.Add("LateUpdate");
    }

    // Overrides nothing itself: the late update comes from its base kind. Each case has kinds of its own, since a
    // kind's calls are found once for the process.
    private sealed class LateHeir<TCase> : LateBase
    {
    }

    private sealed class FocusOnly<TCase> : SceneActor
    {
        public readonly List<string> Heard = new();
        protected internal override void OnFocusChanged(bool hasFocus) => Heard.Add($"Focus {hasFocus}");
        protected internal override void OnQuit() => Heard.Add("Quit");
    }

    /// <summary>
    /// These two only serve as type arguments: LateHeir of Ahead and LateHeir of AtStart are
    /// separate types at run time, so what was learned for one does not cover the other.
    /// </summary>
    private sealed class Ahead;

    private sealed class AtStart;

    [Fact]
    public void Each_kind_gets_the_frame_calls_it_or_a_base_overrides_whether_learned_ahead_or_at_its_start()
    {
        World.LearnKinds(new[] { typeof(LateHeir<Ahead>), typeof(FocusOnly<Ahead>) });
        HearsItsCalls<Ahead>();
        // This set was not announced to LearnKinds, so its calls are found when its actors first
        // appear; both sets must hear the same.
        HearsItsCalls<AtStart>();
    }

    private static void HearsItsCalls<TCase>()
    {
        using var t = new TestWorld();
        var heir = new SceneNode("heir").AddComponent<LateHeir<TCase>>();
        var focus = new SceneNode("focus").AddComponent<FocusOnly<TCase>>();
        t.Step(2);
        t.World.SetFocus(false);
        t.World.Quit();
        Assert.Equal(new[] { "LateUpdate", "LateUpdate" }, heir.Heard);
        // The test only sets focus to false, so the leading True is the world telling a new actor
        // that it has focus.
        Assert.Equal(new[] { "Focus True", "Focus False", "Quit" }, focus.Heard);
    }

    [Fact]
    public void Template_wakes_inside_instantiate_after_wiring_and_starts_next_frame()
    {
        using var t = new TestWorld();
        Probe.Journal.Clear();
        // Runs before any Awake, which is why the tags and the link to the child are in place when
        // the first entries are written.
        var template = new Template<Probe>("Thing", (node, probe) =>
        {
            probe.Tag = "root";
            var child = new SceneNode("child", node).AddComponent<Probe>();
            child.Tag = "child";
            probe.Other = child;
        });
        var made = template.Instantiate();
        Assert.Equal("Thing(Clone)", made.Node.Name);
        // Waking goes node by node, Awake then OnEnable, parent first. In the frame below, each
        // phase instead runs over both actors before the next begins.
        Assert.Equal(new[] { "root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable" }, Probe.Journal);
        Assert.False(made.SawOtherAwake); // wiring was complete, but the child wakes after the root
        Probe.Journal.Clear();
        t.Step();
        Assert.Equal(new[] { "root.Start", "child.Start", "root.Update", "child.Update", "root.LateUpdate", "child.LateUpdate" }, Probe.Journal);
    }

    [Fact]
    public void Inactive_node_wakes_only_on_activation_and_disabled_actor_gets_no_update()
    {
        using var t = new TestWorld();
        Probe.Journal.Clear();
        var node = new SceneNode("n");
        node.SetActive(false);
        var probe = node.AddComponent<Probe>();
        probe.Tag = "p";
        t.Step();
        Assert.Empty(Probe.Journal);
        node.SetActive(true);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, Probe.Journal);
        Probe.Journal.Clear();
        probe.Enabled = false;
        t.Step();
        // No Start either: the probe was disabled before its first frame.
        Assert.Equal(new[] { "p.OnDisable" }, Probe.Journal);
    }

    [Fact]
    public void An_actor_switched_on_in_a_build_wakes_once_when_it_ends_and_one_left_off_wakes_in_the_build_that_switches_it_on()
    {
        using var t = new TestWorld();
        Probe.Journal.Clear();
        Probe off = null!;
        // Build holds back waking until its delegate returns, so the journal must be empty inside
        // it and filled right after.
        t.World.Build(() =>
        {
            var made = new SceneNode("made").AddComponent<Probe>();
            made.Tag = "made";
            // Switched off and on again while built, as a dialog that hides its parts and shows itself.
            made.Node.SetActive(false);
            made.Node.SetActive(true);
            var left = new SceneNode("left");
            left.SetActive(false);
            off = left.AddComponent<Probe>();
            off.Tag = "off";
            Assert.Empty(Probe.Journal);
        });
        Assert.Equal(new[] { "made.Awake", "made.OnEnable" }, Probe.Journal);
        Probe.Journal.Clear();
        t.World.Build(() =>
        {
            off.Node.SetActive(true);
            Assert.Empty(Probe.Journal);
        });
        Assert.Equal(new[] { "off.Awake", "off.OnEnable" }, Probe.Journal);
    }

    [Fact]
    public void Destroy_is_deferred_to_frame_end_and_then_compares_null_but_keeps_identity()
    {
        using var t = new TestWorld();
        var parent = new SceneNode("parent");
        var child = new SceneNode("child", parent);
        var probe = child.AddComponent<Probe>();
        // Uses the node as a key before it is destroyed; the lookup at the end shows that its hash
        // code and equality still work afterwards.
        var map = new Dictionary<SceneNode, int> { [child] = 7 };
        EngineObject.Destroy(child);
        Assert.False(child == null);
        Assert.Equal(1, parent.ChildCount); // counts until the frame ends
        t.Step();
        // The == operator on engine objects counts a destroyed one as null, while the is null
        // pattern tests the reference itself, which is still there. The probe went with its node.
        Assert.True(child == null);
        Assert.True(probe == null);
        Assert.False(child is null);
        Assert.Equal(0, parent.ChildCount);
        Assert.Equal(7, map[child]);
    }

    [Fact]
    public void A_component_can_be_destroyed_alone()
    {
        using var t = new TestWorld();
        var node = new SceneNode("n");
        var probe = node.AddComponent<Probe>();
        EngineObject.Destroy(probe);
        t.Step();
        Assert.True(probe == null);
        Assert.False(node == null);
        Assert.Null(node.GetComponent<Probe>());
    }

    [Fact]
    public void An_exception_in_an_update_is_logged_and_the_game_goes_on()
    {
        using var t = new TestWorld();
        // Log.Logged is static and may carry lines from tests on other threads, so only this
        // thread's are counted.
        var thread = Environment.CurrentManagedThreadId;
        var errors = 0;
        void Count(LogLevel level, string line)
        {
            // The line names the call, the kind of actor and its node.
            if (level == LogLevel.Error && Environment.CurrentManagedThreadId == thread && line.Contains("boom")
                && line.Contains("Update of Thrower on t: "))
                errors++;
        }
        Log.Logged += Count;
        try
        {
            var thrower = new SceneNode("t").AddComponent<Thrower>();
            t.Step(3);
            Assert.Equal(3, thrower.Updates);
            Assert.Equal(3, errors);
        }
        finally
        {
            // The event outlives the test, so the handler has to come off even when an assertion
            // fails.
            Log.Logged -= Count;
        }
    }

    [Fact]
    public void Reparenting_keeps_world_position_and_child_counts_include_inactive()
    {
        using var t = new TestWorld();
        var a = new SceneNode("a") { LocalPosition = new Point3(2, 3) };
        var b = new SceneNode("b") { LocalPosition = new Point3(-1, 1), LocalScale = new Point3(2, 2, 1) };
        var c = new SceneNode("c", a) { LocalPosition = new Point3(1, 0) };
        c.SetParent(b);
        // Under a, c stood at 2 + 1 = 3 and 3 + 0 = 3. To stay there under b, its local position
        // has to become (2, 1): -1 + 2 * 2 = 3 and 1 + 2 * 1 = 3.
        Assert.Equal(3f, c.Position.X, 4);
        Assert.Equal(3f, c.Position.Y, 4);
        c.SetActive(false);
        Assert.Equal(1, b.ChildCount);
    }

    /// <summary>Read after every change, as the frame's many readers do: a switch or a move anywhere above counts at once.</summary>
    [Fact]
    public void Whether_a_node_is_active_in_the_hierarchy_follows_every_switch_and_move_above_it()
    {
        using var t = new TestWorld();
        var top = new SceneNode("top");
        var middle = new SceneNode("middle", top);
        var leaf = new SceneNode("leaf", middle);
        var off = new SceneNode("off");
        off.SetActive(false);
        var seen = new List<bool> { leaf.ActiveInHierarchy };
        top.SetActive(false);
        seen.Add(leaf.ActiveInHierarchy);
        Assert.False(top.ActiveInHierarchy);
        top.SetActive(true);
        seen.Add(leaf.ActiveInHierarchy);
        // The leaf's own parent is unchanged; it turns inactive because middle now hangs under a
        // node that is off.
        middle.SetParent(off);
        seen.Add(leaf.ActiveInHierarchy);
        off.SetActive(true);
        seen.Add(leaf.ActiveInHierarchy);
        // Detached first, so switching off its former ancestor leaves the leaf active, the last
        // true in the list.
        leaf.SetParent(null);
        off.SetActive(false);
        seen.Add(leaf.ActiveInHierarchy);
        EngineObject.Destroy(leaf);
        t.Step();
        seen.Add(leaf.ActiveInHierarchy);
        Assert.Equal(new[] { true, false, true, false, true, true, false }, seen);
    }

    [Fact]
    public void Half_turn_about_x_mirrors_vertically()
    {
        using var t = new TestWorld();
        var n = new SceneNode("n") { LocalEuler = new Point3(180, 0, 0) };
        // A half turn about x keeps x and negates y, so (0.25, 0.5) maps to (0.25, -0.5).
        var p = n.LocalToWorld(new Point2(0.25f, 0.5f));
        Assert.Equal(0.25f, p.X, 4);
        Assert.Equal(-0.5f, p.Y, 4);
    }

    /// <summary>
    /// Stamps each call with the frame count, so the list shows both the order within a frame and
    /// the frame it fell in.
    /// </summary>
    private sealed class Stepper : SceneActor
    {
        public readonly List<string> Calls = new();
        protected internal override void Start() => Calls.Add($"Start@{Clock.FrameCount}");
        protected internal override void FixedUpdate() => Calls.Add($"Fixed@{Clock.FrameCount}");
        protected internal override void Update() => Calls.Add($"Update@{Clock.FrameCount}");
    }

    [Fact]
    public void The_fixed_step_runs_once_a_frame_after_start_and_before_update_and_not_while_disabled()
    {
        using var t = new TestWorld();
        var stepper = new SceneNode("s").AddComponent<Stepper>();
        t.Step(2);
        stepper.Enabled = false;
        t.Step();
        // Frame 3 leaves no entry because the actor was disabled before it; Start comes once, in
        // frame 1.
        Assert.Equal(new[] { "Start@1", "Fixed@1", "Update@1", "Fixed@2", "Update@2" }, stepper.Calls);
    }
}
