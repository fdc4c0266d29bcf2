using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class SnackleModeDialogController
{
    public const string POPUP_KEY = "SnackleModeDialog";

    /// <summary>The chest of the run's prize, the run's bar, the levels to go and the play (or collect) button.</summary>
    public static SnackleModeDialogController Build(SceneNode layer)
    {
        var dialog = PopupKit.Frame<SnackleModeDialogController>(layer, POPUP_KEY, "random_mode_title", new Point2(920, 1000), d => d.CloseDialog, out var frame);
        var column = PopupKit.Column(frame, 36);
        PopupKit.Hero(column, "icons/chest_closed", 300, out _);
        dialog._eventProgressSlider = PopupKit.Bar(column, new Point2(700, 70));
        dialog._numLevelsRemainingText = PopupKit.Body(column, "", new Point2(760, 150));
        var play = PopupKit.Button(column, "random_mode_play", ButtonStyle.Green, dialog.OnPlayButtonPress);
        dialog._playButtonText = play.Node.GetComponentInChildren<Label>(true)!;
        return PopupKit.Done(dialog);
    }
}
