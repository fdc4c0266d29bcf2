/*
 * Builds the owl statue from four sprites, each with a BreakablePiece and its own chip effect, and
 * sets the effect for the final break. The order of _pieces matters, since OnHit and ShowTopPiece
 * index it by HitsRemaining.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class OwlStatueObstacle
{
    public static Template<PieceTypeParticleRecolorer> BreakEffect { get; } =
        ObstacleBreakEffect.Make("OwlStatueBreak", false, 10, "obstacles/stone_shard");

    private static Template<MatchEffect> Chip { get; } = new("OwlStatueChip", (node, _) =>
    {
        var chips = EffectParts.Burst(node, "Chips", "obstacles/stone_shard", 5, lifetime: new FloatRange(0.4f, 0.6f),
            speed: new FloatRange(2.5f, 5f), size: new FloatRange(0.2f, 0.32f));
        chips.Gravity = 14;
        chips.Spin = new FloatRange(-500, 500);
        EffectParts.Flash(node, "Dust", "effects/smoke_puff", 0.4f, 0.9f, 0.25f, 0.6f);
    });

    /// <summary>Four pictures of the statue, whole to a stump; each hit chips one off with a puff of stone.</summary>
    public static Template<OwlStatueObstacle> Template { get; } = new("OwlStatue", (node, owl) =>
    {
        // Weakest picture first: when a hit leaves 3, OnHit breaks index 3 (owl_statue_4) and
        // ShowTopPiece draws index 2 (owl_statue_3).
        for (var i = 1; i <= 4; i++)
        {
            var renderer = node.Sprite("obstacles/owl_statue_" + i, "Obstacles", 4 + i, "Piece" + i);
            var piece = renderer.Node.AddComponent<BreakablePiece>();
            var chip = Chip.Instantiate(renderer.Node).Node;
            // Inactive from the start, so the chips don't fly as the statue is built.
            chip.SetActive(false);
            piece.MatchEffectTemplates.Add(new PieceTypeSceneNodePair { PieceType = PieceType.NONE, SceneNode = chip });
            owl._pieces.Add(piece);
        }
        owl._onMatchedEffectTemplate = BreakEffect;
    });
}
