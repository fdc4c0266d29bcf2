/*
 * Builds the node tree of a reward icon and fills the private fields that the rest of the class
 * uses without null checks.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Events;

public partial class BaseEventRewardIcon
{
    /// <summary>
    /// Glow, picture and amount hang under the body rather than the root, so ShowIcon can scale
    /// them together while SetIconScale resizes only the root.
    /// </summary>
    public static Template<BaseEventRewardIcon> Template { get; } = new("RewardIcon", (node, icon) =>
    {
        node.AddComponent<RectBox>().SizeDelta = new Point2(192, 192);
        icon._body = Kit.Box(node, "Body").Node;
        icon._body.GetComponent<RectBox>()!.Stretch();
        var glow = Kit.Image(icon._body, "Glow", "ui/glow", type: ImageType.Simple);
        // With this off, the glow does not catch pointer hits.
        glow.RaycastTarget = false;
        glow.Box.Stretch(-40, -40, -40, -40);
        icon._icon = Kit.Image(icon._body, "Picture", "icons/star", type: ImageType.Simple);
        icon._icon.PreserveAspect = true;
        icon._icon.RaycastTarget = false;
        icon._icon.Box.Stretch(18, 18, 18, 18);
        icon._text = Kit.Label(icon._body, "", UiStyle.CounterSize);
        icon._text.Box.AnchorAt(new Point2(0.5f, 0));
        icon._text.Box.SizeDelta = new Point2(200, 64);
        icon._text.Box.AnchoredPosition = new Point2(0, -30);
        FlyToTargetUI.BuildAppearAnimator(node, icon._body);
        icon._flyToTargetController = node.AddComponent<FlyToTargetUI>();
        icon._flyToTargetController.Tune(1.2f, 14);
    });
}
