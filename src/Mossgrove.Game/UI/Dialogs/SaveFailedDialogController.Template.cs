/*
 * Builds the save-failed dialog's nodes under the given layer and hands over the three labels that
 * SetUpDialog fills.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class SaveFailedDialogController
{
    /// <summary>The title on the ribbon, two lines of explanation and a reload button; it cannot be dismissed.</summary>
    public static SaveFailedDialogController Build(SceneNode layer)
    {
        var dialog = PopupKit.Frame<SaveFailedDialogController>(layer, "SaveFailedDialog", "save_failed_title", new Point2(900, 980), d => d.Reload, out var frame);
        // With the close button hidden, the reload button is the one left to press.
        frame.Close.Node.SetActive(false);
        var column = PopupKit.Column(frame, 30);
        PopupKit.Mascot(column, new Point2(280, 280), 0.58f, MascotSkeleton.LOSE);
        dialog.titleText = frame.Title;
        // Both descriptions start empty, so SetUpDialog has to run before the dialog is opened.
        dialog.descriptionText = PopupKit.Body(column, "", new Point2(760, 130));
        dialog.description2Text = PopupKit.Body(column, "", new Point2(760, 160), TextSize.Detail);
        PopupKit.Button(column, "reload", ButtonStyle.Green, dialog.Reload);
        return PopupKit.Done(dialog);
    }
}
