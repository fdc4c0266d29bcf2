/*
 * Builds the bow tie's look and connects its animator to the state changes in the rest of the
 * class. The handler added last carries the reported states to the listeners that Start registers.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class BowTiePieceVariant
{
    private static readonly Template<PieceTypeParticleRecolorer> MatchEffect =
        ObstacleBreakEffect.Make("BowTieBreak", false, 8, "specials/bowtie_shard");

    /// <summary>Closed and open pictures; "OPEN" springs it open (state 1), "CLOSED" pulls it shut (state 0).</summary>
    public void BuildVisuals(SpriteRenderer renderer)
    {
        _rend = renderer;
        _closedSprite = BoardArt.Get("specials/bowtie_closed");
        _openedSprite = BoardArt.Get("specials/bowtie_open");
        renderer.Sprite = _closedSprite;
        _onMatchedEffect = MatchEffect;
        var node = renderer.Node;
        // The reported numbers must stay those Start listens for: without them Settle doesn't run,
        // and the piece stays in IS_TRANSITIONING, where CanArm refuses later moves.
        _animator = node.Animator(a => a
            .On("OPEN", Clips.Pop(node, 0.25f, 0.18f)).Then("Idle", report: (int)ActiveState.OPEN)
            .On("CLOSED", Clips.Squash(node, 0.25f, 0.15f)).Then("Idle", report: (int)ActiveState.CLOSED));
        _animatorStateHandler = node.AddComponent<AnimatorStateHandler>();
    }
}
