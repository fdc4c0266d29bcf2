using Mossgrove.Engine;

namespace Mossgrove.Shop;

/// <summary>Placing the parts of a local service's sheet in its content.</summary>
public static class SheetLayout
{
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
