/*
 * Builds the mole's picture and the animator that MolePiece drives by trigger. The states run Up,
 * Hide, Down, Show and back to Up. Down and Show report numbers from AnimationStates, and
 * AddOnHideListener listens for the one on Down, which is how the mole box learns that a mole has
 * gone.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class MolePiece
{
    /// <summary>
    /// Distance below the resting place. The duck ends and the rise begins at minus this value, so
    /// the two clips join without a jump.
    /// </summary>
    private const float DownBy = 0.42f;

    /// <summary>
    /// The mole peeking over the front board; "HIDE" ducks it below with a squash and holds there (state 2), "SHOW"
    /// bounces it back up.
    /// </summary>
    public static Template<MolePiece> Template { get; } = new("Mole", (node, mole) =>
    {
        // The clips move this child only, so the mole's own node stays put and its position still
        // serves for the hit effect.
        var body = new SceneNode("Body", node);
        var renderer = body.Sprite("obstacles/mole", "Obstacles", 5, "Image");
        // A small hop of 0.06, then the drop. The picture stays opaque until 0.2 seconds and fades
        // out in the last 0.05.
        var duck = new AnimationClip("Hide", 0.25f, false,
            new Track(Curve.Smooth((0, 0), (0.08f, 0.06f), (0.25f, -DownBy)), y => body.LocalPosition = new Point3(0, y, 0)),
            new Track(Curve.Smooth((0, 1), (0.2f, 1), (0.25f, 0)), a => renderer.Colour = Rgba.White.WithAlpha(a)));
        var rise = new AnimationClip("Show", 0.3f, false,
            new Track(Curve.Smooth((0, -DownBy), (0.2f, 0.08f), (0.3f, 0)), y => body.LocalPosition = new Point3(0, y, 0)),
            new Track(Curve.Smooth((0, 0), (0.06f, 1), (0.3f, 1)), a => renderer.Colour = Rgba.White.WithAlpha(a)));
        // The hide number is reported by Down, not Hide, so listeners hear of it only after the
        // duck clip has played out. Show can also go straight to Hide, so a mole hit while rising
        // ducks again.
        mole._animator = node.Animator(a => a
            .Trigger(nameof(AnimationStates.HIDE)).Trigger(nameof(AnimationStates.SHOW))
            .State("Up").Default()
                .GoTo("Hide", c => c.Trigger(nameof(AnimationStates.HIDE)))
            .State("Hide", duck)
                .GoTo("Down", exitTime: 1)
            .State("Down", report: (int)AnimationStates.HIDE)
                .GoTo("Show", c => c.Trigger(nameof(AnimationStates.SHOW)))
            .State("Show", rise, report: (int)AnimationStates.SHOW)
                .GoTo("Up", exitTime: 1)
                .GoTo("Hide", c => c.Trigger(nameof(AnimationStates.HIDE))));
        mole._animatorStateHandler = node.AddComponent<AnimatorStateHandler>();
        mole._onMatchedEffectTemplate = ObstacleFx.Shards("obstacles/soil_clod", 5, 0.7f, Rgba.White);
    });
}
