using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class EndGameBottomPanel
{
    public static Template<EndGameBottomPanel> Template { get; } = new("EndGameBottomPanel", (node, panel) =>
    {
        var box = node.AddComponent<RectBox>();
        box.Stretch();
        var back = Kit.Image(node, "Background", "ui/card", new Point2(740, 200));
        back.RaycastTarget = false;
        panel._panelBackground = back;
        panel._caption = Kit.Label(node, "Win streak", 40, Rgba.Clear, UiStyle.TextDark);
        panel._caption.Box.Stretch(30, 140, 30, 8);
        for (var i = 0; i < 4; i++)
        {
            var gift = Kit.Image(node, "Step" + (i + 1), "icons/streak_gift_" + i, new Point2(120, 120), ImageType.Simple);
            gift.PreserveAspect = true;
            gift.RaycastTarget = false;
            gift.Box.Place(-255 + i * 170, -22);
            panel._steps.Add(gift);
        }
        panel._bottomPanelAnimator = node.Animator(states => states
            .State(nameof(AnimationState.NONE)).Default()
            .On(nameof(AnimationState.SHOW), Clips.Pop(node, 0.4f, 0.12f), (int)AnimationState.SHOW)
            .Then(report: (int)AnimationState.DONE));
        panel._bottomPanelAnimatorStateHandler = node.AddComponent<AnimatorStateHandler>();
    });
}
