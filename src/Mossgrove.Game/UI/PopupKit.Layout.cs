using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Placing and the few pieces the dialogs of the level's end share.</summary>
public static partial class PopupKit
{
    /// <summary>A row that keeps its children's own sizes and centres them, as the goal and booster rows do.</summary>
    public static HorizontalLayout CentredRow(SceneNode node, float spacing) => Centred(node.AddComponent<HorizontalLayout>(), spacing);

    /// <summary>A column that keeps its children's own sizes and centres them, as the reward lines of a contents card do.</summary>
    public static VerticalLayout CentredColumn(SceneNode node, float spacing = 0) => Centred(node.AddComponent<VerticalLayout>(), spacing);

    /// <summary>
    /// Sizes a dialog's window to the centred column in its content: the column's shown children at their own sizes
    /// with its spacing, <paramref name="margin"/> above and below, and the frame around the content. The window
    /// stays centred, so however many rows are shown they stand in the middle with even gaps.
    /// </summary>
    public static void FitToColumn(this DialogFrame frame, VerticalLayout column, float margin)
    {
        var heights = Shown(column).Select(b => b.Size.Y).ToList();
        var height = heights.Sum() + column.Spacing * Math.Max(0, heights.Count - 1) + column.Padding.Vertical;
        var chrome = frame.Window.Size.Y - frame.Content.Size.Y;
        frame.Window.SizeDelta = new Point2(frame.Window.SizeDelta.X, height + 2 * margin + chrome);
    }

    /// <summary>
    /// How far above the middle of a centred column the centre of one of its shown children stands, so that
    /// something drawn behind the whole column (a glow) can stand behind that child.
    /// </summary>
    public static float RiseInColumn(VerticalLayout column, RectBox child)
    {
        var shown = Shown(column).ToList();
        var total = shown.Sum(b => b.Size.Y) + column.Spacing * Math.Max(0, shown.Count - 1);
        var above = shown.TakeWhile(b => b != child).Sum(b => b.Size.Y + column.Spacing);
        return total / 2 - above - child.Size.Y / 2;
    }

    private static IEnumerable<RectBox> Shown(VerticalLayout column) => column.Node.Children.Select(c => c.GetComponent<RectBox>())
        .Where(b => b != null && b.Node.ActiveSelf && !LayoutUtility.Ignored(b)).Select(b => b!);

    private static T Centred<T>(T layout, float spacing) where T : LinearLayout
    {
        layout.Spacing = spacing;
        layout.ChildAlignment = UiAlignment.Centre;
        layout.ForceExpandChildWidth = false;
        layout.ForceExpandChildHeight = false;
        return layout;
    }

    /// <summary>
    /// One line of a contents card: reward icons side by side at their own sizes, centred; the card puts its plus
    /// signs between them.
    /// </summary>
    public static SceneNode RewardLine(SceneNode parent, string name, float width, float spacing)
    {
        var line = Kit.Box(parent, name, new Point2(width, 110));
        CentredRow(line.Node, spacing);
        return line.Node;
    }

    /// <summary>A fixed place in the content, for parts whose size never changes; content that varies goes in a column.</summary>
    public static RectBox Place(this RectBox box, float x, float y)
    {
        box.AnchoredPosition = new Point2(x, y);
        return box;
    }

    public static RectBox Box(this Selectable control) => control.Node.GetComponent<RectBox>()!;

    /// <summary>A line of dark body text centred at a height of the content.</summary>
    public static Label Line(SceneNode parent, string text, float y, float size = UiStyle.BodySize, float width = 720, float height = 110)
    {
        var label = Kit.Label(parent, text, size, Rgba.Clear, UiStyle.TextDark);
        label.Wrap = true;
        label.Box.AnchorAt(new Point2(0.5f, 0.5f));
        label.Box.SizeDelta = new Point2(width, height);
        label.Box.AnchoredPosition = new Point2(0, y);
        return label;
    }

    /// <summary>A coin icon followed by an amount, as on price tags.</summary>
    public static Label Price(SceneNode parent, string name, Point2 at, float size = TextSize.Amount)
    {
        var box = Kit.Box(parent, name, new Point2(240, 90));
        box.AnchoredPosition = at;
        var coin = Kit.Image(box.Node, "Coin", Icons.Coin, new Point2(84, 84), ImageType.Simple);
        coin.PreserveAspect = true;
        coin.RaycastTarget = false;
        coin.Box.AnchoredPosition = new Point2(-78, 0);
        var amount = Kit.Label(box.Node, "0", size);
        amount.Box.Stretch(84, 0, 0, 0);
        return amount;
    }

    /// <summary>
    /// Makes <paramref name="viewport"/> (sized and placed by the caller) a window that clips what scrolls in it up
    /// and down, and takes the drags that start between rows. The content hangs from its top at the viewport's
    /// width; the caller lays it out.
    /// </summary>
    public static ScrollView ScrollArea(RectBox viewport, string contentName, out RectBox content)
    {
        viewport.Node.AddComponent<RectMask2D>();
        viewport.Node.AddComponent<Image>().Colour = Rgba.Clear;
        var scroll = viewport.Node.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        content = Kit.Box(viewport.Node, contentName);
        content.AnchorMin = new Point2(0, 1);
        content.AnchorMax = new Point2(1, 1);
        content.Pivot = new Point2(0.5f, 1);
        content.SizeDelta = Point2.Zero;
        scroll.Content = content;
        scroll.Viewport = viewport;
        return scroll;
    }

    /// <summary>A box of a fixed size, centred, hanging from <paramref name="top"/> below the top of the content.</summary>
    public static RectBox Hanging(SceneNode parent, string name, Point2 size, float top)
    {
        var box = Kit.Box(parent, name, size);
        box.AnchorAt(new Point2(0.5f, 1));
        box.Pivot = new Point2(0.5f, 1);
        box.AnchoredPosition = new Point2(0, top);
        return box;
    }

    /// <summary>
    /// A column of the given width hanging from <paramref name="top"/> below the top of the content, centred, as tall
    /// as what it holds: rows of any number stack in it from the top at their own sizes.
    /// </summary>
    public static RectBox Stack(SceneNode parent, string name, float top, float spacing, float width)
    {
        var box = Hanging(parent, name, new Point2(width, 0), top);
        GrowingColumn(box, spacing, default);
        return box;
    }

    // Rows stack from the top at their own sizes, and the box grows to hold them.
    private static void GrowingColumn(RectBox box, float spacing, Padding padding)
    {
        var column = box.Node.AddComponent<VerticalLayout>();
        column.Spacing = spacing;
        column.Padding = padding;
        column.ChildAlignment = UiAlignment.Top;
        column.ForceExpandChildWidth = false;
        column.ForceExpandChildHeight = false;
        box.Node.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
    }

    /// <summary>
    /// A list that scrolls up and down inside a viewport filling <paramref name="parent"/>: rows stack from the top at
    /// their own sizes and the content grows with them.
    /// </summary>
    public static ScrollView VerticalList(SceneNode parent, string name, float spacing, Padding padding, out RectBox content)
    {
        var scroll = ScrollArea(Kit.Box(parent, name), "Content", out content);
        GrowingColumn(content, spacing, padding);
        return scroll;
    }
}
