/*
 * Builds the deletion dialog in code and fills the fields that the base class works with. Build
 * makes the frame, then the confirmation, progress and success pages through Page, and hooks the
 * buttons to the base class's handlers. Only the confirmation page is left active; from then on
 * the base class switches pages by the stored status.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class GRVAccountDeletionDialogController
{
    public const string POPUP_KEY = "AccountDeletionDialog";
    private static readonly Point2 Size = new(900, 1120);

    public static GRVAccountDeletionDialogController Build(SceneNode layer)
    {
        // The close action is passed as a selector because the dialog does not exist until Frame
        // has made it.
        var dialog = AccountText.Frame<GRVAccountDeletionDialogController>(layer, POPUP_KEY, "delete_title", Size, d => d.CloseDialog, out var frame);
        dialog._backgroundButton = dialog._backgroundCloseButton = frame.Backdrop;
        frame.Backdrop.OnClick.AddListener(dialog.CloseDialog);
        // Replaces the base class's default scene; the success page's button loads this one.
        dialog._sceneToLaunch = nameof(ScenesInBuild.TitleScene);
        var content = frame.Content.Node;

        var confirm = Page(content, "AccountDeletionPage");
        dialog._accountDeletionPage = confirm;
        PopupKit.Picture(confirm, "Warning", "icons/info", new Point2(200, 200));
        PopupKit.Body(confirm, AccountText.Get("delete_warning"), new Point2(760, 260));
        var row = Kit.Box(confirm, "Field", new Point2(760, 130));
        dialog._inputField = AccountText.Input(row.Node, AccountText.Get("delete_placeholder"), new Point2(620, 130));
        // Anchor and pivot both sit at the left edge, and the icon's at the right, so the two grow
        // inwards from the row's ends: 620 + 110 of 760 leaves a gap of 30.
        dialog._inputField.Node.GetComponent<RectBox>()!.AnchorAt(new Point2(0, 0.5f));
        dialog._inputField.Node.GetComponent<RectBox>()!.Pivot = new Point2(0, 0.5f);
        dialog._canDeleteSprite = UiStyle.Sprite("icons/check");
        dialog._cannotDeleteSprite = UiStyle.Sprite("icons/lock");
        // Starts as the lock, the same picture Update shows for an empty field, so the icon does
        // not change on the first pass.
        dialog._inputFieldIcon = PopupKit.Picture(row.Node, "Icon", "icons/lock", new Point2(110, 110));
        dialog._inputFieldIcon.Box.AnchorAt(new Point2(1, 0.5f));
        dialog._inputFieldIcon.Box.Pivot = new Point2(1, 0.5f);
        dialog._deleteAccountButton = Kit.Button(confirm, AccountText.Get("delete_button"), ButtonStyle.Red, new Point2(480, 160));
        dialog._deleteAccountButton.Node.Name = "DeleteAccountButton";
        // Update recolours this label. It is looked up by name, so renaming the button's "Label"
        // child would break the build of the dialog here.
        dialog._deleteAccountButtonText = dialog._deleteAccountButton.Node.Find("Label")!.GetComponent<Label>()!;
        dialog._deleteAccountButton.OnClick.AddListener(dialog.OnDeleteAccountClick);

        var progress = Page(content, "DeletionInProgressPage");
        dialog._deletionInProgressPage = progress;
        PopupKit.Heading(progress, AccountText.Get("deleting_title"), new Point2(760, 110));
        var spinner = PopupKit.Picture(progress, "Spinner", "ui/spinner", new Point2(220, 220));
        spinner.Node.AddComponent<Spinner>();
        PopupKit.Body(progress, AccountText.Get("deleting_message"), new Point2(760, 200));

        var success = Page(content, "DeletionSuccessPage");
        dialog._deletionSuccessPage = success;
        PopupKit.Heading(success, AccountText.Get("deleted_title"), new Point2(760, 110));
        PopupKit.Picture(success, "Done", "icons/check", new Point2(220, 220));
        PopupKit.Body(success, AccountText.Get("deleted_message"), new Point2(760, 200));
        var again = Kit.Button(success, AccountText.Get("start_again"), ButtonStyle.Green, new Point2(520, 160));
        again.Node.Name = "StartAgainButton";
        again.OnClick.AddListener(dialog.OnExitSuccessPage);

        progress.SetActive(false);
        success.SetActive(false);
        return PopupKit.Done(dialog);
    }

    /// <summary>
    /// Makes a page that fills the content area and stacks its children in a centred column.
    /// Expansion is off in both directions so that the column does not stretch children to fill
    /// spare room.
    /// </summary>
    private static SceneNode Page(SceneNode content, string name)
    {
        var page = Kit.Box(content, name);
        page.Stretch();
        var column = page.Node.AddComponent<VerticalLayout>();
        column.Spacing = 34;
        column.ChildAlignment = UiAlignment.Centre;
        column.ForceExpandChildWidth = false;
        column.ForceExpandChildHeight = false;
        return page.Node;
    }
}
