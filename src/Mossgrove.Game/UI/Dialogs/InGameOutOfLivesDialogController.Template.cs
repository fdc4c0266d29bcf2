using Mossgrove.Engine;

namespace Mossgrove.UI;

public partial class InGameOutOfLivesDialogController
{
    /// <summary>The level's refill dialog with the player's coins on top; closing hands over to the level.</summary>
    public static T Build<T>(SceneNode layer) where T : InGameOutOfLivesDialogController, new()
    {
        var dialog = PopupKit.Frame<T>(layer, "InGameOutOfLivesDialog", "out_of_lives_title", new Point2(900, 1250), d => d.HideDialog, out var frame);
        var coins = Kit.Counter(frame.Window.Node, Icons.Coin, 0);
        var box = coins.Node.GetComponent<RectBox>()!;
        box.AnchorAt(new Point2(0.5f, 1));
        box.AnchoredPosition = new Point2(0, 170);
        dialog._storeCoinsView = coins;
        var body = OutOfLivesBody.Build(frame, dialog.RefillLives, dialog);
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
