/*
 * Builds the pop's picture and amount and the animation that also ends its life: leaving the Rise
 * state calls Gone, which runs the callback and destroys the node.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class EventRewardPop
{
    public static Template<EventRewardPop> Template { get; } = new("EventRewardPop", (node, pop) =>
    {
        node.AddComponent<RectBox>().SizeDelta = new Point2(150, 90);
        var body = Kit.Box(node, "Body");
        body.Stretch();
        pop._icon = Kit.Image(body.Node, "Icon", "icons/coin", new Point2(80, 80), ImageType.Simple);
        pop._icon.PreserveAspect = true;
        pop._icon.RaycastTarget = false;
        pop._icon.Box.AnchorAt(new Point2(0, 0.5f));
        pop._icon.Box.AnchoredPosition = new Point2(40, 0);
        pop._amount = Kit.Label(Kit.Box(body.Node, "Amount", new Point2(110, 80)).Node, "", UiStyle.CounterSize);
        // The label sits in a box of its own, so that box is moved, not the label.
        pop._amount.Box.ParentBox!.AnchoredPosition = new Point2(40, 0);
        // Within 1.1 seconds the body swells from 0.3 to 1.2, settles at 1, holds until 0.85 and
        // shrinks to 0, rising 90 units throughout.
        var animator = node.Animator(s => s
            .State("Rise", new AnimationClip("Rise", 1.1f, false,
                Tracks.Scale(body.Node, Curve.Smooth((0, 0.3f), (0.15f, 1.2f), (0.3f, 1), (0.85f, 1), (1.1f, 0))),
                Tracks.OffsetY(body.Node, Curve.Smooth((0, 0), (1.1f, 90)))), report: 0).Default()
            .GoTo("Gone", exitTime: 1)
            .State("Gone"));
        var handler = node.AddComponent<AnimatorStateHandler>();
        handler.Attach(animator);
        handler.AddListenerExit(0, pop.Gone);
    });
}
