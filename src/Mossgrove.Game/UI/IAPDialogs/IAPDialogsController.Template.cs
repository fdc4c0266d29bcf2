/*
 * Builds the purchase dialogs' controller together with its dialogs, as children of one node. The
 * Template callback fills the controller's fields: Connecting, Notice and CancelledFailed each
 * start from IAPStatusDialog.Build and add their own parts. Content lays out the icon and message
 * for the notices, for both faces of the cancelled or failed dialog and for the completed
 * purchase. The shop dialog is handed over as a template instead of being built here.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class IAPDialogsController
{
    /// <summary>
    /// Shared by the plain notices and the cancelled or failed dialog, so a change resizes them
    /// all.
    /// </summary>
    private static readonly Point2 NoticeSize = new(860, 760);

    public static Template<IAPDialogsController> Template { get; } = new("IAPDialogsController", (node, c) =>
    {
        node.AddComponent<RectBox>().Stretch();
        // The entries are the member names in ScenesInBuild, not their values, so renaming a
        // member changes its entry.
        c._validDialogTargetScenes = new() { nameof(ScenesInBuild.MainMenuScene), nameof(ScenesInBuild.Match3), nameof(ScenesInBuild.MainMenuDebugScene) };
        c._iAPConnectingDialogController = Connecting(node);
        c._iAPNoInternetDialogController = Notice<IAPNoInternetDialogController>(node, "no_internet_title", "icons/info",
            "You need an internet connection to shop. Check your connection and try again.", "OK");
        c._iAPCancelledFailedDialogController = CancelledFailed(node);
        c._iAPNotAllowedDialogController = Notice<IAPNotAllowedDialogController>(node, "not_allowed_title", "icons/lock",
            "Purchases are not allowed on this device or account.", "OK");
        c._iAPDeferredPaymentController = Notice<IAPDeferredPaymentController>(node, "payment_pending_title", "icons/clock",
            "Your payment is waiting for approval. Your items arrive as soon as it clears.", "OK");
        // Content goes in as a callback, because that Build supplies the node to be filled.
        c._iAPPurchaseCompleteDialogController = IAPPurchaseCompleteDialogController.Build(node,
            content => Content(content, "Content", "icons/check", "Your purchase is complete. Enjoy your goodies!"));
        c._shopDialogTemplate = GRVShopDialogController.Template;
    });

    private static IAPConnectingDialogController Connecting(SceneNode parent)
    {
        var dialog = IAPStatusDialog.Build<IAPConnectingDialogController>(parent, "store_connecting_title", new Point2(760, 620));
        // This dialog gets no foot button either, so it offers nothing to press and code has to
        // close it.
        dialog.Frame.Close.Node.SetActive(false);
        var spinner = Kit.Image(dialog.Frame.Content.Node, "Spinner", "ui/spinner", new Point2(200, 200), ImageType.Simple);
        spinner.Box.AnchorAt(new Point2(0.5f, 1));
        spinner.Box.AnchoredPosition = new Point2(0, -150);
        dialog._spinnerAnimator = spinner.Node.AddComponent<Spinner>();
        // The store wording is only the starting text; OpenFor overwrites it according to what is
        // awaited.
        dialog._waitText = IAPStatusDialog.Body(dialog.Frame.Content, IAPConnectingDialogController.StoreWait, 0, 280);
        return dialog;
    }

    /// <summary>
    /// The type argument decides which controller class the notice gets; the layout is the same for
    /// each. The title is a text key, while the message and button are passed as literal wording.
    /// </summary>
    private static T Notice<T>(SceneNode parent, string titleKey, string icon, string text, string button) where T : IAPStatusDialog, new()
    {
        var dialog = IAPStatusDialog.Build<T>(parent, titleKey, NoticeSize);
        Content(dialog.Frame.Content.Node, "Content", icon, text);
        dialog.FootButton(button);
        return dialog;
    }

    /// <summary>An icon in a soft glow above a wrapped message, over the foot button.</summary>
    private static SceneNode Content(SceneNode parent, string name, string icon, string text)
    {
        var content = Kit.Box(parent, name);
        content.Stretch(0, 150, 0, 0);
        var glow = Kit.Image(content.Node, "Glow", "ui/glow", new Point2(260, 260), ImageType.Simple);
        // The glow is decoration and larger than the icon, so it must not catch presses.
        glow.RaycastTarget = false;
        glow.Box.AnchorAt(new Point2(0.5f, 1));
        glow.Box.AnchoredPosition = new Point2(0, 25);
        var image = Kit.Image(content.Node, "Icon", icon, new Point2(170, 170), ImageType.Simple);
        // Fits the icon inside its square without stretching a picture of another shape.
        image.PreserveAspect = true;
        image.Box.AnchorAt(new Point2(0.5f, 1));
        image.Box.AnchoredPosition = new Point2(0, -20);
        IAPStatusDialog.Body(content, text, 0, 230);
        // CancelledFailed keeps the returned node to switch its faces; Notice has a single content
        // and ignores it.
        return content.Node;
    }

    private static IAPCancelledFailedDialogController CancelledFailed(SceneNode parent)
    {
        // The failed title is only the starting one, since Show writes the title of the chosen
        // face at each opening.
        var dialog = IAPStatusDialog.Build<IAPCancelledFailedDialogController>(parent, "purchase_failed_title", NoticeSize);
        // Both titles are looked up once, here, and Show writes them as they are, without another
        // lookup.
        dialog._purchaseCancelledTitle = PopupKit.Text("purchase_cancelled_title");
        dialog._purchaseFailedTitle = PopupKit.Text("purchase_failed_title");
        // Both contents share one parent and the same layout, so they would overlap if Awake and
        // Show did not switch them.
        dialog._purchaseCancelledContent = Content(dialog.Frame.Content.Node, "Cancelled", "icons/info",
            "The purchase was cancelled. Nothing was charged.");
        dialog._purchaseFailedContent = Content(dialog.Frame.Content.Node, "Failed", "icons/info",
            "The purchase could not be completed. Nothing was charged. Please try again later.");
        dialog.FootButton("OK");
        return dialog;
    }
}
