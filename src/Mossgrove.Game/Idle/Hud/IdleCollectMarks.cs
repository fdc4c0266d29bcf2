using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

/// <summary>
/// The grove's marks on the menu's page button: a bobbing bubble with the currency of the first reward ready to
/// collect, and a red "!" while an upgrade, an affordable store item or a won decoration waits.
/// </summary>
public static class IdleCollectMarks
{
    // The bubble sits on the button's upper edge, its tip over the icon: the home page's area button stands only a
    // little above the bar, and a bubble standing higher ran over that button's progress bar at the top of its bob.
    private static readonly Point2 BubbleSize = new(80, 92);
    private const float BubbleRise = 14;

    public static void Build(SceneNode pageButton)
    {
        var holder = Kit.Box(pageButton, "IdleCollectCallout", BubbleSize);
        holder.AnchorAt(new Point2(0.5f, 1));
        holder.AnchoredPosition = new Point2(0, BubbleRise);
        var callout = holder.Node.AddComponent<IdleCollectCallout>();
        var bubble = Kit.Image(holder.Node, "Bubble", IdleArt.RewardBubble, BubbleSize, ImageType.Simple);
        bubble.RaycastTarget = false;
        bubble.Node.Animator(states => states.State("Bob", Clips.Pulse(bubble.Node, 1.1f, 0.08f)).Default());
        callout._parent = bubble.Node;
        callout._collectIcon = Kit.Image(bubble.Node, "Currency", Icons.Coin, new Point2(46, 46), ImageType.Simple);
        callout._collectIcon.RaycastTarget = false;
        callout._collectIcon.Box.AnchoredPosition = new Point2(0, 8);
        bubble.Node.SetActive(false);

        var markHolder = Kit.Box(pageButton, "IdleCollectIcon", UiStyle.BadgeBoxSize);
        markHolder.AnchorAt(new Point2(1, 1));
        markHolder.AnchoredPosition = new Point2(-34, -20);
        var icon = markHolder.Node.AddComponent<IdleCollectIcon>();
        icon._checkUpgrades = true;
        icon._checkCanBuyStoreItem = true;
        icon._checkForSkinReward = true;
        var mark = Kit.Image(markHolder.Node, "Mark", UiStyle.BadgeRed, UiStyle.BadgeBoxSize, ImageType.Simple);
        mark.RaycastTarget = false;
        var text = Kit.Label(mark.Node, "!", UiStyle.BadgeSize, UiStyle.BadgeOutline);
        text.Box.Stretch(8, 8, 8, 8);
        icon._parent = mark.Node;
        mark.Node.SetActive(false);
    }
}
