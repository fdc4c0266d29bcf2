using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public abstract partial class SweepConsumable
{
    /// <summary>
    /// The sweep's rocket (turned along its travel) and an arrow that pops in over the target before it flies;
    /// the animation: NONE, SHOW (the pop), SWEEPING (held while the rocket flies), then the kind's ending states.
    /// </summary>
    protected static void Build(SceneNode node, SweepConsumable sweep, float rotation, string arrow, int show, int sweeping,
        Func<AnimatorBuilder, AnimatorBuilder> ending)
    {
        sweep._sweepRocket = RocketPair.BuildRocket(node, "SweepRocket", rotation, 0.3f);
        var sign = new SceneNode("Arrow", node);
        var picture = sign.Sprite(arrow, PowerupFx.Layer, 14, "Picture");
        picture.Node.LocalScale = new Point3(1.4f, 1.4f, 1);
        var pop = new AnimationClip("Pop", 0.4f, false, Tracks.Scale(sign, Curve.Smooth((0, 0), (0.2f, 1.2f), (0.32f, 1), (0.4f, 0))));
        sign.LocalScale = Point3.One;
        sweep._animator = node.Animator(states => ending(states
            .State("NONE").Default()
            .FromAny("SHOW", c => c.Trigger("SHOW"))
            .State("SHOW", pop, show)
            .GoTo("SWEEPING", exitTime: 1)
            .State("SWEEPING", null, sweeping)));
        sign.LocalScale = new Point3(0, 0, 1);
        sweep._animationHandler = node.AddComponent<AnimatorStateHandler>();
    }
}
