/*
 * Builds the chain's node tree and its two effects. Each link gets a picture, a shake animator, a
 * breakable piece and a snap spray, and goes into _pieces in index order. ChainObstacle relies on
 * that order: it breaks the piece at index HitsRemaining and draws the one just below.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class ChainObstacle
{
    // The picture of link i is the chain with i + 1 links; link 0 goes with the chain.
    private static readonly string[] LinkSprites = { "obstacles/chain_1", "obstacles/chain_2", "obstacles/chain_3" };

    /// <summary>
    /// Played by OnMatch when the last hit clears the chain; one shard picture means all 8
    /// particles are chain links, untinted.
    /// </summary>
    public static Template<PieceTypeParticleRecolorer> BreakEffect { get; } =
        ObstacleBreakEffect.Make("ChainBreak", false, 8, "obstacles/chain_link");

    private static Template<MatchEffect> LinkSnap { get; } = new("ChainLinkSnap", (node, _) =>
    {
        var links = EffectParts.Burst(node, "Links", "obstacles/chain_link", 4, lifetime: new FloatRange(0.4f, 0.6f),
            speed: new FloatRange(2.5f, 5f), size: new FloatRange(0.25f, 0.35f));
        links.Gravity = 14;
        links.Spin = new FloatRange(-600, 600);
        EffectParts.Flash(node, "Spark", "effects/star_burst", 0.3f, 0.9f, 0.2f, 0.8f);
    });

    /// <summary>Up to three links over the piece, each rattling on "SHAKE" (state 1) and snapping off with a spray of rings.</summary>
    public static Template<ChainObstacle> Template { get; } = new("Chain", (node, chain) =>
    {
        for (var i = 0; i < LinkSprites.Length; i++)
        {
            var renderer = node.Sprite(LinkSprites[i], "GameElementMiddle", 5 + i, "Link" + i);
            var link = renderer.Node;
            // The reported Shake state lets OnShakeComplete clear the bool when the state exits;
            // left true, it would send Idle straight back into Shake.
            link.Animator(a => a.Bool(ChainBreakablePiece.SHAKE).State("Idle").Default()
                .GoTo("Shake", c => c.IsTrue(ChainBreakablePiece.SHAKE))
                .State("Shake", Clips.Shake(link, 0.3f, 0.05f), report: (int)ChainBreakablePiece.AnimationState.SHAKE)
                .GoTo("Idle", exitTime: 1));
            // ChainBreakablePiece looks up the animator and this handler on its own node in Awake,
            // so both are added before it.
            link.AddComponent<AnimatorStateHandler>();
            var piece = link.AddComponent<ChainBreakablePiece>();
            var snap = LinkSnap.Instantiate(link).Node;
            snap.SetActive(false);
            piece.MatchEffectTemplates.Add(new PieceTypeSceneNodePair { PieceType = PieceType.NONE, SceneNode = snap });
            chain._pieces.Add(piece);
        }
        chain._onMatchedEffectTemplate = BreakEffect;
    });
}
