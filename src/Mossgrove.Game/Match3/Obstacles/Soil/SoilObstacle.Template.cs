using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class SoilObstacle
{
    private static readonly Rgba Earth = Rgba.Hex("b07a4a");

    internal static List<ObstacleFx.Effect> HitEffects() => Enumerable.Range(0, 4)
        .Select(i => ObstacleFx.Shards("obstacles/soil_clod", 4 + 2 * i, 0.7f + 0.1f * i, Rgba.White))
        .ToList();

    internal static ObstacleFx.Effect BreakEffect() => ObstacleFx.Shards("obstacles/soil_clod", 12, 1.2f, Earth, puff: true);

    /// <summary>The five mounds of one tile, from a crumb (index 0) to the grassy heap, over its share of the bed.</summary>
    internal static SpriteAutotiler BuildTile(SceneNode visuals, List<SceneNode> stages)
    {
        var bed = SoilAutotile.Table;
        var edges = OutlineAutotile.AddTo(new SceneNode("Bed", visuals), bed, "Obstacles", 2);
        for (var stage = 1; stage <= MAX_HITS; stage++)
        {
            // A little smaller than the tile, so the bed's rim shows round the mounds and joins them.
            var mound = visuals.Sprite("obstacles/soil_" + stage, "Obstacles", 4, "Stage" + stage).Node;
            mound.LocalScale = new Point3(0.86f, 0.86f, 1);
            stages.Add(mound);
        }
        return edges;
    }

    /// <summary>The patch's main tile: its mounds and bed, the helpers' parent, clods on each hit and a burst of earth per cleared tile.</summary>
    public static Template<SoilObstacle> Template { get; } = new("Soil", (node, soil) =>
    {
        soil._usesHelpers = true;
        soil._doPositionInCenter = false;
        soil._visualParent = new SceneNode("Visuals", node);
        soil._spriteAutotiler = BuildTile(soil._visualParent, soil._backingStageObjects);
        soil._helperParent = new SceneNode("Helpers", node);
        soil._onHitEffectTemplates = HitEffects();
        soil._onMatchedEffectTemplate = BreakEffect();
    });
}
