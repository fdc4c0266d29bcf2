/*
 * Builds the classic bar and wires it: the slider, its counter text, the gift pictures and the
 * info button all end up in the bar's fields. The bar's Init relies on these references, so they
 * have to be set before it is called.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class WinStreakProgressBarUI
{
    /// <summary>A bar of three steps with the gift for each streak from 0 to 3 at its right end, and an info button.</summary>
    public static Template<WinStreakProgressBarUI> Template { get; } = new("WinStreakProgressBar", (node, bar) =>
    {
        var box = node.AddComponent<RectBox>();
        box.SizeDelta = new Point2(780, 180);
        bar._progressSlider = PopupKit.Bar(node, new Point2(560, 64), PopupKit.BarFillOrange);
        bar._progressSlider.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(-60, 0);
        bar._progressText = Kit.Label(bar._progressSlider.Node, "0/3", UiStyle.CounterSize);
        var gifts = Kit.Box(node, "Gifts", new Point2(170, 170));
        gifts.AnchoredPosition = new Point2(290, 6);
        // Child order is the rule here: ShowGift picks a gift by its index, and Init takes the
        // step count as the number of children less one. Another child under "Gifts" would shift
        // both.
        for (var k = 0; k <= 3; k++)
        {
            var gift = PopupKit.Picture(gifts.Node, $"Gift{k}", $"icons/streak_gift_{k}", new Point2(170, 170));
            gift.Box.Stretch();
        }
        var info = Kit.IconButton(node, "Info", "icons/info", new Point2(96, 96));
        info.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(-390, 0);
        info.OnClick.AddListener(bar.OnOpenDescription);
        bar._giftGraphicsParent = gifts.Node;
        bar._descriptionButton = info;
        bar._descriptionDialogTemplate = WinStreakDescriptionDialog.Template;
    });
}
