/*
 * Builds the frog's picture and the leap clip that DoJump starts through JUMP_TRIGGER_NAME. The
 * clip only stretches the node and changes its sprite; the move between cells comes from the swap.
 * Until BuildVisuals has run, _animator is null and DoJump swaps without the animation.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class FrogPieceVariant
{
    private Animator? _animator;

    /// <summary>The frog sitting, and its leap on "JUMP": it stretches, shows its jumping pose and lands.</summary>
    public void BuildVisuals(SpriteRenderer renderer)
    {
        var sitting = BoardArt.Get("specials/frog");
        var leaping = BoardArt.Get("specials/frog_jump");
        renderer.Sprite = sitting;
        var node = renderer.Node;
        var leap = new AnimationClip("Jump", 0.3f, false,
            Tracks.ScaleY(node, Curve.Smooth((0, 1), (0.08f, 0.8f), (0.16f, 1.2f), (0.3f, 1))),
            Tracks.ScaleX(node, Curve.Smooth((0, 1), (0.08f, 1.15f), (0.16f, 0.9f), (0.3f, 1))));
        leap.Event(0.05f, "Leap", () => renderer.Sprite = leaping);
        leap.Event(0.9f, "Land", () => renderer.Sprite = sitting);
        _animator = node.Animator(a => a.On(JUMP_TRIGGER_NAME, leap));
    }
}
