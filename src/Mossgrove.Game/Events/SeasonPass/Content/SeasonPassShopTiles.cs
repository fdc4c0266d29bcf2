/*
 * Adds a medallion, two skins and two idle tiles to a shop card that already holds a Picture node,
 * taking their layout from that picture. Dress builds everything in one pass and attaches skinners
 * to it; TileOf gives the tile place that shares a corner with each skin place.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// Dresses the shop's premium pass tiles in the running pass's look: the month's medallion behind the golden crown,
/// and the season's two skins at the tile's lower corners (the moves tile's places on the out-of-moves offer's tile).
/// </summary>
public static class SeasonPassShopTiles
{
    public static void Dress(SceneNode card, bool moves)
    {
        if (card.Find("Picture")?.GetComponent<Image>() is not { } picture)
            return;
        var medallion = Kit.Image(card, "PassMedallion", SeasonPassTheme.Blue.Medallion, picture.Box.SizeDelta * 1.1f, ImageType.Simple);
        medallion.RaycastTarget = false;
        medallion.Box.AnchorAt(picture.Box.AnchorMin);
        medallion.Box.AnchoredPosition = picture.Box.AnchoredPosition;
        // Taking over the picture's sibling index puts the medallion just before it, so the
        // picture draws on top.
        medallion.Node.SiblingIndex = picture.Node.SiblingIndex;
        card.AddComponent<SeasonPassPromoPanelThemeSkinner>().Dress(medallion, t => t.Medallion);
        var size = new Point2(96, 96);
        var (left, right) = moves ? (IdleSkinLocation.MOVES_LEFT, IdleSkinLocation.MOVES_RIGHT) : (IdleSkinLocation.SHOP_LEFT, IdleSkinLocation.SHOP_RIGHT);
        // For a picture 200 by 200 at height -150, y is -150 - 150 = -300 and the two corners lie
        // at x = -110 and 110.
        var y = picture.Box.AnchoredPosition.Y - picture.Box.SizeDelta.Y * 0.75f;
        foreach (var (place, x) in new[] { (left, -1f), (right, 1f) })
        {
            var skinner = SeasonPassIdleSkinSkinner.Place(card, place, new Point2(x * picture.Box.SizeDelta.X * 0.55f, 0), size);
            skinner.Node.GetComponent<RectBox>()!.AnchorAt(new Point2(0.5f, 1));
            skinner.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(x * picture.Box.SizeDelta.X * 0.55f, y);
            var tile = SeasonPassIdleTileSkinner.Place(card, TileOf(place), size);
            tile.Node.GetComponent<RectBox>()!.AnchorAt(new Point2(0.5f, 1));
            tile.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(x * picture.Box.SizeDelta.X * 0.55f, y);
        }
    }

    /// <summary>
    /// SHOP_RIGHT has no arm of its own: it and any unlisted place fall to the last one, so a new
    /// place needs its own arm.
    /// </summary>
    private static IdleSkinTileLocation TileOf(IdleSkinLocation place) => place switch
    {
        IdleSkinLocation.MOVES_LEFT => IdleSkinTileLocation.MOVES_LEFT,
        IdleSkinLocation.MOVES_RIGHT => IdleSkinTileLocation.MOVES_RIGHT,
        IdleSkinLocation.SHOP_LEFT => IdleSkinTileLocation.SHOP_LEFT,
        _ => IdleSkinTileLocation.SHOP_RIGHT,
    };
}
