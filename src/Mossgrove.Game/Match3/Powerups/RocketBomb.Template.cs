using Mossgrove.Core;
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
        combo._topLeftSortingGroup = topLeft.AddComponent<SortingGroup>();
        combo._bottomRightSortingGroup = bottomRight.AddComponent<SortingGroup>();
        combo._topLeftSortingGroup.SortingLayerName = combo._bottomRightSortingGroup.SortingLayerName = "Effects";
        // Above the glow (6) behind them.
        combo._topLayerValue = 8;
        combo._botLayerValue = 7;
        combo.SetSortingGroupLayers(1);
        foreach (var type in new[] { PieceType.ROCKET_VERTICAL, PieceType.ROCKET_HORIZONTAL, PieceType.BOMB })
        {
            var a = topLeft.Sprite(BoardArt.PieceSpriteName(type), "Effects", 8, type.ToString()).Node;
            var b = bottomRight.Sprite(BoardArt.PieceSpriteName(type), "Effects", 7, type.ToString()).Node;
            combo._topLeftVisualObjects.Add(new PieceTypeSceneNodePair { PieceType = type, SceneNode = a });
            combo._bottomRightVisualObjects.Add(new PieceTypeSceneNodePair { PieceType = type, SceneNode = b });
        }
        var glow = node.Sprite("effects/glow_soft", "Effects", 6, "Glow");
        glow.Colour = PowerupFx.Fire.WithAlpha(0);
        // The lower of the two whirling powerups is the nearer one: the order flips each half turn of the spin
        // (900 t² degrees, so at t = √(k/5)).
        AnimationClip Run(AnimationState state, Point2 from) =>
            WithOrderFlips(PowerupClips.Posed(state.ToString(), 0.42f, t =>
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
                }));
        AnimationClip WithOrderFlips(AnimationClip clip)
        {
            clip.Event(0, () => combo.SetSortingGroupLayers(1));
            for (var k = 1; k <= 4; k++)
            {
                var bottomRightInFront = k % 2 == 0 ? 1 : 0;
                clip.Event(MathF.Sqrt(k / 5f), () => combo.SetSortingGroupLayers(bottomRightInFront));
            }
            return clip;
        }
        var runs = new (AnimationState State, Point2 From)[]
        {
            (AnimationState.LEFT_TO_RIGHT_RUN, new Point2(-1, 0)),
            (AnimationState.RIGHT_TO_LEFT_RUN, new Point2(1, 0)),
            (AnimationState.TOP_TO_BOTTOM_RUN, new Point2(0, 1)),
            (AnimationState.BOTTOM_TO_TOP_RUN, new Point2(0, -1)),
        };
        // Each direction's trigger starts its run from the idle state; every run ends in state 5.
        combo._animator = node.Animator(a =>
        {
            a.State("Idle");
            foreach (var (state, _) in runs)
                a.GoTo(state.ToString(), c => c.Trigger(state.ToString()));
            foreach (var (state, from) in runs)
                a.State(state.ToString(), Run(state, from)).GoTo(nameof(AnimationState.DONE), exitTime: 1);
            return a.State(nameof(AnimationState.DONE), report: (int)AnimationState.DONE);
        });
        combo._animatorStateHandler = node.AddComponent<AnimatorStateHandler>();
    });
}
