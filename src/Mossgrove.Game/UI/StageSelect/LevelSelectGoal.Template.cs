/*
 * Lays out one goal card of 190 by 190 and hands its picture and count label to the private fields
 * that Init writes to, so Init works only on a goal made from this template.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class LevelSelectGoal
{
    public static Template<LevelSelectGoal> Template { get; } = new("Goal", (node, goal) =>
    {
        var box = node.AddComponent<RectBox>();
        box.SizeDelta = new Point2(190, 190);
        var card = node.AddComponent<Image>();
        card.Sprite = UiStyle.Sprite("ui/card");
        card.Type = ImageType.Sliced;
        card.RaycastTarget = false;
        goal._image = Kit.Image(node, "Picture", "pieces/red", new Point2(130, 130), ImageType.Simple);
        goal._image.PreserveAspect = true;
        goal._image.RaycastTarget = false;
        goal._image.Box.AnchoredPosition = new Point2(0, 14);
        goal._text = Kit.Label(node, "", UiStyle.CounterSize);
        // Pinned to the card's lower right corner, then moved 6 left and 4 up to stay inside it.
        goal._text.Box.AnchorAt(new Point2(1, 0));
        goal._text.Box.SizeDelta = new Point2(110, 64);
        goal._text.Box.AnchoredPosition = new Point2(-6, 4);
    });
}
