/*
 * Builds the out-of-stars dialog's nodes under the given layer and fills the two label fields that
 * the opening methods switch between.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class OutOfStarsDialogController
{
    public const string POPUP_KEY = "OutOfStarsDialog";

    public static OutOfStarsDialogController Build(SceneNode layer)
    {
        var dialog = PopupKit.Frame<OutOfStarsDialogController>(layer, POPUP_KEY, "out_of_stars_title", new Point2(860, 860), d => d.CloseDialog, out var frame);
        var column = PopupKit.Column(frame, 30);
        PopupKit.Hero(column, Icons.Star, 260, out _);
        // Both messages take up this one box at the same size, so each opening method has to hide
        // one of them.
        var texts = Kit.Box(column, "Texts", new Point2(760, 160));
        dialog._notEnoughStarsText = PopupKit.Body(texts.Node, PopupKit.Text("not_enough_stars"), new Point2(760, 160));
        dialog._getStarsText = PopupKit.Body(texts.Node, PopupKit.Text("get_stars"), new Point2(760, 160));
        PopupKit.Button(column, "ok", ButtonStyle.Green, dialog.CloseDialog);
        return PopupKit.Done(dialog);
    }
}
