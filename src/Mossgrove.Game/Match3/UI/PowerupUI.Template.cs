using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Match3;

public sealed partial class PowerupUI
{
    /// <summary>Greyed but solid, so the garden does not show through a disabled button.</summary>
    private static readonly Rgba DisabledTint = new(0.66f, 0.66f, 0.66f, 1);

    /// <summary>
    /// A round button of the bar: its picture, a count badge, a "Free" banner, a padlock, and a buy button over
    /// the whole face with a plus in the corner. Its tap chooses the consumable through input.
    /// </summary>
    public static PowerupUI Build(SceneNode parent, ConsumableType type, string sprite, float x)
    {
        var face = Kit.Image(parent, "PowerupButton_" + type, sprite, new Point2(192, 196), ImageType.Simple);
        face.Box.AnchoredPosition = new Point2(x, 0);
        var ui = face.Node.AddComponent<PowerupUI>();
        ui.ConsumableType = type;
        ui._activeVisuals = face.Node;
        var choice = new SceneNode("Choice_" + type, face.Node).AddComponent<ConsumableChoice>();
        choice.ConsumableType = type;
        ui._selectable = face.Node.AddComponent<Button>();
        ui._selectable.TargetGraphic = face;
        ui._selectable.DisabledTint = DisabledTint;
        ui._selectable.OnClick.AddListener(() => HandlePlayerClicks.Instance?.OnConsumableClicked(choice));

        ui._counterText = Kit.Badge(face.Node);
        Corner(ui._counterText.Node);
        ui._countParent = ui._counterText.Node;

        var banner = Kit.Image(face.Node, "FreeBanner", UiStyle.RibbonTeal, new Point2(170, 64));
        banner.RaycastTarget = false;
        banner.Box.AnchorAt(new Point2(0.5f, 0));
        banner.Box.AnchoredPosition = new Point2(0, 14);
        Kit.Label(banner.Node, "Free", UiStyle.BadgeSize, UiStyle.RibbonOutline).Box.Stretch(20, 8, 20, 12);
        ui._freeBanner = banner.Node;

        var padlock = Kit.Image(face.Node, "Lock", "icons/lock", new Point2(96, 96), ImageType.Simple);
        padlock.RaycastTarget = false;
        padlock.Box.AnchorAt(new Point2(1, 0));
        padlock.Box.AnchoredPosition = new Point2(-40, 40);
        ui._lockVisual = padlock.Node;

        var buy = Kit.Box(face.Node, "BuyButton");
        buy.Stretch();
        var hit = buy.Node.AddComponent<Image>();
        hit.Colour = Rgba.Clear;
        ui._buyButton = buy.Node.AddComponent<Button>();
        ui._buyButton.TargetGraphic = face;
        var plus = Kit.Image(buy.Node, "Plus", "icons/plus", new Point2(72, 72), ImageType.Simple);
        plus.RaycastTarget = false;
        Corner(plus.Node);
        ui._addButtonVisual = plus;
        buy.Node.SetActive(false);
        return ui;
    }

    private static void Corner(SceneNode node)
    {
        var box = node.GetComponent<RectBox>()!;
        box.AnchorAt(new Point2(1, 0));
        box.Pivot = new Point2(0.5f, 0.5f);
        box.AnchoredPosition = new Point2(-34, 34);
    }

    /// <summary>A consumable record that only names its type; the settings hold the working templates.</summary>
    private sealed class ConsumableChoice : Consumable
    {
        public override void Use(Tile? tile)
        {
        }
    }
}
