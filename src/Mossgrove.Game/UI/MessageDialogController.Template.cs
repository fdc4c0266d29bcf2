/*
 * Lays out the message dialog's widgets and stores them in the fields that Initialize later fills
 * and shows or hides, so Build must come first.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public partial class MessageDialogController
{
    /// <summary>The ribbon as header, the message, and confirm and close buttons side by side.</summary>
    public static MessageDialogController Build(SceneNode layer)
    {
        var dialog = PopupKit.Frame<MessageDialogController>(layer, "MessageDialog", "message_title", new Point2(880, 760), d => d.CloseDialog, out var frame);
        var column = PopupKit.Column(frame, 36);
        // The title's parent is kept as the header, so hiding it takes the ribbon away along with
        // the text.
        dialog._header = frame.Title.Node.Parent;
        dialog._headerLabel = frame.Title;
        dialog._message = PopupKit.Body(column, "", new Point2(760, 260));
        var buttons = Kit.Box(column, "Buttons", new Point2(780, 160));
        dialog._confirmButton = Kit.Button(buttons.Node, PopupKit.Text("ok"), ButtonStyle.Green, new Point2(360, 150));
        // Offsets of 190 and -190 put the centres 380 apart, leaving 20 between two buttons 360
        // wide.
        dialog._confirmButton.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(190, 0);
        // Confirm closes the dialog even when the caller gives no action; Initialize adds the
        // caller's action beside this listener.
        dialog._confirmButton.OnClick.AddListener(dialog.CloseDialog);
        dialog._confirmLabel = dialog._confirmButton.Node.GetComponentInChildren<Label>(true);
        var close = Kit.Button(buttons.Node, PopupKit.Text("close"), ButtonStyle.Orange, new Point2(360, 150));
        close.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(-190, 0);
        close.OnClick.AddListener(dialog.CloseDialog);
        dialog._closeLabel = close.Node.GetComponentInChildren<Label>(true);
        dialog._closeButton = close;
        return PopupKit.Done(dialog);
    }
}
