using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class SuperDiscoBallDialogController
{
    public const string POPUP_KEY = "SuperDiscoBallDialog";

    /// <summary>Shared with the instructions, which open over this dialog.</summary>
    public static readonly Point2 FrameSize = new(920, 1120);

    /// <summary>The disco ball (shining once active), the wins bar, the wins still to go in either wording, info and play.</summary>
    public static SuperDiscoBallDialogController Build(SceneNode layer)
    {
        var dialog = PopupKit.Frame<SuperDiscoBallDialogController>(layer, POPUP_KEY, "super_disco_title", FrameSize, d => d.CloseDialog, out var frame);
        var column = PopupKit.Column(frame, 28);
        dialog._heroImage = PopupKit.Hero(column, "icons/booster_disco", 280, out var rays);
        dialog._raysBehindSuperDiscoBallGoalImage = rays.Node;
        dialog._eventProgressSlider = PopupKit.Bar(column, new Point2(700, 70), PopupKit.BarFillOrange);
        dialog._numWinsProgressText = Kit.Label(dialog._eventProgressSlider.Node, "", TextSize.BarText);
        var texts = Kit.Box(column, "Texts", new Point2(780, 170));
        dialog._descriptionActive = PopupKit.Body(texts.Node, PopupKit.Text("super_disco_active"), new Point2(780, 170)).Node.Parent!;
        (dialog._moreWinsToActivateText, dialog._numWinsRemainingToActivateText, dialog._moreWinsLabel) = WinsToGo(texts.Node, "Plain");
        (dialog._moreWinsToActivateConsecutiveText, dialog._numWinsRemainingToActivateConsecutiveText, dialog._moreWinsConsecutiveLabel) = WinsToGo(texts.Node, "Consecutive");
        var buttons = Kit.Box(column, "Buttons", new Point2(780, 160));
        var info = Kit.IconButton(buttons.Node, "Info", "icons/info", new Point2(130, 130));
        info.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(-300, 0);
        info.OnClick.AddListener(dialog.OnInfoButtonPressed);
        var play = PopupKit.Button(buttons.Node, "play", ButtonStyle.Green, dialog.OnPlayButtonPress);
        play.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(70, 0);
        dialog._instructionsDialogTemplate = SuperDiscoBallInstructionsDialogController.Build;
        dialog._instructionsLayer = layer;
        return PopupKit.Done(dialog);
    }

    /// <summary>A big number of wins to go beside its label, one line each for the two wordings.</summary>
    private static (SceneNode Root, Label Number, Label Label) WinsToGo(SceneNode parent, string name)
    {
        var root = Kit.Box(parent, name, new Point2(780, 170));
        var number = PopupKit.Heading(root.Node, "", new Point2(160, 120), TextSize.Celebration);
        number.Box.ParentBox!.AnchoredPosition = new Point2(-120, 0);
        // Set against the number's right edge, so that a short wording does not float away from its number.
        var label = PopupKit.Body(root.Node, "", new Point2(400, 130));
        label.Alignment = UiAlignment.Left;
        label.Box.ParentBox!.AnchoredPosition = new Point2(180, 0);
        return (root.Node, number, label);
    }
}
