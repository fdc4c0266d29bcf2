namespace Mossgrove.Engine;

public static partial class Kit
{
    /// <summary>A cream pill with an icon overlapping its left end and a number that counts to its value.</summary>
    public static Counter Counter(SceneNode parent, string icon, long value = 0)
    {
        var box = Box(parent, "Counter", UiStyle.CounterBoxSize);
        var counter = box.Node.AddComponent<Counter>();
        var pill = Image(box.Node, "Pill", UiStyle.Pill);
        pill.RaycastTarget = false;
        pill.Box.Stretch(UiStyle.CounterBoxSize.Y * 0.45f, 0, 0, 0);
        var glyph = Image(box.Node, "Icon", icon, new Point2(UiStyle.CounterBoxSize.Y * 1.15f, UiStyle.CounterBoxSize.Y * 1.15f), ImageType.Simple);
        glyph.PreserveAspect = true;
        glyph.RaycastTarget = false;
        glyph.Box.AnchorAt(new Point2(0, 0.5f));
        glyph.Box.AnchoredPosition = new Point2(-6, 0);
        counter.Text = Label(pill.Node, "", UiStyle.CounterSize, Rgba.Clear, UiStyle.TextDark);
        counter.Text.Box.Stretch(UiStyle.CounterBoxSize.Y * 0.75f, 8, 20, 8);
        counter.Icon = glyph;
        counter.SetImmediate(value);
        return counter;
    }

    /// <summary>A sunken track with a green fill and an optional caption ("5/8") over it.</summary>
    public static ProgressBar Bar(SceneNode parent, float value = 0, Point2? size = null)
    {
        var back = Image(parent, "Bar", UiStyle.BarBack, size ?? UiStyle.BarSize);
        back.RaycastTarget = false;
        var bar = back.Node.AddComponent<ProgressBar>();
        var fill = Image(back.Node, "Fill", UiStyle.BarFillGreen);
        fill.RaycastTarget = false;
        fill.Box.Stretch(4, 4, 4, 4);
        bar.Fill = fill;
        bar.Caption = Label(back.Node, "", (size ?? UiStyle.BarSize).Y * 0.7f, UiStyle.TextOutline);
        bar.Value = value;
        return bar;
    }

    /// <summary>
    /// A dialog: its own canvas drawn over the screen, a click-blocking backdrop, a gold frame around a cream
    /// panel, a teal ribbon with the title and a close button. Put the dialog's controls in <see cref="DialogFrame.Content"/>.
    /// </summary>
    public static DialogFrame DialogFrame(SceneNode parent, string title, Point2? size = null, int order = 10)
    {
        var root = Box(parent, title);
        root.Stretch();
        var canvas = root.Node.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
        root.Node.AddComponent<CanvasRaycaster>();
        var dialog = root.Node.AddComponent<DialogFrame>();
        dialog.Group = root.Node.AddComponent<UiGroup>();

        // A flat shade over the whole screen that swallows every tap outside the window.
        dialog.Backdrop = Swallower(root.Node, "Backdrop", UiStyle.Backdrop);
        dialog.BackdropGroup = dialog.Backdrop.Node.AddComponent<UiGroup>();
        dialog.BackdropGroup.IgnoreParentGroups = true;
        dialog.BackdropGroup.Enabled = false;

        var window = Image(root.Node, "Window", UiStyle.FrameGold, size ?? UiStyle.DialogSize);
        dialog.Window = window.Box;
        var panel = Image(window.Node, "Panel", UiStyle.PanelCream);
        panel.Box.Stretch(UiStyle.FrameInset, UiStyle.FrameInset, UiStyle.FrameInset, UiStyle.FrameInset);
        var content = Box(panel.Node, "Content");
        content.Stretch(UiStyle.ContentPadding, UiStyle.ContentPadding, UiStyle.ContentPadding, UiStyle.RibbonSize.Y * 0.6f);
        dialog.Content = content;

        var ribbon = Image(window.Node, "Ribbon", UiStyle.RibbonTeal, UiStyle.RibbonSize);
        ribbon.RaycastTarget = false;
        ribbon.Box.AnchorAt(new Point2(0.5f, 1));
        ribbon.Box.Pivot = new Point2(0.5f, 0.5f);
        ribbon.Box.AnchoredPosition = new Point2(0, -12);
        dialog.Title = Label(ribbon.Node, title, UiStyle.TitleSize, UiStyle.RibbonOutline);
        dialog.Title.Box.Stretch(70, 28, 70, 34);

        var close = IconButton(window.Node, "Close", UiStyle.Close, new Point2(120, 120));
        close.Node.Find("Icon")!.GetComponent<RectBox>()!.Stretch(30, 30, 30, 30);
        close.Box().AnchorAt(new Point2(1, 1));
        close.Box().Pivot = new Point2(0.5f, 0.5f);
        close.Box().AnchoredPosition = new Point2(-24, -24);
        close.OnClick.AddListener(dialog.Hide);
        dialog.Close = close;

        dialog.OpeningGuard = Swallower(root.Node, "OpeningGuard", Rgba.Clear).Node;
        dialog.OpeningGuard.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// A tinted cover over the whole of its parent that takes taps and does nothing with them: a control of its own,
    /// so that a press on it goes no further up (to the page behind a dialog).
    /// </summary>
    public static Button Swallower(SceneNode parent, string name, Rgba colour)
    {
        var cover = Box(parent, name).Node.AddComponent<Image>();
        cover.Colour = colour;
        cover.Box.Stretch();
        var swallow = cover.Node.AddComponent<Button>();
        swallow.Squash = false;
        swallow.TargetGraphic = null;
        return swallow;
    }

    private static RectBox Box(this Selectable control) => control.Node.GetComponent<RectBox>()!;
}
