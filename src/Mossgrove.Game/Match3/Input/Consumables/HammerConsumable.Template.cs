/*
 * Builds the hammer's nodes, clips and animator, whose states drive HammerConsumable. Use triggers
 * SHOWING_HAMMER; when the swing ends, entering REMOVING_HAMMER calls OnHammerShown for the
 * strike, and the DONE report after the leave clip calls OnAnimationComplete.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class HammerConsumable
{
    /// <summary>A big hammer that rises behind the tile, swings down onto it with a shake and shrinks away.</summary>
    public static Template<HammerConsumable> Template { get; } = new("HammerConsumable", (node, hammer) =>
    {
        hammer.ConsumableType = ConsumableType.HAMMER;
        hammer._numKey = (int)ConsumableType.HAMMER;
        // Rotation turns about this point, the handle's end, so the head offset up and to the left
        // sweeps through an arc.
        var pivot = new SceneNode("Pivot", node) { LocalPosition = new Point3(0.55f, -0.35f, 0) };
        var head = pivot.Sprite("icons/hammer", PowerupFx.Layer, 14, "Hammer");
        head.Node.LocalPosition = new Point3(-0.45f, 0.55f, 0);
        head.Node.LocalScale = new Point3(1.5f, 1.5f, 1);
        // Draws back to -70 degrees at 0.3 s, strikes through to 18 at 0.42 s and settles at 10.
        var swing = new AnimationClip("Swing", 0.5f, false,
            Tracks.Rotation(pivot, Curve.Smooth((0, -50), (0.3f, -70), (0.42f, 18), (0.5f, 10))),
            Tracks.Scale(pivot, Curve.Smooth((0, 0.2f), (0.18f, 1.05f), (0.3f, 1))));
        var leave = new AnimationClip("Leave", 0.3f, false,
            Tracks.Scale(pivot, Curve.Smooth((0, 1), (0.1f, 1.08f), (0.3f, 0))));
        // Zero scale keeps the hammer unseen until the swing clip runs.
        pivot.LocalScale = new Point3(0, 0, 1);
        // The event time is a fraction of the clip: 0.84 of 0.5 s is 0.42 s, the bottom of the
        // swing.
        hammer._animator = node.Animator(states => states
            .State(nameof(AnimationState.NONE)).Default()
            .FromAny(nameof(AnimationState.SHOWING_HAMMER), c => c.Trigger(nameof(AnimationState.SHOWING_HAMMER)))
            .State(nameof(AnimationState.SHOWING_HAMMER), swing, (int)AnimationState.SHOWING_HAMMER)
            .Event(0.84f, "Shake", hammer.Shake)
            .GoTo(nameof(AnimationState.REMOVING_HAMMER), exitTime: 1)
            .State(nameof(AnimationState.REMOVING_HAMMER), leave, (int)AnimationState.REMOVING_HAMMER)
            .Then(report: (int)AnimationState.DONE));
        hammer._animationHandler = node.AddComponent<AnimatorStateHandler>();
    });
}
