using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class BushObstacle
{
    private static readonly Rgba Leaf = Rgba.Hex("8ee05a");

    /// <summary>
    /// Five pictures from a full bush to bare twigs, a shake on "RUN", a spray of leaves that grows with every hit and a
    /// burst of leaves and dust when it goes.
    /// </summary>
    public static Template<BushObstacle> Template { get; } = new("Bush", (node, bush) =>
    {
        var view = new SceneNode("View", node);
        bush._bushRenderer = view.Sprite("obstacles/bush_5", "Obstacles", 4, "Image");
        // The pictures are numbered by how much of the bush is left: full first.
        bush._bushSprites = Enumerable.Range(1, 5).Reverse().Select(i => BoardArt.Get("obstacles/bush_" + i)).ToArray();
        bush._animator = node.Animator(a => a.On(SHAKE_TRIGGER, Clips.Shake(view, 0.3f, 0.07f)));
        bush._onHitEffects = new HitEffectCycle(Enumerable.Range(0, 4)
            .Select(i => ObstacleFx.Shards("obstacles/bush_leaf", 5 + 2 * i, 0.8f + 0.1f * i, Rgba.White)));
        bush._onMatchedEffectTemplate = ObstacleFx.Shards("obstacles/bush_leaf", 16, 1.4f, Leaf, puff: true);
    });
}
