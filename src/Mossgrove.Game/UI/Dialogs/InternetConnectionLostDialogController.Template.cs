/*
 * Builds the connection-lost dialog as a column of mascot, message and an ok button. The frame's
 * own close and the ok button both lead to CloseDialog, so either way out also stops the
 * connection check for the stored source.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class InternetConnectionLostDialogController
{
    public const string POPUP_KEY = "InternetConnectionLostDialog";

    public static InternetConnectionLostDialogController Build(SceneNode layer)
    {
        var dialog = PopupKit.Frame<InternetConnectionLostDialogController>(layer, POPUP_KEY, "connection_lost_title", new Point2(860, 900), d => d.CloseDialog, out var frame);
        var column = PopupKit.Column(frame, 30);
        PopupKit.Mascot(column, new Point2(300, 300), 0.6f, MascotSkeleton.LOSE);
        PopupKit.Body(column, PopupKit.Text("connection_lost_message"), new Point2(760, 180));
        PopupKit.Button(column, "ok", ButtonStyle.Green, dialog.CloseDialog);
        return PopupKit.Done(dialog);
    }
}
