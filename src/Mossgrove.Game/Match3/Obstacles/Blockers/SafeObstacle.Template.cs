using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class SafeObstacle
{
    private static readonly Rgba Steel = Rgba.Hex("c9d3dc");

    /// <summary>
    /// Five pictures from the battered door (index 0) to the intact safe (index 4), a rattle on "SHAKE", sparks and
    /// metal flakes that grow with each dent, and a burst of plates when it bursts open.
    /// </summary>
    public static Template<SafeObstacle> Template { get; } = new("Safe", (node, safe) =>
    {
        safe._width = 2;
        safe._height = 2;
        var view = new SceneNode("View", node);
        for (var stage = 1; stage <= SAFE_HITS; stage++)
            safe._pieceRenderers.Add(view.Sprite("obstacles/safe_" + stage, "Obstacles", 4, "Stage" + stage));
        safe._animator = node.Animator(a => a.On(SHAKE_TRIGGER, Clips.Shake(view, 0.3f, 0.06f)));
        safe._onHitEffects = new HitEffectCycle(Enumerable.Range(0, 4)
            .Select(i => ObstacleFx.Shards("obstacles/safe_shard", 4 + 2 * i, 0.8f + 0.1f * i, Rgba.White)));
        safe._onMatchedEffectTemplate = ObstacleFx.Shards("obstacles/safe_shard", 18, 1.5f, Steel, puff: true);
    });
}
