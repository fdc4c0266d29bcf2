/*
 * Builds the node tree of one collection section and hands its parts to the section's fields.
 * Build instantiates the template under a parent, and the template's callback lays a column over a
 * stretched card: the ribbon, then the tile grid, then the completion strip. No item tiles are
 * made here; the section gets the tile template and the grid's node, and its Initialize adds one
 * tile for each item of the collection.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.UI;

namespace Mossgrove.Idle;

public sealed partial class CollectionsSection
{
    public const float Width = 960;

    /// <summary>
    /// A cream card in a gold frame: a teal ribbon with the collection's name, its icon and the new dot, the rewards
    /// card behind the gift button, three tiles a row, and the completion strip at the foot; the card grows with its rows.
    /// </summary>
    public static CollectionsSection Build(SceneNode parent) => Template.Instantiate(parent);

    public static Template<CollectionsSection> Template { get; } = new("CollectionSection", (node, section) =>
    {
        node.AddComponent<RectBox>().SizeDelta = new Point2(Width, 600);
        var column = node.AddComponent<VerticalLayout>();
        column.Spacing = 24;
        column.Padding = new Padding(30, 30, 40, 40);
        column.ChildAlignment = UiAlignment.Centre;
        column.ForceExpandChildWidth = column.ForceExpandChildHeight = false;
        var fitter = node.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        var card = Kit.Image(node, "Card", UiStyle.PanelCream, null);
        card.RaycastTarget = false;
        card.Box.Stretch();
        // Takes the card out of the column, so that it stretches behind the whole section instead
        // of filling a row of its own.
        card.Node.AddComponent<LayoutElement>().IgnoreLayout = true;
        var frame = Kit.Image(card.Node, "Frame", UiStyle.FrameGold, null);
        frame.RaycastTarget = false;
        frame.Box.Stretch(-14, -14, -14, -14);

        var ribbon = Kit.Image(node, "Ribbon", UiStyle.RibbonTeal, new Point2(640, 110));
        var name = Kit.Label(ribbon.Node, "", UiStyle.CounterSize, UiStyle.RibbonOutline);
        // The side margins of 110 keep the name clear of the 90-wide icon and gift button at the
        // ribbon's ends.
        name.Box.Stretch(110, 14, 110, 24);
        var icon = Kit.Image(ribbon.Node, "Icon", Icons.Star, new Point2(90, 90), ImageType.Simple);
        icon.RaycastTarget = false;
        icon.Box.AnchorAt(new Point2(0, 0.5f));
        icon.Box.AnchoredPosition = new Point2(60, 6);
        var dot = Kit.Image(ribbon.Node, "New", UiStyle.BadgeRed, new Point2(48, 48), ImageType.Simple);
        dot.RaycastTarget = false;
        dot.Box.AnchorAt(new Point2(1, 1));
        dot.Box.AnchoredPosition = new Point2(-20, -14);
        var gift = Kit.IconButton(ribbon.Node, "RewardsButton", "icons/gift", new Point2(90, 90));
        gift.Box().AnchorAt(new Point2(1, 0.5f));
        gift.Box().AnchoredPosition = new Point2(-60, 6);
        var contents = EventRewardIconDescription.Template.Instantiate(gift.Node);

        // Starts one tile high; the fitter added below grows it as rows are added.
        var tiles = Kit.Box(node, "Items", new Point2(Width - 80, CollectionsItemRewardUI.TileSize.Y));
        var grid = tiles.Node.AddComponent<GridLayout>();
        grid.CellSize = CollectionsItemRewardUI.TileSize;
        grid.Spacing = new Point2(40, 30);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // The column count is fixed at four, so five items take two rows, the second with a single
        // tile.
        grid.ConstraintCount = 4;
        grid.ChildAlignment = UiAlignment.Centre;
        tiles.Node.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        // Built after the grid so that the column puts it last. No field is set for it, because
        // the section's Awake looks it up among the children.
        CollectionCompletionRewardUI.Build(node);
        section._collectionItemRewardUITemplate = CollectionsItemRewardUI.Template;
        section._rewardsParent = tiles.Node;
        section._collectionNameText = name;
        section._contentSizeFitter = fitter;
        section._notifier = dot.Node;
        section._collectionIcon = icon;
        // The button does nothing until Initialize adds the panel's toggle as its click listener.
        section._descriptionPanelButtonPairs.Add(new EventRewardIconDescriptionButtonPair { DescriptionPanel = contents, DescriptionToggleButton = gift });
    });
}
