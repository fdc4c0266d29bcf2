using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class PowerupFormAnimationController
{
    private const float FormSeconds = 0.24f;
    private const float DropSeconds = 0.42f;

    /// <summary>
    /// Adds the controller on its own child of the piece, animating the piece's view. Every entry ends in the
    /// reported state 5 and returns to idle; each powerup type brings its own moves through its override set.
    /// </summary>
    public static PowerupFormAnimationController Build(SceneNode pieceNode, SceneNode view)
    {
        var node = new SceneNode("PowerupForm", pieceNode);
        var controller = node.Attach(new PowerupFormAnimationController());
        // Built when the piece first forms or drops in as a powerup; until then it rests in its idle state, which
        // reports nothing, as nothing listens for it.
        var animator = node.DeferredAnimator(states => states
            .State(nameof(AnimationState.IDLE)).Default()
            .On(nameof(AnimationState.REST), Pop(view, "Form", FormSeconds, FormPop)).Then(nameof(AnimationState.IDLE), (int)AnimationState.COMPLETE)
            .On(nameof(AnimationState.BOOSTER), Drop(view, "Booster")).Event(0.55f, "Effect", controller.CreateBoosterParticles)
            .Then(nameof(AnimationState.IDLE), (int)AnimationState.COMPLETE)
            .On(nameof(AnimationState.WIN_STREAK), Drop(view, "WinStreak")).Then(nameof(AnimationState.IDLE), (int)AnimationState.COMPLETE)
            .On(nameof(AnimationState.POUCH_REVEAL), Pop(view, "PouchReveal", 0.3f, PouchPop)).Then(nameof(AnimationState.IDLE), (int)AnimationState.COMPLETE));
        controller._animator = animator;
        controller._animatorStateHandler = node.Attach(new AnimatorStateHandler()).For(animator);
        controller._animatorOverrider = node.Attach(new AnimatorOverrider());
        controller._animatorOverrider.Bind(animator, type => OverridesFor(type, view));
        return controller;
    }

    private static AnimationClip Pop(SceneNode view, string name, float seconds, Curve scale) =>
        new(name, seconds, false, Tracks.Scale(view, scale));

    // Every piece builds these clips and few ever play them; the curves, which hold no node, are made once.
    private static readonly Curve FormPop = PopCurve(FormSeconds, 0.28f);
    private static readonly Curve PouchPop = PopCurve(0.3f, 0.4f);
    private static readonly Curve DropHeight = Curve.Smooth((0, 1.4f), (DropSeconds * 0.55f, 0), (DropSeconds * 0.75f, 0.12f), (DropSeconds, 0));
    private static readonly Curve DropSquash = Curve.Smooth((0, 1.2f), (DropSeconds * 0.55f, 0.75f), (DropSeconds * 0.8f, 1.08f), (DropSeconds, 1));

    private static Curve PopCurve(float seconds, float amount) => Curve.Smooth((0, 0.6f), (seconds * 0.45f, 1 + amount), (seconds, 1));

    /// <summary>Falls in from above with a squash on landing.</summary>
    private static AnimationClip Drop(SceneNode view, string name) =>
        new(name, DropSeconds, false, Tracks.OffsetY(view, DropHeight), Tracks.ScaleY(view, DropSquash));

    /// <summary>Each powerup forms its own way: rockets stretch along their line, the bomb swells and rocks,
    /// the helicopter spins in, the disco balls whirl and flare.</summary>
    private static AnimatorOverrideSet OverridesFor(PieceType type, SceneNode view)
    {
        var set = new AnimatorOverrideSet(type.ToString());
        var s = FormSeconds;
        switch (type)
        {
            case PieceType.ROCKET_VERTICAL:
            case PieceType.ROCKET_HORIZONTAL:
                var along = type == PieceType.ROCKET_VERTICAL;
                var stretch = Curve.Smooth((0, 0.5f), (s * 0.45f, 1.35f), (s * 0.75f, 0.92f), (s, 1));
                var squeeze = Curve.Smooth((0, 1.2f), (s * 0.45f, 0.8f), (s * 0.75f, 1.05f), (s, 1));
                set.Set("Form", new AnimationClip("Form", s, false,
                    along ? Tracks.ScaleY(view, stretch) : Tracks.ScaleX(view, stretch),
                    along ? Tracks.ScaleX(view, squeeze) : Tracks.ScaleY(view, squeeze)));
                break;
            case PieceType.BOMB:
                set.Set("Form", new AnimationClip("Form", s, false,
                    Tracks.Scale(view, Curve.Smooth((0, 0.5f), (s * 0.5f, 1.3f), (s, 1))),
                    Tracks.Rotation(view, Curve.Smooth((0, 0), (s * 0.3f, 14), (s * 0.6f, -9), (s, 0)))));
                break;
            case PieceType.HELICOPTER:
                set.Set("Form", new AnimationClip("Form", s, false,
                    Tracks.Scale(view, Curve.Smooth((0, 0.4f), (s * 0.6f, 1.2f), (s, 1))),
                    Tracks.Rotation(view, Curve.Smooth((0, -200), (s * 0.7f, 12), (s, 0)))));
                break;
            case PieceType.DISCO:
            case PieceType.SUPER_DISCO:
                var peak = type == PieceType.SUPER_DISCO ? 1.45f : 1.3f;
                set.Set("Form", new AnimationClip("Form", s * 1.2f, false,
                    Tracks.Scale(view, Curve.Smooth((0, 0.3f), (s * 0.6f, peak), (s * 1.2f, 1))),
                    Tracks.Rotation(view, Curve.Smooth((0, 360), (s * 1.2f, 0)))));
                break;
        }
        return set;
    }
}
