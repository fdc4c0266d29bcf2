/*
 * Builds the sign, its veil and the animator that times the shuffle. Use triggers SHOWING, and the
 * DONE report after the spin makes OnAnimationComplete mix the board, so the clip's length sets
 * the delay before it.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class ShuffleConsumable
{
    /// <summary>The shuffle sign swells over the board's middle and spins once before the pieces mix.</summary>
    public static Template<ShuffleConsumable> Template { get; } = new("ShuffleConsumable", (node, shuffle) =>
    {
        shuffle.ConsumableType = ConsumableType.SHUFFLE;
        shuffle._numKey = (int)ConsumableType.SHUFFLE;
        // The veil starts inactive; Use sizes it to the view and shows it.
        shuffle._darkBackground = SweepConsumable.DarkVeil(node);
        var sign = new SceneNode("Sign", node);
        var glow = sign.Sprite("effects/glow_soft", PowerupFx.Layer, 13, "Glow");
        glow.Node.LocalScale = new Point3(3, 3, 1);
        var picture = sign.Sprite("hud/icon_shuffle", PowerupFx.Layer, 14, "Picture");
        picture.Node.LocalScale = new Point3(2, 2, 1);
        // The sign is full size from 0.3 to 0.55 s and has shrunk to nothing at 0.7 s, just as the
        // full turn ends.
        var spin = new AnimationClip("Spin", 0.7f, false,
            Tracks.Scale(sign, Curve.Smooth((0, 0), (0.2f, 1.15f), (0.3f, 1), (0.55f, 1), (0.7f, 0))),
            Tracks.Rotation(sign, Curve.Smooth((0, 0), (0.7f, -360))));
        shuffle._animator = node.Animator(states => states
            .State(nameof(AnimationState.NONE)).Default()
            .FromAny(nameof(AnimationState.SHOWING), c => c.Trigger(nameof(AnimationState.SHOWING)))
            .State(nameof(AnimationState.SHOWING), spin, (int)AnimationState.SHOWING)
            .Then(report: (int)AnimationState.DONE));
        sign.LocalScale = new Point3(0, 0, 1);
        shuffle._animationHandler = node.AddComponent<AnimatorStateHandler>();
    });
}
