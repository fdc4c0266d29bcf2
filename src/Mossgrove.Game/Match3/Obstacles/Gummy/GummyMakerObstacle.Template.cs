using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class GummyMakerObstacle
{
    /// <summary>
    /// The machine with a picture per hit taken ("NumHits" 0 to 4, the last a burst), a jolt per hit and two
    /// container options, one upright and one lying. Picture N shows N lamps lit and fewer cracks the more lamps are
    /// lit: the hits it can still take.
    /// </summary>
    public static Template<GummyMakerObstacle> Template { get; } = new("GummyMaker", (node, maker) =>
    {
        // Drawn for two by two tiles, its usual size, and stretched over any other footprint.
        maker._width = 2;
        maker._height = 2;
        var view = new SceneNode("View", node);
        var renderer = view.Sprite($"obstacles/gummy_maker_{HITS_TO_BREAK}", "Obstacles", 2, "Image");
        maker._breakEffectTemplate = ObstacleFx.Shards("obstacles/gummy_purple", 16, 1.3f, Rgba.White, puff: true);
        maker._spawnOptions.Add(new SpawnOption
        {
            FlyingGemTemplate = ObstacleSpawnedFlyingGem.Make("FlyingGummyContainerV", "specials/gummy_container_v_2",
                PieceType.GUMMY_CONTAINER_VERTICAL, true, 1, new Point2(0, 0.5f)),
            PieceShape = new List<CellPos>(2) { CellPos.Zero, new(0, 1) },
        });
        maker._spawnOptions.Add(new SpawnOption
        {
            FlyingGemTemplate = ObstacleSpawnedFlyingGem.Make("FlyingGummyContainerH", "specials/gummy_container_h_2",
                PieceType.GUMMY_CONTAINER_HORIZONTAL, true, 1, new Point2(0.5f, 0)),
            PieceShape = new List<CellPos>(2) { CellPos.Zero, new(1, 0) },
        });
        maker._animator = node.Animator(a =>
        {
            a.Int(ANIMATOR_PARAM).State("Hits0").Default();
            for (var hits = 1; hits <= HITS_TO_BREAK; hits++)
            {
                var sprite = BoardArt.Get($"obstacles/gummy_maker_{Math.Max(1, HITS_TO_BREAK - hits)}");
                var clip = Clips.Shake(renderer.Node, 0.25f, 0.06f);
                clip.Event(0, "Show", () => renderer.Sprite = sprite);
                var count = hits;
                a.FromAny("Hits" + count, c => c.Equal(ANIMATOR_PARAM, count)).State("Hits" + count, clip);
            }
            return a;
        });
    });
}
