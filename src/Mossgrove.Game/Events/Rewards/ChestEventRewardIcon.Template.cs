/*
 * Builds the node trees for two actors and fills the private fields their other methods rely on.
 * The chest part prepares one template per grade and wires the info button, panel parent and panel
 * mould that SetUpDescriptionPanel later uses. The panel part lays out the card and registers a
 * pointer and a position for each corner, which Show looks up by CornerAnchor.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class ChestEventRewardIcon
{
    /// <summary>A chest of each grade, with a small "i" button that opens its contents.</summary>
    public static Template<ChestEventRewardIcon> Template(ChestRewardType type) => Templates[(int)type];

    /// <summary>
    /// Template indexes this array by the enum's number, while Enum.GetValues supplies the members
    /// in ascending order. The two agree only if the grades run from 0 without gaps: with values 0,
    /// 1 and 3, grade 3 would sit at index 2 and Templates[3] would throw.
    /// </summary>
    private static readonly Template<ChestEventRewardIcon>[] Templates = Enum.GetValues<ChestRewardType>()
        .Select(t => new Template<ChestEventRewardIcon>("ChestIcon" + t, (node, icon) =>
        {
            var body = BuildBody(node, icon);
            // Relies on BuildBody having set _rewardImage, so it must come after that call.
            icon._rewardImage!.Sprite = UiStyle.Sprite(ChestSprite(t, open: false));
            var info = Kit.IconButton(body, "Contents", "icons/info", new Point2(64, 64));
            var box = info.Node.GetComponent<RectBox>()!;
            box.AnchorAt(new Point2(1, 1));
            box.AnchoredPosition = new Point2(-20, -20);
            icon._showDescriptionButton = info;
            icon._showDescriptionImage = info.Node.Find("Icon")?.GetComponent<Image>();
            // The panel hangs from the icon's root node, not from the body that holds the button.
            icon._descriptionParent = node;
            icon._descriptionMould = EventRewardIconDescription.Template;
        })).ToArray();
}

public sealed partial class EventRewardIconDescription
{
    /// <summary>A cream card in a gold frame above its owner, with a pointer at each corner it may hang from.</summary>
    public static Template<EventRewardIconDescription> Template { get; } = new("RewardContents", (node, panel) =>
    {
        panel._rectTranform = node.AddComponent<RectBox>();
        panel._rectTranform.SizeDelta = new Point2(420, 160);
        panel._canvas = node.AddComponent<Canvas>();
        var frame = Kit.Image(node, "Frame", UiStyle.FrameGold);
        // Negative insets take the frame 16 units past the card on each side.
        frame.Box.Stretch(-16, -16, -16, -16);
        frame.RaycastTarget = false;
        var card = Kit.Image(node, "Card", UiStyle.PanelCream);
        card.Box.Stretch();
        card.RaycastTarget = false;
        panel._displayPanelTranform = Kit.Box(node, "Lines");
        panel._displayPanelTranform.Stretch(12, 12, 12, 12);
        PopupKit.CentredColumn(panel._displayPanelTranform.Node);
        panel._rewardsLine = (parent, index) => PopupKit.RewardLine(parent, "RewardsLine" + index, 400, 6);
        panel._plusSymbol = line => Kit.Image(line, "Plus", "icons/plus", new Point2(36, 36), ImageType.Simple).Node;
        foreach (var (anchor, at, y) in new[]
        {
            (CornerAnchor.BOT_CENTER, 0.5f, 0f), (CornerAnchor.BOT_LEFT, 0.15f, 0f), (CornerAnchor.BOT_RIGHT, 0.85f, 0f),
            (CornerAnchor.TOP_CENTER, 0.5f, 1f), (CornerAnchor.TOP_LEFT, 0.15f, 1f), (CornerAnchor.TOP_RIGHT, 0.85f, 1f),
        })
        {
            var pointer = Kit.Image(node, "Pointer" + anchor, UiStyle.PanelCream, new Point2(36, 36), ImageType.Simple);
            pointer.RaycastTarget = false;
            // The pointer is centred on an edge of the card and turned 45 degrees, so the square
            // shows as a tip.
            pointer.Box.AnchorAt(new Point2(at, y));
            pointer.Node.LocalEuler = new Point3(0, 0, 45);
            panel._anchorVisuals.Add(new CornerAnchorObjectPair(anchor, pointer.Node));
            // Bottom anchors shift the panel by +150 and top ones by -150; x stays 0, so left and
            // right differ in where the pointer sits. NONE has no pair in either list.
            panel._anchorPositions.Add(new CornerAnchorAnchoredPositionPair(anchor, new Point2(0, y == 0 ? 150 : -150)));
        }
    });
}
