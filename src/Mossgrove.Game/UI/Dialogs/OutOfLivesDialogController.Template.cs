using Mossgrove.Engine;

namespace Mossgrove.UI;

public partial class OutOfLivesDialogController
{
    public const string POPUP_KEY = "OutOfLivesDialog";

    /// <summary>Builds the dialog as the given kind (the game's own one in the menu).</summary>
    public static T Build<T>(SceneNode layer) where T : OutOfLivesDialogController, new()
    {
        var dialog = PopupKit.Frame<T>(layer, POPUP_KEY, "out_of_lives_title", new Point2(900, 1250), d => d.ContextDependantCloseDialog, out var frame);
        (dialog._refillLivesTitle, dialog._outOfLivesTitle) = OutOfLivesBody.Titles(frame);
        var body = OutOfLivesBody.Build(frame, dialog.RefillLives, dialog);
        dialog._refillCostText = body.Cost;
        dialog._heart = body.Heart;
        dialog._livesCountText = body.Lives;
        dialog._outOfLivesDialogLayoutGroup = body.Group;
        dialog._outOfLivesDialogLayoutElement = frame.Window;
        dialog._promoCarousel = body.Promo;
        // The offers stand under the refill and the free-life video, so the window grows to hold them. With lives
        // left there is neither video nor offer, and the window closes round the heart, the wait and the refill.
        dialog._outOfLivesDialogPromoPreferredHeight = 1500;
        dialog._outOfLivesDialogDefaultPreferredHeight = 1080;
        dialog._outOfLivesContentParentYOffset = 0;
        return PopupKit.Done(dialog);
    }
}
