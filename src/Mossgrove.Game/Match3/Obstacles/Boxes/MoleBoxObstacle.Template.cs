using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class MoleBoxObstacle
{
    private static readonly Rgba Wood = Rgba.Hex("c98d4f");

    /// <summary>
    /// A two-tile crate with a mole in each of its two holes behind the front board; the crate jolts on "HIT" and
    /// bursts into planks and earth when the last mole is down.
    /// </summary>
    public static Template<MoleBoxObstacle> Template { get; } = new("MoleBox", (node, box) =>
    {
        box._width = 2;
        box._height = 1;
        var view = new SceneNode("View", node);
        view.Sprite("obstacles/mole_box", "Obstacles", 4, "Back");
        foreach (var x in new[] { -0.5f, 0.5f })
        {
            var spot = new SceneNode("Spot", view) { LocalPosition = new Point3(x, 0.12f, 0) };
            box._molePieceTransforms.Add(spot);
        }
        view.Sprite("obstacles/mole_box_front", "Obstacles", 6, "Front");
        box._molePieceTemplate = MolePiece.Template;
        box._animator = node.Animator(a => a.On(HIT_TRIGGER, Clips.Squash(view, 0.25f, 0.08f)));
        box._onMatchedEffectTemplate = ObstacleFx.Shards("obstacles/crate_shard_a", 14, 1.3f, Wood, puff: true);
    });
}
