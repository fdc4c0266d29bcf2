/*
 * Assembles the end-of-content popup: a frame, then a column holding mascot, message and button,
 * with PopupKit.Done as the last step.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class EndOfContentDialogController
{
    public const string POPUP_KEY = "EndOfContentDialog";

    /// <summary>The cheering hedgehog: every area is done for now.</summary>
    public static EndOfContentDialogController Build(SceneNode layer)
    {
        // The close handler comes from the lambda's argument because the local dialog is not
        // assigned until Frame returns.
        var dialog = PopupKit.Frame<EndOfContentDialogController>(layer, POPUP_KEY, "end_of_content_title", new Point2(880, 960), d => d.CloseDialog, out var frame);
        var column = PopupKit.Column(frame, 30);
        PopupKit.Mascot(column, new Point2(320, 340), 0.66f, MascotSkeleton.WIN);
        PopupKit.Body(column, PopupKit.Text("end_of_content_message"), new Point2(760, 180));
        PopupKit.Button(column, "ok", ButtonStyle.Green, dialog.CloseDialog);
        return PopupKit.Done(dialog);
    }
}
