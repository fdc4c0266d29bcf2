/*
 * Tells the player who has just left the wall that rewards are on their way; it credits nothing
 * and leaves the reward queue alone. Build makes the nodes, and both the frame's close button and
 * the ok button end in CloseDialog.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Shop;

/// <summary>Shown each time the player leaves the offerwall: rewards of completed offers arrive in a moment.</summary>
public sealed class OfferwallPopup_OfferWillBeHereSoon : BasePopupDialogController
{
    public const string POPUP_KEY = "OfferWallRewardWillComeSoonDialog";

    public string GetPopupQueueName() => POPUP_KEY;

    public bool ShouldShowDialog() => true;

    public override void CloseDialog() => DestroyDialog(true);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Frame put the dialog under a root made just for it, which would stay behind if it were
        // not destroyed too.
        OfferwallDialogs.DestroyRoot(this);
    }

    public static OfferwallPopup_OfferWillBeHereSoon Build()
    {
        var dialog = OfferwallDialogs.Frame<OfferwallPopup_OfferWillBeHereSoon>("OfferwallAwardWillBeSoonPopup", "offerwall_soon_title", new Point2(860, 820), out var frame);
        var column = PopupKit.Column(frame, 30);
        PopupKit.Hero(column, Icons.Coin, 300, out _);
        PopupKit.Body(column, PopupKit.Text("offerwall_soon_message"), new Point2(720, 160));
        PopupKit.Button(column, "ok", ButtonStyle.Green, dialog.CloseDialog);
        return PopupKit.Done(dialog);
    }
}
