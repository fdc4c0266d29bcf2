using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

public sealed partial class ActionableArrow
{
    /// <summary>A badge with a coin and an arrow beside it, anchored at the view's edge or corner it points past, turned that way.</summary>
    public static ActionableArrow Build(SceneNode parent, Point2 direction, Point2 inset)
    {
        var box = Kit.Box(parent, "ActionableArrow", new Point2(190, 190));
        box.AnchorAt(new Point2(0.5f + 0.5f * direction.X, 0.5f + 0.5f * direction.Y));
        box.AnchoredPosition = inset;
        var arrow = box.Node.AddComponent<ActionableArrow>();
        arrow.Direction = new Point3(direction.X, direction.Y, 0);
        var turn = Kit.Box(box.Node, "Turn", new Point2(190, 190));
        // The picture points up; turned anticlockwise by the angle of the direction from up.
        turn.Node.LocalRotation = MathF.Atan2(-direction.X, direction.Y) * 180 / MathF.PI;
        var tip = Kit.Image(turn.Node, "Arrow", IdleUi.ArrowIcon, new Point2(100, 100), ImageType.Simple);
        tip.RaycastTarget = false;
        tip.Box.AnchoredPosition = new Point2(0, 78);
        // A round gold-framed badge, not a marker of the map: it reads as part of the screen.
        var badge = Kit.Image(box.Node, "Badge", UiStyle.ButtonRoundTeal, new Point2(120, 120), ImageType.Simple);
        badge.RaycastTarget = false;
        var coin = Kit.Image(badge.Node, "Coin", Icons.Coin, new Point2(74, 74), ImageType.Simple);
        coin.RaycastTarget = false;
        box.Node.Animator(states => states.State("Bob", Clips.Pulse(box.Node, 0.9f, 0.08f)).Default());
        box.Node.SetActive(false);
        return arrow;
    }
}
