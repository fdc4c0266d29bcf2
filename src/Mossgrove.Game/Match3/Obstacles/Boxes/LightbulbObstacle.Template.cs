using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class LightbulbObstacle
{
    // Four bulbs in the cabinet's window panes, in tile units from its centre.
    private static readonly (float X, float Y)[] Places = { (-0.48f, 0.42f), (0.48f, 0.42f), (-0.48f, -0.46f), (0.48f, -0.46f) };

    /// <summary>A two-by-two cabinet with four bulbs, a jolt on "HIT" and a burst of glass when the last one lights.</summary>
    public static Template<LightbulbObstacle> Template { get; } = new("Lightbulb", (node, cabinet) =>
    {
        cabinet._width = 2;
        cabinet._height = 2;
        var view = new SceneNode("View", node);
        view.Sprite("obstacles/lightbulb_cabinet", "Obstacles", 4, "Cabinet");
        foreach (var (x, y) in Places)
        {
            var bulb = LightbulbPiece.Template.Instantiate(view);
            bulb.Node.LocalPosition = new Point3(x, y, 0);
            cabinet._lightbulbs.Add(bulb);
        }
        cabinet._animator = node.Animator(a => a.On(HIT_TRIGGER, Clips.Pop(view, 0.25f, 0.06f)));
        cabinet._onMatchedEffectTemplate = ObstacleFx.Shards("obstacles/glass_shard", 14, 1.3f, Rgba.White, puff: true);
    });
}
