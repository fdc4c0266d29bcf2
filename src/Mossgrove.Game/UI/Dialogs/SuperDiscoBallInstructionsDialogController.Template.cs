using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class SuperDiscoBallInstructionsDialogController
{
    /// <summary>
    /// One fresh copy per press, drawn above the progress dialog and as large as it, so that the progress dialog's
    /// title and close button do not show through around it; closing it removes it.
    /// </summary>
    public static SuperDiscoBallInstructionsDialogController Build(SceneNode layer)
    {
        var dialog = PopupKit.Frame<SuperDiscoBallInstructionsDialogController>(layer, "SuperDiscoBallInstructionsDialog", "super_disco_instructions_title",
            SuperDiscoBallDialogController.FrameSize, d => d.CloseAndDestroy, out var frame);
        frame.Canvas.SortingOrder = MainMenuScene.DialogLayerOrder + 1;
        var column = PopupKit.Column(frame, 36);
        PopupKit.Hero(column, "icons/booster_disco", 240, out _);
        dialog._beat10LevelsText = PopupKit.Body(column, "", new Point2(760, 260));
        PopupKit.Button(column, "got_it", ButtonStyle.Green, dialog.CloseAndDestroy);
        return PopupKit.Done(dialog);
    }
}
