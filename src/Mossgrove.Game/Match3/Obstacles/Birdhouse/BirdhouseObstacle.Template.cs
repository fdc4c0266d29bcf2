using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class BirdhouseObstacle
{
    private static readonly Rgba Wood = Rgba.Hex("d9a066");

    /// <summary>
    /// Five pictures from the battered house (index 0) to the new one, a jolt on "ADVANCE", splinters and
    /// feathers that grow with each hit, and a burst of planks as the birds fly out.
    /// </summary>
    public static Template<BirdhouseObstacle> Template { get; } = new("Birdhouse", (node, house) =>
    {
        house._width = 2;
        house._height = 2;
        var view = new SceneNode("View", node);
        for (var stage = 1; stage <= BIRDHOUSE_HITS; stage++)
            house._pieceRenderers.Add(view.Sprite("obstacles/birdhouse_" + stage, "Obstacles", 4, "Stage" + stage));
        house._animator = node.Animator(a => a.On(ADVANCE_TRIGGER, Clips.Wobble(view, 0.3f, 6f).With(Clips.Pop(view, 0.3f, 0.06f).Tracks[0])));
        house._onHitEffects = new HitEffectCycle(Enumerable.Range(0, 4)
            .Select(i => ObstacleFx.Shards("obstacles/crate_shard_b", 4 + 2 * i, 0.8f + 0.1f * i, Wood)));
        house._onMatchedEffectTemplate = ObstacleFx.Shards("obstacles/crate_shard_a", 16, 1.4f, Wood, puff: true);
        house._flyingBirdTemplate = BirdhouseFlyingGem.Template;
        house._changeVisibleStageThroughAnimation = false;
    });
}
