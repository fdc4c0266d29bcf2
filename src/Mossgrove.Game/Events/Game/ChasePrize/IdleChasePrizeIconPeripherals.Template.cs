using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class IdleChasePrizeIconPeripherals
{
    /// <summary>The details pill, the new tag and (when placed) the amount, laid around a reward on the host; the owner holds them.</summary>
    public static IdleChasePrizeIconPeripherals Attach(SceneNode owner, SceneNode host, Point2 detailsAt, Point2 tagAt, Point2? amountAt, Rgba outline)
    {
        var peripherals = owner.AddComponent<IdleChasePrizeIconPeripherals>();
        (peripherals._idleDetailsObject, peripherals._idleDetailsImage, peripherals._idleDetailsText) = Details(host, detailsAt);
        peripherals._newTag = NewTag(host, tagAt);
        if (amountAt is { } at)
        {
            var amount = Kit.Label(Kit.Box(host, "GrandPrizeAmount", new Point2(180, 70)).Place(at.X, at.Y).Node, "", UiStyle.CounterSize + 6, outline);
            amount.Box.Stretch();
            peripherals._grandPrizeAmountText = amount;
            amount.Node.SetActive(false);
        }
        return peripherals;
    }

    /// <summary>A cream pill with the business's picture and the points, "+30", in the event's counter type.</summary>
    public static (SceneNode, Image, Label) Details(SceneNode host, Point2 at)
    {
        var pill = Kit.Image(host, "IdleDetails", UiStyle.Pill, new Point2(200, 66));
        pill.RaycastTarget = false;
        pill.Box.AnchoredPosition = at;
        var business = Kit.Image(pill.Node, "Business", Icons.Star, new Point2(74, 74), ImageType.Simple);
        business.PreserveAspect = true;
        business.RaycastTarget = false;
        business.Box.AnchorAt(new Point2(0, 0.5f));
        business.Box.AnchoredPosition = new Point2(34, 6);
        var points = Kit.Label(pill.Node, "", UiStyle.CounterSize, UiStyle.TextOutline);
        points.Box.Stretch(76, 6, 14, 6);
        pill.Node.SetActive(false);
        return (pill.Node, business, points);
    }

    /// <summary>A small red ribbon reading "NEW", tilted over the reward's corner.</summary>
    public static SceneNode NewTag(SceneNode host, Point2 at)
    {
        var tag = Kit.Image(host, "NewTag", UiStyle.BadgeRed, new Point2(120, 54));
        tag.RaycastTarget = false;
        tag.Box.AnchoredPosition = at;
        tag.Node.LocalRotation = -12;
        Kit.Label(tag.Node, EventStrings.Get("chase_new_tag"), UiStyle.SmallSize, UiStyle.BadgeOutline).Box.Stretch(10, 4, 10, 10);
        tag.Node.SetActive(false);
        return tag.Node;
    }
}
