using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Shop;

/// <summary>A local service's sheet: its frame, the notice that it is a test, and placing its parts in its content.</summary>
public static class SheetLayout
{
    /// <summary>
    /// The sheet's frame over every screen, drawn only while shown, its close button answering
    /// <paramref name="close"/>, and the orange notice at the top of its content that says in plain words that this
    /// is a test.
    /// </summary>
    public static DialogFrame Frame(SceneNode node, string titleKey, Point2 size, string notice, Action close, string? closeName = null)
    {
        node.AddComponent<RectBox>().Stretch();
        var frame = PopupKit.Plain(node, titleKey, size, order: 980);
        frame.Canvas.Enabled = false;
        frame.Close.OnClick.RemoveAllListeners();
        frame.Close.OnClick.AddListener(close);
        if (closeName != null)
            frame.Close.Node.Name = closeName;
        // A flat plate in dark words: drawn as a raised orange button, the notice read as one more choice to tap.
        var plate = Kit.Image(frame.Content.Node, "Notice", "ui/card", new Point2(780, 150));
        plate.Colour = Palette.Notice;
        plate.RaycastTarget = false;
        Place(plate.Box, 0.5f, 1, 0, -70);
        Kit.Label(plate.Node, notice, TextSize.Detail, Rgba.Clear, UiStyle.TextDark).Box.Stretch(30, 18, 30, 22);
        return frame;
    }

    /// <summary>A fixed place: the box's anchor and pivot at one point of its parent, moved by the offset.</summary>
    public static void Place(RectBox box, float anchorX, float anchorY, float x, float y)
    {
        box.AnchorAt(new Point2(anchorX, anchorY));
        box.AnchoredPosition = new Point2(x, y);
    }

    /// <summary>A full-width strip of the content, centred <paramref name="y"/> below its top.</summary>
    public static void Band(RectBox box, float y, float height, float inset = 0)
    {
        box.AnchorMin = new Point2(0, 1);
        box.AnchorMax = new Point2(1, 1);
        box.SizeDelta = new Point2(-inset, height);
        box.AnchoredPosition = new Point2(0, y);
    }
}
