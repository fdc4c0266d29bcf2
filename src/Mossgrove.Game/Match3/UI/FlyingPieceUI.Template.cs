/*
 * Builds the icon with one inactive child picture per colour, of which Init later activates the
 * one matching the piece and then starts the flight.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class FlyingPieceUI
{
    /// <summary>
    /// Init finds no match for a type missing here, so its icon would fly without a picture.
    /// </summary>
    private static readonly PieceType[] IconTypes = { PieceType.BLUE, PieceType.GREEN, PieceType.YELLOW, PieceType.RED, PieceType.PURPLE };

    /// <summary>The goal icon: one look per colour, swelling in place, then a quick dipping path to the panel.</summary>
    public static Template<FlyingPieceUI> Template { get; } = new("FlyingPieceUI", (node, icon) =>
    {
        icon._rectTransform = node.Attach(new RectBox());
        icon._rectTransform.SizeDelta = FlyToGoalUI.FlyerSize;
        icon._flyToUI = node.Attach(new FlyToGoalUI());
        icon._flyToUI.SetFlight(2600, 260);
        foreach (var type in IconTypes)
        {
            var look = new SceneNode(type.ToString(), node);
            look.Attach(new RectBox()).Stretch();
            var image = look.Attach(new Image());
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            image.Sprite = BoardArt.Get(BoardArt.PieceSpriteName(type));
            look.SetActive(false);
            // StartSize stays at its default, which makes Init keep the FlyerSize set above.
            icon._visuals.Add(new FlyingPieceUIInfo { PieceType = type, SceneNode = look });
        }
    });
}
