using Mossgrove.Engine;

namespace Mossgrove.UI;

public partial class InGameOutOfLivesDialogController
{
    /// <summary>
    /// The level's refill dialog with the player's coins beside the heart, inside the window: above it the pill stood
    /// over the top of the screen (the menu's lives timer, the level's goals). Closing hands over to the level.
    /// </summary>
    public static T Build<T>(SceneNode layer) where T : InGameOutOfLivesDialogController, new()
    {
        var dialog = PopupKit.Frame<T>(layer, "InGameOutOfLivesDialog", "out_of_lives_title", new Point2(900, 1250), d => d.HideDialog, out var frame);
        var body = OutOfLivesBody.Build(frame, dialog.RefillLives, dialog);
        var coins = Kit.Counter(body.Heart.Node, Icons.Coin, 0);
        coins.Node.Name = "Coins";
        var box = coins.Node.GetComponent<RectBox>()!;
        // Left of the heart, its middle at the heart's, with the coin's overhang clear of the heart's box.
        box.SizeDelta = new Point2(230, UiStyle.CounterBoxSize.Y);
        box.AnchorAt(new Point2(0, 0.5f));
        box.Pivot = new Point2(1, 0.5f);
        box.AnchoredPosition = new Point2(-12, 0);
        dialog._storeCoinsView = coins;
        dialog._refillCostText = body.Cost;
        dialog._heart = body.Heart;
        dialog._livesCountText = body.Lives;
        dialog._outOfLivesDialogLayoutGroup = body.Group;
        dialog._outOfLivesDialogLayoutElement = frame.Window;
        dialog._promoCarousel = body.Promo;
        // The offers stand under the refill and the free-life video, so the window grows to hold them.
        dialog._outOfLivesDialogPromoPreferredHeight = 1500;
        return PopupKit.Done(dialog);
    }
}
