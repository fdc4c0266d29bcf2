/*
 * Assembles the bubble's nodes in code and hands them to the bubble's fields. What the player sees
 * hangs under the "Shown" box, while the bubble and its notification sit on the root, so hiding
 * that box leaves the root itself active.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

public sealed partial class DecorationBubble
{
    public static readonly Point2 BubbleSize = new(150, 150);

    /// <summary>A round teal bubble with a brush, bobbing gently over its slot, and a red count of new options.</summary>
    public static Template<DecorationBubble> Template { get; } = new("DecorateBubble", (node, bubble) =>
    {
        node.AddComponent<RectBox>().SizeDelta = BubbleSize;
        var shown = Kit.Box(node, "Shown", BubbleSize);
        bubble._parent = shown.Node;
        MapTapTest.AddHitBox(shown, IdleLayers.DecorateBubble);
        var back = Kit.Image(shown.Node, "Back", UiStyle.ButtonRoundTeal, BubbleSize, ImageType.Simple);
        back.RaycastTarget = false;
        var icon = Kit.Image(back.Node, "Icon", IdleUi.DecorateIcon, new Point2(96, 96), ImageType.Simple);
        icon.RaycastTarget = false;
        bubble._bubbleIcon = icon.Node;
        // The bob is on the back picture, which carries the icon with it; the badge hangs from
        // "Shown" instead and so keeps still.
        back.Node.Animator(states => states.State("Bob", Clips.Pulse(back.Node, 1.1f, 0.07f)).Default());
        var badge = Kit.Badge(shown.Node, 1);
        badge.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(52, 52);
        var notification = node.AddComponent<DecorateBubbleNotification>();
        notification._icon = badge.Node;
        notification._text = badge.Text;
        bubble.Notification = notification;
    });
}
