using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Match3;

public sealed partial class ConsumablesScreen
{
    private static readonly Point2 ConfirmSize = new(520, 170);
    private const float ConfirmMinHeight = 110;

    /// <summary>A cream card over the goals with the powerup's picture, name and use, and the shuffle's confirm button.</summary>
    public static ConsumablesScreen Build(SceneNode screen)
    {
        // Sized to the surface rather than stretched, so that the card can be pinned to the top edge at build time.
        var root = Kit.Box(screen, "ConsumablesScreen", new Point2(Screen.SurfaceWidth, Screen.SurfaceHeight));
        var parent = Kit.Box(root.Node, "Parent", new Point2(Screen.SurfaceWidth, Screen.SurfaceHeight));
        var consumables = root.Node.AddComponent<ConsumablesScreen>();
        consumables._parent = parent.Node;
        consumables._pushBack = BuildPushBack(screen, consumables);
        // The dark frame draws under the card.
        consumables._pushBack.SiblingIndex = root.Node.SiblingIndex;

        var card = Kit.Image(parent.Node, "TopPanel", "ui/card", new Point2(1020, 300));
        card.Box.AnchorAt(new Point2(0.5f, 1));
        card.Box.Pivot = new Point2(0.5f, 1);
        card.Box.AnchoredPosition = new Point2(0, -40);
        consumables._topPanelObject = card.Node;
        var glow = Kit.Image(card.Node, "Glow", "ui/glow", new Point2(300, 300), ImageType.Simple);
        glow.RaycastTarget = false;
        // The glow and the picture share a middle: anchoring at the card's left edge moves their pivots there too.
        glow.Box.AnchorAt(new Point2(0, 0.5f));
        glow.Box.Pivot = new Point2(0.5f, 0.5f);
        glow.Box.AnchoredPosition = new Point2(260, 0);
        consumables._image = Kit.Image(card.Node, "Picture", "hud/icon_hammer", new Point2(200, 200), ImageType.Simple);
        consumables._image.PreserveAspect = true;
        consumables._image.RaycastTarget = false;
        consumables._image.Box.AnchorAt(new Point2(0, 0.5f));
        consumables._image.Box.Pivot = new Point2(0.5f, 0.5f);
        consumables._image.Box.AnchoredPosition = new Point2(260, 0);
        consumables._nameText = Kit.Label(card.Node, "", UiStyle.TitleSize, UiStyle.RibbonOutline);
        consumables._nameText.Box.Stretch(300, 170, 40, 30);
        consumables._descriptionText = Kit.Label(card.Node, "", UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark);
        consumables._descriptionText.Wrap = true;
        consumables._descriptionText.Box.Stretch(300, 40, 40, 130);

        var confirm = Kit.Button(parent.Node, "Shuffle!", ButtonStyle.Green, ConfirmSize);
        confirm.Node.Name = Match3HandlePlayerClicks.CONSUMABLE_BUTTON;
        var box = confirm.Node.GetComponent<RectBox>()!;
        // Placed under the board each time it shows (PlaceConfirm).
        box.AnchorAt(new Point2(0.5f, 0));
        box.AnchoredPosition = new Point2(0, 380);
        consumables._consumableButton = confirm;
        confirm.Node.SetActive(false);
        parent.Node.SetActive(false);
        return consumables;
    }
}
