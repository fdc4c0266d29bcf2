/*
 * Open builds the screen once under the given parent and returns its spawner; later calls find it
 * by node name and show it again. The dialog frame and the spawner sit on the same node, and the
 * search field's end-of-edit event drives the spawner's filter. Cell is the template from which
 * the spawner makes each entry, with the icon at the top and the label at the bottom.
 */
using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.UI;

namespace Mossgrove.Debug;

/// <summary>The skin gallery's screen over the cheat menu: a search field, the count, and the scrolling grid of every skin.</summary>
public static class DebugSkinGallery
{
    public const string NAME = "DebugSkinGallery";
    private static readonly Point2 CellSize = new(200, 250);

    public static Template<DebugIdleSkinIconParentController> Cell { get; } = new("DebugIdleSkinIconParent", (node, cell) =>
    {
        node.AddComponent<RectBox>().SizeDelta = CellSize;
        var icon = IdleSkinEventRewardIcon.Template.Instantiate(node);
        var iconBox = icon.Node.GetComponent<RectBox>()!;
        iconBox.AnchorAt(new Point2(0.5f, 1));
        iconBox.Pivot = new Point2(0.5f, 1);
        var label = Kit.Label(Kit.Box(node, "Label", new Point2(CellSize.X, 44)).Node, "", TextSize.Tag, Rgba.Clear, UiStyle.TextDark);
        // The label sits inside a box of its own, and it is that box which is anchored to the
        // cell's bottom edge.
        var labelBox = label.Node.Parent!.GetComponent<RectBox>()!;
        labelBox.AnchorAt(new Point2(0.5f, 0));
        labelBox.Pivot = new Point2(0.5f, 0);
        cell.Bind(label, icon);
    });

    /// <summary>Opens the gallery over the screen it is given (once; a second call shows the one made).</summary>
    public static DebugIdleSkinIconSpawner Open(SceneNode parent)
    {
        if (parent.Find(NAME)?.GetComponent<DebugIdleSkinIconSpawner>() is { } open)
        {
            open.GetComponent<DialogFrame>()!.Show();
            return open;
        }
        var frame = Kit.DialogFrame(parent, "Skin Gallery", new Point2(1000, 1800), MainMenuDebugSceneController.SortingOrder + 5);
        // The lookup at the start of Open depends on this name; without it each call would build
        // another gallery.
        frame.Node.Name = NAME;
        // The node stays inactive until Configure has run, because the spawner's Awake and Start
        // use what Configure sets.
        frame.Node.SetActive(false);
        frame.Close.Node.Name = "DebugGalleryClose";
        var search = AccountText.Input(frame.Content.Node, "business, slot or skin", new Point2(560, 100));
        search.Node.Name = "DebugGallerySearch";
        // Centred 150 left of the middle, the 560-wide field ends at 130; the 300-wide count,
        // centred at 300, starts at 150, which leaves a gap of 20.
        Top(search.Node, new Point2(-150, 0));
        var count = Kit.Label(Kit.Box(frame.Content.Node, "Count", new Point2(300, 100)).Node, "", UiStyle.SmallSize, Rgba.Clear, UiStyle.TextDark);
        Top(count.Node.Parent!, new Point2(300, 0));
        var viewport = Kit.Box(frame.Content.Node, "Grid");
        viewport.Stretch(0, 0, 0, 120);
        var scroll = PopupKit.ScrollArea(viewport, "Cells", out var content);
        var grid = content.Node.AddComponent<GridLayout>();
        grid.CellSize = CellSize;
        grid.Spacing = new Point2(16, 16);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 4;
        // The content grows with the grid's rows, so the scroll area can reach the last one.
        content.Node.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var spawner = frame.Node.AddComponent<DebugIdleSkinIconSpawner>();
        spawner.Configure(scroll, grid, Cell, count);
        search.OnEndEdit.AddListener(spawner.OnSearchBarEndEdit);
        frame.Node.SetActive(true);
        frame.Show();
        return spawner;
    }

    private static void Top(SceneNode node, Point2 at)
    {
        var box = node.GetComponent<RectBox>()!;
        box.AnchorAt(new Point2(0.5f, 1));
        box.Pivot = new Point2(0.5f, 1);
        box.AnchoredPosition = at;
    }
}
