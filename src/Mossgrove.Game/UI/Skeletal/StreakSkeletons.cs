/*
 * Builds the win-streak skeletons in code, each on first use, and then hands the same instance to
 * every caller. A build method names its bones, parents before children, then keys curves and
 * picture swaps to those names as pairs of time and value, and adds the finished animations to the
 * skeleton. A bone name must therefore match in both places, and key times must stay within the
 * length given to the animation.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>The win-streak skeletons: the flame that cheers on the menu button, and the five step medallions.</summary>
public static class StreakSkeletons
{
    public const string IDLE = "idle";
    public const string CHEER = "cheer";
    public const string ACTIVATE = "activate";
    public const string BURST = "burst";
    public const int STEP_COUNT = 5;

    private static readonly Lazy<SkeletonData> _flame = new(BuildFlame);
    /// <summary>
    /// The first call of Step builds all five at once; step 1 lands at index 0, which is why Step
    /// subtracts 1 after clamping.
    /// </summary>
    private static readonly Lazy<SkeletonData[]> _steps = new(() => Enumerable.Range(1, STEP_COUNT).Select(BuildStep).ToArray());

    private static readonly Lazy<SkeletonData> _burst = new(BuildBurst);

    public static SkeletonData Flame => _flame.Value;

    /// <summary>Four sparks that fly out of a lit step and fade.</summary>
    public static SkeletonData Burst => _burst.Value;

    /// <summary>Step 1 to 5.</summary>
    public static SkeletonData Step(int step) => _steps.Value[Math.Clamp(step, 1, STEP_COUNT) - 1];

    /// <summary>The gift each step holds: the four streak gifts, then the trophy for the full streak.</summary>
    public static string StepIcon(int step) => step >= STEP_COUNT ? "icons/trophy" : $"icons/streak_gift_{Math.Clamp(step - 1, 0, 3)}";

    private static SkeletonData BuildFlame()
    {
        // The inner flame, eyes and mouth are children of outer, so its sway and stretch carry
        // them along.
        var data = new SkeletonData("StreakFlame")
            .Bone("root", null, null, Point2.Zero)
            .Bone("outer", "root", "streak/flame_outer", new Point2(0, 0))
            .Bone("inner", "outer", "streak/flame_inner", new Point2(0, 12))
            .Bone("eye_l", "outer", "mascot/eye_open", new Point2(-32, 104), 0, 0.55f)
            .Bone("eye_r", "outer", "mascot/eye_open", new Point2(32, 104), 0, 0.55f)
            .Bone("mouth", "outer", "mascot/mouth_smile", new Point2(0, 70), 0, 0.6f);
        var idle = new SkeletalAnimation(IDLE, 1.6f);
        // The first and last keys of each idle curve are equal, so the loop closes without a jump.
        idle["outer"].ScaleY = Curve.Smooth((0, 1), (0.4f, 1.06f), (0.8f, 0.97f), (1.2f, 1.04f), (1.6f, 1));
        idle["outer"].Rotation = Curve.Smooth((0, -2), (0.8f, 2), (1.6f, -2));
        // These keys fall at 0.3 and 0.9, between those of the outer flame, so the two flicker out
        // of step.
        idle["inner"].ScaleY = Curve.Smooth((0, 1), (0.3f, 0.92f), (0.9f, 1.08f), (1.6f, 1));
        // One blink in each 1.6 cycle: the eyes close at 1.3 and open again 0.12 later.
        foreach (var eye in new[] { "eye_l", "eye_r" })
            idle[eye].Swaps.AddRange(new (float, string?)[] { (0, "mascot/eye_open"), (1.3f, "mascot/eye_closed"), (1.42f, "mascot/eye_open") });
        var cheer = new SkeletalAnimation(CHEER, 0.9f);
        // One hop: up 56 at 0.25 and down again at 0.5, the moment the scale below dips to 0.9 as
        // a squash on landing.
        cheer["root"].Y = Curve.Smooth((0, 0), (0.25f, 56), (0.5f, 0), (0.9f, 0));
        cheer["root"].Scale = Curve.Smooth((0, 1), (0.25f, 1.15f), (0.5f, 0.9f), (0.7f, 1.05f), (0.9f, 1));
        cheer["outer"].Rotation = Curve.Smooth((0, 0), (0.2f, -8), (0.45f, 8), (0.9f, 0));
        // A single swap at time 0 holds the happy eyes for the whole cheer.
        foreach (var eye in new[] { "eye_l", "eye_r" })
            cheer[eye].Swaps.Add((0, "mascot/eye_happy"));
        cheer["mouth"].Swaps.Add((0, "mascot/mouth_open"));
        return data.Animation(idle).Animation(cheer);
    }

    // A medallion that pops, turns from teal to fire, lets its gift spring out and flashes a spark.
    private static SkeletonData BuildStep(int step)
    {
        // The gift's picture comes from StepIcon: step 1 shows streak_gift_0, step 4 streak_gift_3
        // and step 5 the trophy.
        var data = new SkeletonData($"StreakStep{step}")
            .Bone("root", null, null, Point2.Zero)
            .Bone("shine", "root", "ui/glow", Point2.Zero, 0, 0.9f)
            .Bone("ring", "root", "streak/step_ring", Point2.Zero)
            .Bone("gift", "root", StepIcon(step), new Point2(0, 2), 0, 0.72f)
            .Bone("spark", "root", "streak/spark", new Point2(46, 46), 0, 0.8f);
        var activate = new SkeletalAnimation(ACTIVATE, 0.6f);
        activate["ring"].Scale = Curve.Smooth((0, 0.6f), (0.25f, 1.2f), (0.45f, 0.95f), (0.6f, 1));
        // The ring changes picture at 0.2, just before its scale peaks at 0.25, so the pop covers
        // the change.
        activate["ring"].Swaps.AddRange(new (float, string?)[] { (0, "streak/step_ring"), (0.2f, "streak/step_done") });
        activate["gift"].Scale = Curve.Smooth((0, 0), (0.3f, 1.25f), (0.6f, 1));
        activate["gift"].Rotation = Curve.Smooth((0, -25), (0.35f, 8), (0.6f, 0));
        activate["shine"].Alpha = Curve.Smooth((0, 0), (0.2f, 0.95f), (0.6f, 0.55f));
        activate["shine"].Scale = Curve.Smooth((0, 0.5f), (0.6f, 1.25f));
        activate["spark"].Alpha = Curve.Smooth((0, 0), (0.25f, 1), (0.6f, 0));
        activate["spark"].Scale = Curve.Smooth((0, 0.3f), (0.3f, 1.2f), (0.6f, 0.6f));
        // A steady quarter turn over the full 0.6, during which the spark's alpha rises and falls
        // back to 0.
        activate["spark"].Rotation = Curve.Linear(0, 0, 0.6f, 90);
        var idle = new SkeletalAnimation(IDLE, 2.0f);
        // Sets the lit ring from the start, so a step that goes straight to idle looks done
        // without playing activate.
        idle["ring"].Swaps.Add((0, "streak/step_done"));
        idle["shine"].Alpha = Curve.Smooth((0, 0.45f), (1.0f, 0.7f), (2.0f, 0.45f));
        idle["gift"].Y = Curve.Smooth((0, 0), (1.0f, 5), (2.0f, 0));
        // Keeps the spark hidden, as it belongs to the activation only.
        idle["spark"].Alpha = Curve.Constant(0);
        return data.Animation(activate).Animation(idle);
    }

    private static SkeletonData BuildBurst()
    {
        var data = new SkeletonData("StreakBurst").Bone("root", null, null, Point2.Zero);
        var burst = new SkeletalAnimation(BURST, 0.5f);
        for (var k = 0; k < 4; k++)
        {
            // The angles are 45, 135, 225 and 315 degrees, one spark to each diagonal. For k = 0
            // both X and Y end near 77.8, which is 110 from the centre.
            var angle = MathF.PI / 4 + k * MathF.PI / 2;
            var name = $"spark{k}";
            data.Bone(name, "root", "streak/spark", Point2.Zero, 0, 0.5f);
            burst[name].X = Curve.Smooth((0, 0), (0.5f, MathF.Cos(angle) * 110));
            burst[name].Y = Curve.Smooth((0, 0), (0.5f, MathF.Sin(angle) * 110));
            burst[name].Scale = Curve.Smooth((0, 0.4f), (0.2f, 1.2f), (0.5f, 0.5f));
            // Full strength until 0.3, then gone exactly when the burst ends, so its end pose
            // shows nothing.
            burst[name].Alpha = Curve.Smooth((0, 1), (0.3f, 1), (0.5f, 0));
            burst[name].Rotation = Curve.Linear(0, 0, 0.5f, 120);
        }
        return data.Animation(burst);
    }
}
