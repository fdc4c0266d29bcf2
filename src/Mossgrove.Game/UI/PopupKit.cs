using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// The one way the game's dialogs are put together: a kit dialog frame titled from a string table, whose node carries
/// the controller or whose canvas a controller opens, a column for the body, and the texts of the "popups" table.
/// </summary>
public static partial class PopupKit
{
    public const string TABLE = "popups";
    public const string BarFillOrange = "ui/bar_fill_orange";

    /// <summary>The drawing order of the level's end dialogs, over the board and its interface.</summary>
    public const int LevelDialogOrder = 20;

    public static string Text(string key) => Strings.Get(TABLE, key);

    /// <summary>A frame titled with a text of this table, for a dialog whose controller opens and closes its canvas.</summary>
    /// <param name="name">The frame's node name, where it must stay the same whatever the title reads.</param>
    public static DialogFrame Plain(SceneNode parent, string titleKey, Point2 size, int order = 10, string? name = null)
    {
        var frame = Kit.DialogFrame(parent, Text(titleKey), size, order);
        if (name is not null)
            frame.Node.Name = name;
        return frame;
    }

    /// <summary>A frame whose title is its data (an area's name), set when it opens; until then it reads nothing.</summary>
    public static DialogFrame Untitled(SceneNode parent, string name, Point2 size, int order = 10)
    {
        var frame = Kit.DialogFrame(parent, name, size, order);
        frame.Title.Text = "";
        return frame;
    }

    /// <summary>
    /// A dialog of the level's end under the template's root, whose canvas the dialog controller opens and closes.
    /// The frame's own close button is left to the dialog, which decides what closing means.
    /// </summary>
    public static DialogFrame LevelFrame(SceneNode root, string titleKey, Point2 size)
    {
        root.AddComponent<RectBox>().Stretch();
        var frame = Plain(root, titleKey, size, LevelDialogOrder);
        frame.Close.OnClick.RemoveAllListeners();
        frame.Canvas.Enabled = false;
        return frame;
    }

    /// <summary>
    /// The frame with the controller on its node (so the canvas and the pop-in are the dialog's own); its close
    /// button runs <paramref name="close"/> instead of hiding the frame behind the controller's back.
    /// </summary>
    public static T Frame<T>(SceneNode layer, string name, string titleKey, Point2 size, Func<T, Action> close, out DialogFrame frame)
        where T : BasePopupDialogController, new() =>
        FrameTitled(layer, name, Text(titleKey), size, close, out frame);

    /// <summary>The same with its title already looked up (another table's text).</summary>
    public static T FrameTitled<T>(SceneNode layer, string name, string title, Point2 size, Func<T, Action> close, out DialogFrame frame)
        where T : BasePopupDialogController, new()
    {
        // Drawn at the dialog layer's order: the shade covers the menu's top and bottom bars too.
        frame = Kit.DialogFrame(layer, title, size, MainMenuScene.DialogLayerOrder);
        frame.Node.Name = name;
        // Held off until the builder has set the dialog's fields, so that its wake sees them (see Done).
        frame.Node.SetActive(false);
        var dialog = frame.Node.AddComponent<T>();
        dialog.Bind(frame, backdropCloses: false);
        frame.Close.OnClick.RemoveAllListeners();
        frame.Close.OnClick.AddListener(close(dialog));
        return dialog;
    }

    /// <summary>Ends a build begun by <see cref="Frame{T}"/>: the dialog wakes, hidden.</summary>
    public static T Done<T>(T dialog) where T : BasePopupDialogController
    {
        dialog.Node.SetActive(true);
        return dialog;
    }

    /// <summary>
    /// A centred column filling the frame's content, children at their own sizes. A dialog whose content varies in
    /// length (a list, a message, rewards of any count) stacks it here rather than placing each part by hand.
    /// </summary>
    public static SceneNode Column(DialogFrame frame, float spacing = 30)
    {
        var column = frame.Content.Node.AddComponent<VerticalLayout>();
        column.Spacing = spacing;
        column.ChildAlignment = UiAlignment.Centre;
        column.ForceExpandChildWidth = false;
        column.ForceExpandChildHeight = false;
        return frame.Content.Node;
    }

    /// <summary>Dark body text on the cream panel, wrapped in a box of the given size.</summary>
    public static Label Body(SceneNode parent, string text, Point2 size, float fontSize = UiStyle.BodySize)
    {
        var box = Kit.Box(parent, "Text", size);
        var label = Kit.Label(box.Node, text, fontSize, Rgba.Clear, UiStyle.TextDark);
        label.Wrap = true;
        return label;
    }

    /// <summary>Light outlined text for numbers and headings.</summary>
    public static Label Heading(SceneNode parent, string text, Point2 size, float fontSize = UiStyle.TitleSize)
    {
        var box = Kit.Box(parent, "Heading", size);
        return Kit.Label(box.Node, text, fontSize);
    }

    public static Image Picture(SceneNode parent, string name, string sprite, Point2 size)
    {
        var image = Kit.Image(parent, name, sprite, size, ImageType.Simple);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    public static Button Button(SceneNode parent, string labelKey, ButtonLook style, Action onClick, Point2? size = null)
    {
        var button = Kit.Button(parent, Text(labelKey), style, size);
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A picture over a soft glow, the way a dialog shows off its subject.</summary>
    public static Image Hero(SceneNode parent, string sprite, float size, out Image glow)
    {
        var box = Kit.Box(parent, "Hero", new Point2(size, size));
        glow = Picture(box.Node, "Rays", "ui/glow", new Point2(size * 1.5f, size * 1.5f));
        return Picture(box.Node, "Picture", sprite, new Point2(size, size));
    }

    /// <summary>The hedgehog, playing one of its moods, standing in a box of the given size.</summary>
    public static SkeletonGraphic Mascot(SceneNode parent, Point2 size, float scale, string animation)
    {
        var view = Kit.Box(parent, "Mascot", size).Node.AddComponent<SkeletonGraphic>();
        view.Data = MascotSkeleton.Data;
        view.Node.LocalScale = new Point3(scale, scale, 1);
        view.SetAnimation(0, animation, true);
        return view;
    }

    /// <summary>A display-only bar: a sunken track with a slider's fill, which takes no touches.</summary>
    public static Slider Bar(SceneNode parent, Point2 size, string fill = UiStyle.BarFillGreen)
    {
        var back = Kit.Image(parent, "Bar", UiStyle.BarBack, size);
        back.RaycastTarget = false;
        var area = Kit.Box(back.Node, "FillArea");
        area.Stretch(6, 6, 6, 6);
        var image = Kit.Image(area.Node, "Fill", fill);
        image.RaycastTarget = false;
        image.Box.Stretch();
        var slider = back.Node.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = image.Box;
        slider.MinValue = 0;
        slider.MaxValue = 1;
        // An empty bar shows no sliver of fill: a sliced fill narrower than its caps would spill past the track.
        image.Enabled = false;
        slider.OnValueChanged.AddListener(_ => image.Enabled = slider.NormalizedValue > 0.02f);
        return slider;
    }
}
