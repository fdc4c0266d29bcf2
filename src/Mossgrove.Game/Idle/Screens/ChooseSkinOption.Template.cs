/*
 * Describes how one skin tile is put together, as a template that the choose-skin screen
 * instantiates for owned and locked options alike. The card carries the button and the skin
 * picture, while the equipped frame, padlock tile and new-skin dot are its siblings. Switching the
 * button's node off therefore hides the card and picture but leaves the padlock visible.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

public sealed partial class ChooseSkinOption
{
    public static readonly Point2 TileSize = new(170, 210);

    /// <summary>A card tile with the skin's close-up, a green frame when equipped, a padlock when locked, and a new-skin dot.</summary>
    public static Template<ChooseSkinOption> Template { get; } = new("Option", (node, option) =>
    {
        var box = node.AddComponent<RectBox>();
        box.SizeDelta = TileSize;
        var card = Kit.Image(node, "Card", "ui/card", TileSize);
        var button = card.Node.AddComponent<Button>();
        button.TargetGraphic = card;
        option._image = PopupKit.Picture(card.Node, "Skin", Icons.Star, new Point2(150, 150));
        option._activeOverlay = Kit.Image(node, "Equipped", "idle_ui/tile_selected", TileSize).Node;
        // The frame lies over the card, so it must let taps through to the button; the padlock
        // tile and dot do the same.
        option._activeOverlay.GetComponent<Image>()!.RaycastTarget = false;
        var locked = Kit.Image(node, "Locked", "idle_ui/tile_locked", TileSize);
        locked.RaycastTarget = false;
        PopupKit.Picture(locked.Node, "Lock", IdleUi.Lock, new Point2(90, 90));
        option._lockedImage = locked.Node;
        var dot = Kit.Image(node, "New", UiStyle.BadgeRed, new Point2(48, 48));
        dot.RaycastTarget = false;
        dot.Box.AnchoredPosition = new Point2(65, 85);
        var notification = node.AddComponent<SkinOptionNotification>();
        notification._icon = dot.Node;
        option._notification = notification;
    });
}
