using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>The pieces the season pass screens share: their frame, the themed header scene and text lines.</summary>
public static class SeasonPassArt
{
    public const string TABLE = "season_pass";

    /// <summary>The pass's drawing order: over the menu's dialogs; the premium dialog sits over the pass dialog.</summary>
    public const int DialogOrder = MainMenuScene.DialogLayerOrder + 2;

    public static string Text(string key) => Strings.Get(TABLE, key);

    public static string Format(string key, params object?[] args) => Strings.Format(TABLE, key, args);

    /// <summary>
    /// The kit frame on the dialog's node, titled from this table, its title ribbon in the month's colours; the
    /// dialog binds its close controls to it. The returned skinner dresses the rest of the screen.
    /// </summary>
    public static SceneNode Frame(SceneNode node, BasePopupDialogController dialog, Point2 size, string titleKey, out Label title,
        out SeasonPassDialogThemeSkinner themes, int order = DialogOrder)
    {
        node.AddComponent<RectBox>().Stretch();
        var frame = Kit.DialogFrame(node, Text(titleKey), size, order);
        dialog.Bind(frame, backdropCloses: false);
        title = frame.Title;
        themes = node.AddComponent<SeasonPassDialogThemeSkinner>();
        if (frame.Window.Node.Find("Ribbon")?.GetComponent<Image>() is { } ribbon)
            themes.Dress(ribbon, t => t.Ribbon);
        themes.Outline(title);
        return frame.Content.Node;
    }

    /// <summary>The time left on a pill, over the header's lower edge.</summary>
    public static TimerView Timer(SceneNode parent, Point2 position)
    {
        var view = CollectionEventArt.TimerPill(parent, new Point2(260, 62));
        var pill = view.Node.GetComponent<RectBox>()!;
        pill.AnchorAt(new Point2(0.5f, 0));
        pill.AnchoredPosition = position;
        return view;
    }

    /// <summary>A track's name on its ribbon over its column.</summary>
    public static Label TrackName(SceneNode parent, string key, float x, string ribbon, Rgba outline)
    {
        var image = Kit.Image(parent, key, ribbon, new Point2(330, 70));
        image.RaycastTarget = false;
        image.Box.AnchoredPosition = new Point2(x, 0);
        var label = Kit.Label(image.Node, Text(key), UiStyle.SmallSize, outline);
        label.Box.Stretch(24, 6, 24, 12);
        return label;
    }

    /// <summary>A ribbon that states something rather than a button: the golden pass is active.</summary>
    public static SceneNode Badge(SceneNode parent, string text)
    {
        var image = Kit.Image(parent, "season_pass_active", "season_pass/ribbon_gold", new Point2(600, 130));
        image.RaycastTarget = false;
        PopupKit.Picture(image.Node, "Crown", "season_pass/crown", new Point2(96, 96)).Box.AnchoredPosition = new Point2(-230, 8);
        Kit.Label(image.Node, text, UiStyle.CounterSize, Palette.GoldInk).Box.Stretch(120, 14, 40, 26);
        image.Node.SetActive(false);
        return image.Node;
    }

    /// <summary>The themed scene across the top of a pass screen; its picture is the theme skinner's to set.</summary>
    public static Image Header(SceneNode parent, float y, Point2 size)
    {
        var header = Kit.Image(parent, "Header", SeasonPassTheme.Blue.Header, size, ImageType.Simple);
        header.RaycastTarget = false;
        header.Box.AnchorAt(new Point2(0.5f, 1));
        header.Box.AnchoredPosition = new Point2(0, y);
        return header;
    }

    /// <summary>Dark text on the cream panel, centred at a height from the content's top.</summary>
    public static Label Line(SceneNode parent, string text, float y, Point2 size, float fontSize = UiStyle.BodySize)
    {
        var label = PopupKit.Body(parent, text, size, fontSize);
        label.Box.ParentBox!.AnchorAt(new Point2(0.5f, 1));
        label.Box.ParentBox!.AnchoredPosition = new Point2(0, y);
        return label;
    }

    public static RectBox Place(RectBox box, float x, float y, float anchorY = 1)
    {
        box.AnchorAt(new Point2(0.5f, anchorY));
        box.AnchoredPosition = new Point2(x, y);
        return box;
    }
}
