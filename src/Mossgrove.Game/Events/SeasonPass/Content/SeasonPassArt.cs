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

    /// <summary>The kit frame on the dialog's node, titled from this table; the dialog binds its close controls to it.</summary>
    public static SceneNode Frame(SceneNode node, BaseEventDialog dialog, Point2 size, string titleKey, out Label title, int order = DialogOrder)
    {
        node.AddComponent<RectBox>().Stretch();
        var frame = Kit.DialogFrame(node, Text(titleKey), size, order);
        dialog.Bind(frame, backdropCloses: false);
        title = frame.Title;
        return frame.Content.Node;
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
