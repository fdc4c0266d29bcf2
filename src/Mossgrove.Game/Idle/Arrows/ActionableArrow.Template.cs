using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

public sealed partial class ActionableArrow
{
    /// <summary>An arrow anchored at the view's edge or corner it points past, turned to point that way.</summary>
    public static ActionableArrow Build(SceneNode parent, Point2 direction, Point2 inset)
    {
        var box = Kit.Box(parent, "ActionableArrow", new Point2(150, 150));
        box.AnchorAt(new Point2(0.5f + 0.5f * direction.X, 0.5f + 0.5f * direction.Y));
        box.AnchoredPosition = inset;
        var arrow = box.Node.AddComponent<ActionableArrow>();
        arrow.Direction = new Point3(direction.X, direction.Y, 0);
        var turn = Kit.Box(box.Node, "Turn", new Point2(150, 150));
        // The picture points up; turned anticlockwise by the angle of the direction from up.
        turn.Node.LocalRotation = MathF.Atan2(-direction.X, direction.Y) * 180 / MathF.PI;
        var tip = Kit.Image(turn.Node, "Arrow", IdleUi.ArrowIcon, new Point2(96, 96), ImageType.Simple);
        tip.RaycastTarget = false;
        tip.Box.AnchoredPosition = new Point2(0, 42);
        var bubble = Kit.Image(box.Node, "Bubble", IdleArt.RewardBubble, new Point2(96, 110), ImageType.Simple);
        bubble.RaycastTarget = false;
        var coin = Kit.Image(bubble.Node, "Coin", Icons.Coin, new Point2(54, 54), ImageType.Simple);
        coin.RaycastTarget = false;
        coin.Box.AnchoredPosition = new Point2(0, 9);
        box.Node.Animator(states => states.State("Bob", Clips.Pulse(box.Node, 0.9f, 0.08f)).Default());
        box.Node.SetActive(false);
        return arrow;
    }
}
