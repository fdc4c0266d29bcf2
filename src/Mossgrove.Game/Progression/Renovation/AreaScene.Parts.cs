/*
 * Makes the moving parts of an area scene, which Build hands to the AreaTaskController to start
 * later. The animator reveals one bought task and reports when it ends, whereas the timeline
 * brings back all tasks and asks the controller for their order as it plays. Both need every task
 * to have a run-down and a restored layer with a SpriteRenderer, so the tasks must be built first.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Progression;

public static partial class AreaScene
{
    public const float RevealSeconds = 1.3f;
    /// <summary>
    /// Turn i of the full build starts at BuildStart + i * BuildStep: 0.1, 0.65, 1.2 s and so on. A
    /// drop lasts 0.6 s, so it overlaps the next by 0.05 s.
    /// </summary>
    private const float BuildStart = 0.1f;
    private const float BuildStep = 0.55f;
    private const float Drop = 0.9f;

    /// <summary>Each task's trigger plays its reveal, which ends in a held state reporting 0; nothing reports 0 before.</summary>
    private static Animator TaskAnimator(SceneNode root, AreaTaskController controller, List<TaskData> tasks) =>
        root.Animator(a =>
        {
            a.State("Idle");
            // The report reaches OnTaskAnimationFinished, which hides the run-down layer and
            // clears the current task, so it must not come before the reveal has ended.
            foreach (var task in tasks)
                a.On(task.TaskAnimationTriggerName, Reveal(task, controller)).Then(report: AreaTaskController.BUILD_FINISHED_ANIMATOR_STATE);
            return a;
        });

    /// <summary>The run-down layer fades while the restored one drops into place with a small bounce.</summary>
    private static AnimationClip Reveal(TaskData task, AreaTaskController controller)
    {
        var before = task.TaskSceneNodesToDisable[0].GetComponent<SpriteRenderer>()!;
        var after = task.TaskSceneNodesToEnable[0].GetComponent<SpriteRenderer>()!;
        // The old picture fades from 0.1 to 0.6 s while the new one appears from 0.25 to 0.75 s.
        // The drop overshoots by 0.08, rebounds to 0.03 and rests at 1.15 s, inside the clip. The
        // event time is a fraction, 0.3 / 1.3 or about 0.23, just after the new picture starts to
        // show.
        return new AnimationClip(task.TaskID, RevealSeconds, false,
                Tracks.Alpha(before, Curve.Linear(0.1f, 1, 0.6f, 0)),
                Tracks.Alpha(after, Curve.Smooth((0, 0), (0.25f, 0), (0.75f, 1))),
                Tracks.OffsetY(after.Node, Curve.Smooth((0, Drop), (0.25f, Drop), (0.8f, -0.08f), (1.0f, 0.03f), (1.15f, 0))))
            .Event(0.3f / RevealSeconds, () => controller.Sparkle(task));
    }

    /// <summary>An idle loop that breathes over the restored layer while its task's bool is on.</summary>
    private static PostTaskAnimationTrigger IdleLoop(SceneNode taskNode, string sprite, int order)
    {
        var idle = new SceneNode("Idle", taskNode) { Layer = AreaEffectsLayer };
        var glow = Layer(idle, "Loop", sprite, order, AreaEffectsLayer);
        var name = taskNode.Name + "_idle";
        // The animator sits on the task node, so switching the idle node off does not disable it.
        // The glow starts and ends its loop at 0.35, so it repeats without a jump.
        var animator = taskNode.Animator(a => a
            .Bool(name)
            .State("Off", new AnimationClip("Off", 0.01f, false, Tracks.Alpha(glow, Curve.Constant(0))))
                .GoTo("On", c => c.IsTrue(name))
            .State("On", new AnimationClip("On", 1.8f, true, Tracks.Alpha(glow, Curve.Smooth((0, 0.35f), (0.9f, 1), (1.8f, 0.35f)))))
                .GoTo("Off", c => c.IsFalse(name)));
        animator.KeepStateOnDisable = true;
        var trigger = idle.AddComponent<PostTaskAnimationTrigger>();
        trigger._taskAnimator = animator;
        trigger._postTaskAnimationTriggerNames.Add(name);
        idle.SetActive(false);
        return trigger;
    }

    private static ParticleEmitter Sparkles(SceneNode root)
    {
        var node = new SceneNode("RevealSparkles", root) { Layer = AreaEffectsLayer };
        var emitter = node.AddComponent<ParticleEmitter>();
        // Sparkle first moves the emitter over the painted part and then plays it, so it must not
        // start by itself.
        emitter.PlayOnEnable = false;
        emitter.Sprite = Art.Get("effects/sparkle");
        emitter.SortingOrder = 1000;
        emitter.Duration = 0.2f;
        emitter.Bursts.Add(new ParticleBurst(0, 36));
        emitter.Lifetime = new FloatRange(0.7f, 1.3f);
        emitter.StartSpeed = new FloatRange(3, 8);
        emitter.EmitRadius = 1.2f;
        emitter.Drag = 2.5f;
        emitter.Gravity = 2;
        emitter.StartSize = new FloatRange(0.5f, 1.2f);
        emitter.Spin = new FloatRange(-180, 180);
        emitter.StartColour = Palette.Sparkle;
        emitter.StartColourB = Palette.SparkleGold;
        emitter.AlphaOverLifetime = Curve.Smooth((0, 1), (0.7f, 1), (1, 0));
        emitter.SizeOverLifetime = Curve.Smooth((0, 0.4f), (0.2f, 1), (1, 0.2f));
        return emitter;
    }

    /// <summary>
    /// From the bare backdrop, every restored layer drops in one after another, in the order the controller gives
    /// when the build starts (the biggest first, at once), then the idle loops start.
    /// </summary>
    private static Timeline FullBuildTimeline(SceneNode root, AreaTaskController controller, List<TaskData> tasks)
    {
        var timeline = root.AddComponent<Timeline>();
        for (var i = 0; i < tasks.Count; i++)
        {
            // The callbacks run after the loop has ended; capturing i itself would give them all
            // its final value, tasks.Count.
            var turn = i;
            var start = BuildStart + i * BuildStep;
            timeline.At(start, () =>
            {
                // Looked up as the turn plays, because PlayFullBuildAnimation works out the order
                // only after this timeline was built.
                var task = controller.BuildTask(turn);
                task.TaskSceneNodesToEnable[0].SetActive(true);
                controller.Sparkle(task);
                RenovationSounds.Play("task_build_start");
            });
            timeline.Span(start, 0.6f, p =>
            {
                var after = controller.BuildTask(turn).TaskSceneNodesToEnable[0];
                var renderer = after.GetComponent<SpriteRenderer>()!;
                // OutBack carries p past 1 before it settles: at p = 1.1 the height is 0.9 * -0.1
                // = -0.09, a small dip. Alpha is clamped for that, and is full from p = 0.625.
                renderer.Colour = renderer.Colour with { A = Maths.Clamp01(p * 1.6f) };
                after.LocalPosition = new Point3(0, Drop * (1 - p));
            }, Ease.OutBack);
        }
        // Fires 0.35 s after the last drop ends: with three tasks that drop runs from 1.2 to 1.8
        // s, and this comes at 2.15 s.
        timeline.At(BuildStart + tasks.Count * BuildStep + 0.4f, () =>
        {
            foreach (var task in tasks)
                controller.PlayPostTaskAnimations(task.PostTaskAnimationTriggers);
            RenovationSounds.Play("area_complete_fanfare");
        });
        return timeline;
    }

    private static AreaCameraController AreaCamera(SceneNode root)
    {
        var node = new SceneNode("AreaCamera", root);
        var camera = node.AddComponent<Camera2D>();
        camera.Depth = -50;
        camera.BackgroundColour = Palette.Sky;
        // Stays off until the controller's Awake has shown the completed tasks and calls
        // EnableAreaCamera.
        camera.Enabled = false;
        var controller = node.AddComponent<AreaCameraController>();
        controller._areaCamera = camera;
        // Bits 20 and 21 are set here; the background mask keeps only bit 20, which leaves out
        // idle loops and sparkles.
        controller._areaLayerMask = (1 << AreaLayer) | (1 << AreaEffectsLayer);
        controller._backgroundLayerMask = 1 << AreaLayer;
        return controller;
    }
}
