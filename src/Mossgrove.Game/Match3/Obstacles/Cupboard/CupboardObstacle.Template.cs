using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class CupboardObstacle
{
    // Plate centres on the shelves, in pixels of the 256-pixel picture from its top left: four, three and three.
    private static readonly (float X, float Y)[] PlateSpots =
    {
        (56, 74), (104, 74), (152, 74), (200, 74), (80, 138), (128, 138), (176, 138), (80, 198), (128, 198), (176, 198),
    };

    // The pins stand as a triangle, the head pin at the front.
    protected static readonly (float X, float Y)[] PinSpots =
    {
        (62, 70), (106, 70), (150, 70), (194, 70), (84, 116), (128, 116), (172, 116), (106, 162), (150, 162), (128, 208),
    };

    private static readonly Rgba Wood = Rgba.Hex("c98a4b");

    /// <summary>Empty shelves, ten plates and a cover that swings open, a rattle per plate and a splintering end.</summary>
    public static Template<CupboardObstacle> Template { get; } = new("Cupboard", (node, cupboard) =>
        Build(node, cupboard, "cupboard", "obstacles/plate", PlateSpots, 1f, "obstacles/plate_shard", Wood));

    protected static void Build(SceneNode node, CupboardObstacle cupboard, string art, string item, (float X, float Y)[] spots,
        float itemScale, string shard, Rgba tint)
    {
        cupboard._width = 2;
        cupboard._height = 2;
        // The clips move the frame; the body inside it carries the stretch over the footprint.
        var frame = new SceneNode("Frame", node);
        var body = new SceneNode("Body", frame);
        body.Sprite($"obstacles/{art}_open", "Obstacles", 0, "Shelves");
        foreach (var (x, y) in spots)
        {
            var plate = body.Sprite(item, "Obstacles", 1, "Plate");
            plate.Node.LocalPosition = new Point3((x - 128) / 128f, (128 - y) / 128f, 0);
            plate.Node.LocalScale = new Point3(itemScale, itemScale, 1);
            cupboard._plates.Add(plate.Node.AddComponent<CupboardPlate>());
        }
        var cover = body.Sprite($"obstacles/{art}_cover", "Obstacles", 3, "Cover");
        cupboard._cover = cover.Node;
        cupboard._onPlateMatchedEffectTemplate = ObstacleFx.Shards(shard, 6, 0.7f, Rgba.White);
        cupboard._onMatchedEffectTemplate = ObstacleFx.Shards("obstacles/crate_shard_a", 14, 1.3f, tint, puff: true);
        cupboard._animator = node.Animator(a => a
            .Bool(OPENING).Bool(OPEN).Bool(HIT).Bool(DESTROY)
            .State("Closed", report: (int)AnimatorState.NONE).Default()
            .GoTo("Opening", c => c.IsTrue(OPENING))
            .GoTo("Hit", c => c.IsTrue(HIT))
            .State("Opening", Clips.Fade(cover, 1, 0, 0.3f).With(Clips.ScaleTo(cover.Node, 1.15f, 0.3f).Tracks[0]), report: (int)AnimatorState.OPENING)
            .GoTo("Open", exitTime: 1)
            .State("Open", report: (int)AnimatorState.OPEN)
            .GoTo("Hit", c => c.IsTrue(HIT))
            .State("Hit", Clips.Shake(frame, 0.2f, 0.05f), report: (int)AnimatorState.HIT)
            .GoTo("Open", exitTime: 1)
            .FromAny("Destroy", c => c.IsTrue(DESTROY))
            .State("Destroy", Clips.Squash(frame, 0.3f, 0.25f), report: (int)AnimatorState.DESTROY)
            .GoTo("Gone", exitTime: 1)
            .State("Gone"));
        cupboard._animatorStateHandler = node.AddComponent<AnimatorStateHandler>();
    }

    /// <summary>The shelves are drawn for two by two tiles and stretched over the footprint; the plates keep their shape.</summary>
    private void FitToSize()
    {
        if (Node.Find("Frame/Body") is not { } body)
            return;
        var (sx, sy) = (Width / 2f, Height / 2f);
        body.LocalScale = new Point3(sx, sy, 1);
        var keep = Math.Min(sx, sy);
        foreach (var plate in _plates)
        {
            var s = plate.Node.LocalScale;
            plate.Node.LocalScale = new Point3(s.X * keep / sx, s.Y * keep / sy, 1);
        }
    }
}
