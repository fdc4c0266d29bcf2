using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class RocketBomb
{
    /// <summary>
    /// Two slots that slide in from the matched piece's side and whirl about each other, growing, before the
    /// rockets fire at state 5. Each slot holds a picture of every powerup kind; the right one is shown.
    /// </summary>
    public static Template<RocketBomb> Template { get; } = new("RocketBomb", (node, combo) =>
    {
        var pivot = new SceneNode("Pivot", node);
        var topLeft = new SceneNode("TopLeft", pivot);
        var bottomRight = new SceneNode("BottomRight", pivot);
        foreach (var type in new[] { PieceType.ROCKET_VERTICAL, PieceType.ROCKET_HORIZONTAL, PieceType.BOMB })
        {
            var a = topLeft.Sprite(BoardArt.PieceSpriteName(type), "Effects", 8, type.ToString()).Node;
            var b = bottomRight.Sprite(BoardArt.PieceSpriteName(type), "Effects", 7, type.ToString()).Node;
            combo._topLeftVisualObjects.Add(new PieceTypeSceneNodePair { PieceType = type, SceneNode = a });
            combo._bottomRightVisualObjects.Add(new PieceTypeSceneNodePair { PieceType = type, SceneNode = b });
        }
        var glow = node.Sprite("effects/glow_soft", "Effects", 6, "Glow");
        glow.Colour = PowerupFx.Fire.WithAlpha(0);
        var animator = node.AddComponent<StepAnimator>();
        combo._animator = animator;
        void Run(AnimationState state, Point2 from)
        {
            animator.Clip(state.ToString(), 0.42f).OnTrigger(state.ToString()).ThenPlay("Fire")
                .Pose(t =>
                {
                    // The pair slides from the matched side in the first third, then spins up and swells.
                    var slide = MathF.Max(0, 1 - t * 3);
                    var spin = t * t * 900;
                    var r = 0.45f * (1 - t * 0.6f);
                    var dir = Point2.FromAngle(spin);
                    var offset = from * slide;
                    topLeft.LocalPosition = new Point3(offset.X - dir.X * r, offset.Y + dir.Y * r, 0);
                    bottomRight.LocalPosition = new Point3(offset.X + dir.X * r, offset.Y - dir.Y * r, 0);
                    var s = 0.9f + 0.4f * t;
                    pivot.LocalScale = new Point3(s, s, 1);
                    glow.Colour = PowerupFx.Fire.WithAlpha(t);
                    glow.Node.LocalScale = new Point3(1 + 2 * t, 1 + 2 * t, 1);
                });
        }
        Run(AnimationState.LEFT_TO_RIGHT_RUN, new Point2(-1, 0));
        Run(AnimationState.RIGHT_TO_LEFT_RUN, new Point2(1, 0));
        Run(AnimationState.TOP_TO_BOTTOM_RUN, new Point2(0, 1));
        Run(AnimationState.BOTTOM_TO_TOP_RUN, new Point2(0, -1));
        animator.Clip("Fire", 0).Reports((int)AnimationState.DONE).Holding();
    });
}
