/*
 * Builds the dialog that shows a link to copy, and keeps the two labels that change while it is in
 * use.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class LinkDialogController
{
    public const string POPUP_KEY = "LinkDialog";

    public static LinkDialogController Build(SceneNode layer)
    {
        var dialog = PopupKit.Frame<LinkDialogController>(layer, POPUP_KEY, "link_title", new Point2(880, 960), d => d.CloseDialog, out var frame);
        var column = PopupKit.Column(frame, 30);
        PopupKit.Body(column, PopupKit.Text("link_message"), new Point2(760, 170));
        // Left empty here because Show writes the address before each opening.
        dialog._address = PopupKit.Body(column, "", new Point2(760, 130), UiStyle.BodySize * 0.8f);
        dialog._address.Node.Name = "LinkAddress";
        var copy = PopupKit.Button(column, "link_copy", ButtonStyle.Teal, dialog.Copy);
        copy.Node.Name = "LinkCopy";
        // Kept so that Copy can change the caption to the copied text and Show can set it back.
        dialog._copyLabel = copy.Node.GetComponentInChildren<Label>(true)!;
        PopupKit.Button(column, "ok", ButtonStyle.Green, dialog.CloseDialog);
        return PopupKit.Done(dialog);
    }
}
