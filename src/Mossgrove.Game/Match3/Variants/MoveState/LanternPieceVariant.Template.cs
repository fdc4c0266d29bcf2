/*
 * Builds the lantern's two pictures and its animator, whose reported states drive the exit
 * listeners added in Start.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class LanternPieceVariant
{
    private static readonly Template<PieceTypeParticleRecolorer> MatchEffect =
        ObstacleBreakEffect.Make("LanternBreak", false, 9, "specials/lantern_shard");

    /// <summary>Whole and cracked pictures; "HIT" (state 1) swings it, "REVERT" (state 2) glows it whole again.</summary>
    public void BuildVisuals(SpriteRenderer renderer)
    {
        _rend = renderer;
        // The list is indexed by hits taken, while the art is numbered by hits left: entry 0 is
        // "lantern_2", entry 1 is "lantern_1". Swapping the two lines would show a whole lantern
        // as cracked.
        _visualsList.Add(BoardArt.Get("specials/lantern_2"));
        _visualsList.Add(BoardArt.Get("specials/lantern_1"));
        renderer.Sprite = _visualsList[0];
        _onMatchedEffect = MatchEffect;
        var node = renderer.Node;
        _animator = node.Animator(a => a
            .On(nameof(AnimationState.HIT), Clips.Wobble(node, 0.35f, 14f), report: (int)AnimationState.HIT)
            .On(nameof(AnimationState.REVERT), Clips.Pop(node, 0.35f, 0.15f), report: (int)AnimationState.REVERT));
        _animatorStateHandler = node.AddComponent<AnimatorStateHandler>();
    }
}
