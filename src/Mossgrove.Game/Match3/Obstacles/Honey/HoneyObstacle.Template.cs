/*
 * Assembles the honey node: a picture, a spawn animation and the handler through which the
 * animator reports back to HoneyObstacle. SpawnIn sets the SPAWN flag, the drip plays once, and
 * the Settled report runs OnFinished, which clears the flag and so returns the animator to Idle.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class HoneyObstacle
{
    /// <summary>
    /// A glossy pour over the piece with a slow sheen; "SPAWN" drips it in from above and reports state 2 when
    /// it settles. Clearing splashes drops.
    /// </summary>
    public static Template<HoneyObstacle> Template { get; } = new("Honey", (node, honey) =>
        Build(node, honey, "obstacles/honey", ObstacleFx.Shards("obstacles/honey_drop", 9, 0.9f, Rgba.White)));

    protected static void Build(SceneNode node, HoneyObstacle coating, string sprite, ObstacleFx.Effect effect)
    {
        var view = new SceneNode("View", node);
        var renderer = view.Sprite(sprite, "GameElementMiddle", 0, "Image");
        // The picture falls from 0.6 to 0 by 0.3 s and is opaque by 0.25 s, then both hold until
        // 0.4 s.
        var drip = new AnimationClip("Spawn", 0.4f, false,
            new Track(Curve.Smooth((0, 0.6f), (0.3f, 0), (0.4f, 0)), y => view.LocalPosition = new Point3(0, y, 0)),
            new Track(Curve.Smooth((0, 0), (0.25f, 1), (0.4f, 1)), a => renderer.Colour = Rgba.White.WithAlpha(a)));
        // Without the FINISHED report the honey would stay in its SPAWN state, where it neither
        // blocks matching nor accepts a hit.
        coating._animator = node.Animator(a => a
            .Bool(SPAWN_PARAM)
            .State("Idle")
                .GoTo("Spawn", c => c.IsTrue(SPAWN_PARAM))
            .State("Spawn", drip)
                .GoTo("Settled", exitTime: 1)
            .State("Settled", report: (int)AnimationState.FINISHED)
                .GoTo("Idle", c => c.IsFalse(SPAWN_PARAM)));
        coating._animatorStateHandler = node.AddComponent<AnimatorStateHandler>();
        coating._onMatchedEffectTemplate = effect;
    }
}
