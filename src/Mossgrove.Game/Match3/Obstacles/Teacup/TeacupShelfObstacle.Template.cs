/*
 * Assembles the nodes of a shelf tile and the shelf's own template. BuildTile serves the shelf's
 * first tile and the helpers' tiles alike, and returns the cup, frame, animator and handler for
 * the caller to store in its fields. The shelf template then adds a parent node for the helpers
 * and the shard effect for the shelf's end.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class TeacupShelfObstacle
{
    private static readonly Rgba Porcelain = Rgba.Hex("f3ecff");

    private static Template<MatchEffect> CupShatter { get; } = new("TeacupShatter", (node, _) =>
    {
        var shards = EffectParts.Burst(node, "Shards", "obstacles/teacup_shard", 7, lifetime: new FloatRange(0.45f, 0.65f),
            speed: new FloatRange(2.5f, 5.5f), size: new FloatRange(0.2f, 0.34f));
        shards.Gravity = 14;
        shards.Spin = new FloatRange(-500, 500);
        EffectParts.Flash(node, "Spark", "effects/star_burst", 0.3f, 0.9f, 0.2f, 0.8f);
    });

    /// <summary>
    /// One shelf tile: the shelf back, its cup (rattling on "SHAKE", state 1, and shattering when broken) and its
    /// frame piece; the tile's own node jolts on "HIT" (state 1).
    /// </summary>
    internal static (TeacupBreakablePiece Cup, TeacupShelfBorder Border, Animator Animator, AnimatorStateHandler Handler) BuildTile(SceneNode node)
    {
        var view = new SceneNode("View", node);
        view.Sprite("obstacles/teacup_shelf_tile", "Obstacles", 2, "Shelf");
        var cupRenderer = view.Sprite("obstacles/teacup", "Obstacles", 5, "Cup");
        var cupNode = cupRenderer.Node;
        // The cup has an animator of its own, apart from the tile's, so it can rattle while the
        // tile jolts. The reported state is the number its exit listener is registered for.
        cupNode.Animator(a => a.Bool(nameof(TeacupBreakablePiece.AnimationState.SHAKE)).State("Idle").Default()
            .GoTo("Shake", c => c.IsTrue(nameof(TeacupBreakablePiece.AnimationState.SHAKE)))
            .State("Shake", Clips.Wobble(cupNode, 0.3f, 8f), report: (int)TeacupBreakablePiece.AnimationState.SHAKE)
            .GoTo("Idle", exitTime: 1));
        // The cup's Awake looks up the animator and this handler on its own node, so both are
        // added before it.
        cupNode.AddComponent<AnimatorStateHandler>();
        var cup = cupNode.AddComponent<TeacupBreakablePiece>();
        var shatter = CupShatter.Instantiate(cupNode).Node;
        // Switched off so that no shards show while the cup is whole.
        shatter.SetActive(false);
        cup.MatchEffectTemplates.Add(new PieceTypeSceneNodePair { PieceType = PieceType.NONE, SceneNode = shatter });
        var border = TeacupShelfBorder.Build(node);
        // The clip shakes the view, which holds shelf and cup; the frame hangs from the tile's
        // node and stays still.
        var animator = node.Animator(a => a.Bool(nameof(AnimationState.HIT)).State("Idle").Default()
            .GoTo("Hit", c => c.IsTrue(nameof(AnimationState.HIT)))
            .State("Hit", Clips.Shake(view, 0.25f, 0.03f), report: (int)AnimationState.HIT)
            .GoTo("Idle", exitTime: 1));
        return (cup, border, animator, node.AddComponent<AnimatorStateHandler>());
    }

    public static Template<TeacupShelfObstacle> Template { get; } = new("TeacupShelf", (node, shelf) =>
    {
        shelf._usesHelpers = true;
        // Helpers are placed by their offset from the first tile, which only fits if the shelf's
        // node sits on that tile rather than in the middle of the block.
        shelf._doPositionInCenter = false;
        (shelf._myBreakablePiece, shelf._border, shelf._animator, shelf._animatorStateHandler) = BuildTile(node);
        shelf._helperParent = new SceneNode("Helpers", node);
        shelf._onMatchedEffectTemplate = ObstacleFx.Shards("obstacles/teacup_shard", 6, 1f, Porcelain, puff: true);
    });
}
