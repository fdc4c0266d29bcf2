/*
 * Builds the missing-downloads dialog as a column of mascot, message and download button. The
 * frame's close only closes the dialog, while the button loads the title scene.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class NeedToDownloadMainMenuDialogController
{
    public const string POPUP_KEY = "NeedToDownloadDialog";

    /// <summary>The worried hedgehog, what is missing, and the download button that waits for a connection.</summary>
    public static NeedToDownloadMainMenuDialogController Build(SceneNode layer)
    {
        var dialog = PopupKit.Frame<NeedToDownloadMainMenuDialogController>(layer, POPUP_KEY, "need_download_title", new Point2(900, 960), d => d.CloseDialog, out var frame);
        var column = PopupKit.Column(frame, 30);
        PopupKit.Mascot(column, new Point2(300, 300), 0.62f, MascotSkeleton.LOW_MOVES);
        PopupKit.Body(column, PopupKit.Text("need_download_message"), new Point2(760, 200));
        // Update writes to this button's Interactable without a null check, so it must be assigned
        // before the dialog starts updating.
        dialog.DownloadButton = PopupKit.Button(column, "need_download_button", ButtonStyle.Green, dialog.DownloadButtonClick);
        return PopupKit.Done(dialog);
    }
}
