/*
 * Builds the survey popup in code and fills the private fields its other methods use. Build lays a
 * picture box, a message and a button in one column, then wires the backdrop to CloseDialog and
 * the button to FollowSurveyURL.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class PlayerSurveyDialogController
{
    public static PlayerSurveyDialogController Build(SceneNode layer)
    {
        var dialog = AccountText.Frame<PlayerSurveyDialogController>(layer, MainMenuDialogs.PLAYER_SURVEY, "survey_title", new Point2(900, 1180),
            d => d.CloseDialog, out var frame);
        dialog._backgroundCloseButton = frame.Backdrop;
        frame.Backdrop.OnClick.AddListener(dialog.CloseDialog);
        var column = PopupKit.Column(frame, 34);
        var holder = Kit.Box(column, "PictureHolder", new Point2(760, 520));
        // Kept apart from the image, so ShowDefaultPicture can bring the clipboard back after a
        // downloaded picture has replaced it.
        dialog._defaultPicture = UiStyle.Sprite("survey/clipboard");
        dialog._surveyImage = Kit.Image(holder.Node, "SurveyImage", "survey/clipboard", type: ImageType.Simple);
        dialog._surveyImage.RaycastTarget = false;
        dialog._surveyImageAspectRatioFitter = dialog._surveyImage.Node.AddComponent<AspectRatioFitter>();
        // The picture is fitted inside the 760 by 520 holder at its own proportions, so wide and
        // tall downloads both stay within it.
        dialog._surveyImageAspectRatioFitter.Mode = AspectMode.FitInParent;
        PopupKit.Body(column, AccountText.Get("survey_message"), new Point2(760, 200));
        var go = Kit.Button(column, AccountText.Get("survey_button"), ButtonStyle.Green, new Point2(520, 160));
        go.Node.Name = "SurveyButton";
        go.OnClick.AddListener(dialog.FollowSurveyURL);
        return PopupKit.Done(dialog);
    }
}
