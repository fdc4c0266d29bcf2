using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Match3;

/// <summary>The frame every dialog of the level's end is built in, and the few pieces they share.</summary>
public static class LevelDialogKit
{
    public const int DialogOrder = 20;

    /// <summary>
    /// A dialog frame under the template's root, whose canvas the dialog controller opens and closes. The frame's
    /// own close button is left to the dialog, which decides what closing means.
    /// </summary>
    public static DialogFrame Frame(SceneNode root, string title, Point2 size)
    {
        root.AddComponent<RectBox>().Stretch();
        var frame = Kit.DialogFrame(root, title, size, DialogOrder);
        frame.Close.OnClick.RemoveAllListeners();
        frame.Canvas.Enabled = false;
        return frame;
    }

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
    public static Label Price(SceneNode parent, string name, Point2 at, float size = 54)
    {
        var box = Kit.Box(parent, name, new Point2(240, 90));
        box.AnchoredPosition = at;
        var coin = Kit.Image(box.Node, "Coin", UiStyle.Icons.Coin, new Point2(84, 84), ImageType.Simple);
        coin.PreserveAspect = true;
        coin.RaycastTarget = false;
        coin.Box.AnchoredPosition = new Point2(-78, 0);
        var amount = Kit.Label(box.Node, "0", size);
        amount.Box.Stretch(84, 0, 0, 0);
        return amount;
    }
}
