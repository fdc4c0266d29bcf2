/*
 * Builds the chest object as two stretched images in a 220 by 220 box, each registered as a swap
 * target so that Init can replace its picture by piece type.
 */
using Mossgrove.Engine;

namespace Mossgrove.Progression;

public sealed partial class GachaBoxUI
{
    /// <summary>The chest as a closed picture over the open one; a grade swaps both.</summary>
    public static Template<GachaBoxUI> Template { get; } = new("GachaBox", (node, chest) =>
    {
        node.AddComponent<RectBox>().SizeDelta = new Point2(220, 220);
        foreach (var (piece, sprite) in new[] { (GachaBoxVisualPieceType.OPEN, "icons/chest_open"), (GachaBoxVisualPieceType.CLOSED, "icons/chest_closed") })
        {
            var image = Kit.Image(node, piece.ToString(), sprite, type: ImageType.Simple);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            image.Box.Stretch();
            chest._visualSwapTargets.Add(new GachaBoxVisualUISwapTarget(piece, image));
        }
        // Init changes sprites and not active state, so a grade swap leaves the open picture
        // hidden.
        node.Find(nameof(GachaBoxVisualPieceType.OPEN))!.SetActive(false);
    });
}
