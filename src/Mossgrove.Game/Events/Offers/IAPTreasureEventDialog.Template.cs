using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class IAPTreasureEventDialog
{
    public static readonly Point2 PanelSize = new(860, 250);
    private const float PanelGap = 22;

    private static readonly Dictionary<string, Template<IAPTreasureEventDialog>> Templates = new();

    /// <summary>The chain's banner with the time left, a line on how it works, and the column of up to three steps.</summary>
    public static Template<IAPTreasureEventDialog> Template(CollectionEventTheme theme) => Templates.For(theme, () =>
        new Template<IAPTreasureEventDialog>(theme.EventDialogKey, (node, dialog) =>
        {
            var content = OfferCards.DialogFrame(node, dialog, theme, 1420, -375, out var timer);
            dialog._timerView = timer;
            dialog._offerContentParent = Kit.Box(content, "Chain", new Point2(PanelSize.X, MAX_PANELS * (PanelSize.Y + PanelGap)));
            dialog._offerContentParent.AnchorAt(new Point2(0.5f, 1));
            dialog._offerContentParent.Pivot = new Point2(0.5f, 1);
            dialog._offerContentParent.AnchoredPosition = new Point2(0, -440);
            dialog._IAPTreasureItemPanel = IAPTreasureEventItemPanel.Template(theme);
            var done = PopupKit.Body(dialog._offerContentParent.Node, EventStrings.Get("treasure_done"), new Point2(760, 200));
            dialog._completedNote = done.Box.ParentBox!.Node;
            dialog._completedNote.SetActive(false);
        }));

    /// <summary>Where the panel <paramref name="place"/> steps from the current one stands, top first.</summary>
    public static Point2 Slot(int place) => new(0, -PanelSize.Y / 2 - place * (PanelSize.Y + PanelGap));
}
