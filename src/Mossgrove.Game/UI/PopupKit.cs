using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// How the game's small dialogs are put together: a kit dialog frame whose node carries the controller, a column
/// for the body, and the texts of the "popups" string table.
/// </summary>
public static class PopupKit
{
    public const string TABLE = "popups";
    public const string BarFillOrange = "ui/bar_fill_orange";

    public static string Text(string key) => Strings.Get(TABLE, key);

    /// <summary>
    /// The frame with the controller on its node (so the canvas and the pop-in are the dialog's own); its close
    /// button runs <paramref name="close"/> instead of hiding the frame behind the controller's back.
    /// </summary>
    public static T Frame<T>(SceneNode layer, string name, string titleKey, Point2 size, Func<T, Action> close, out DialogFrame frame)
        where T : BasePopupDialogController, new()
    {
        frame = Kit.DialogFrame(layer, Text(titleKey), size);
        frame.Node.Name = name;
        var dialog = frame.Node.AddComponent<T>();
        dialog.Bind(frame.Canvas, frame.Close, null);
        frame.Close.OnClick.RemoveAllListeners();
        frame.Close.OnClick.AddListener(close(dialog));
        return dialog;
    }

    /// <summary>A centred column filling the frame's content, children at their own sizes.</summary>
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

    public static Button Button(SceneNode parent, string labelKey, ButtonStyle style, Action onClick, Point2? size = null)
    {
        var button = Kit.Button(parent, Text(labelKey), style, size);
        button.OnClick.AddListener(onClick);
        return button;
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
        var slider = back.Node.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = image.Box;
        slider.MinValue = 0;
        slider.MaxValue = 1;
        return slider;
    }
}
