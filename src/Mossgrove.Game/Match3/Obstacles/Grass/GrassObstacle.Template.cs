using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class GrassObstacle
{
    /// <summary>
    /// Two layers on the obstacle layer, the lower a full lawn and the upper a tufted cover. "SPAWN" grows the
    /// grass up from the soil and reports state 2 when it stands, which lets it take hits.
    /// </summary>
    public static Template<GrassObstacle> Template { get; } = new("Grass", (node, grass) =>
    {
        var view = new SceneNode("View", node);
        grass._pieces.Add(new GrassLayer(view.Sprite("obstacles/grass_1", "Obstacles", 0, "Layer0"), "obstacles/grass_1", "obstacles/grass_purple_1"));
        grass._pieces.Add(new GrassLayer(view.Sprite("obstacles/grass_2", "Obstacles", 1, "Layer1"), "obstacles/grass_2", "obstacles/grass_purple_2"));
        var grow = new AnimationClip("Spawn", 0.35f, false,
            new Track(Curve.Smooth((0, 0.2f), (0.25f, 1.12f), (0.35f, 1)), s => view.LocalScale = new Point3(s, s, 1)));
        grass._animator = node.Animator(a => a
            .Bool(SPAWN_PARAM)
            .State("Idle")
                .GoTo("Spawn", c => c.IsTrue(SPAWN_PARAM))
            .State("Spawn", grow)
                .GoTo("Grown", exitTime: 1)
            .State("Grown", report: (int)AnimationState.FINISHED)
                .GoTo("Idle", c => c.IsFalse(SPAWN_PARAM)));
        grass._animatorStateHandler = node.AddComponent<AnimatorStateHandler>();
        grass._matchEffectTemplates.Add((PieceType.NONE, ObstacleFx.Shards("obstacles/grass_blade", 10, 1, Rgba.White, puff: true)));
        grass._matchEffectTemplates.Add((PieceType.PURPLE, ObstacleFx.Shards("obstacles/grass_purple_blade", 10, 1, Rgba.White, puff: true)));
    });
}
