/*
 * Builds the notice that the super disco ball is active, with its texts set once here, so no label
 * needs a field.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class SuperDiscoBallActiveDialogController
{
    public const string POPUP_KEY = "SuperDiscoBallActiveDialog";

    /// <summary>The shining disco ball and the good news.</summary>
    public static SuperDiscoBallActiveDialogController Build(SceneNode layer)
    {
        // The close action is given as a function of the dialog, because the instance exists only
        // once Frame has made it.
        var dialog = PopupKit.Frame<SuperDiscoBallActiveDialogController>(layer, POPUP_KEY, "super_disco_active_title", new Point2(880, 900), d => d.CloseDialog, out var frame);
        var column = PopupKit.Column(frame, 30);
        PopupKit.Hero(column, "icons/booster_disco", 300, out _);
        PopupKit.Body(column, PopupKit.Text("super_disco_active_message"), new Point2(760, 180));
        PopupKit.Button(column, "ok", ButtonStyle.Green, dialog.CloseDialog);
        return PopupKit.Done(dialog);
    }
}
