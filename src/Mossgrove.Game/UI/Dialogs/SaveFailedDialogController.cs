/*
 * Fills the save-failed dialog's labels from text keys and leads back to the title scene on
 * reload.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>A device save failed: says so, and reloads the title scene, which reads the saves again.</summary>
public sealed partial class SaveFailedDialogController : BasePopupDialogController
{
    private Label titleText = null!;
    private Label descriptionText = null!;
    private Label description2Text = null!;

    /// <summary>
    /// These three hold text keys, not wording; a changed key shows only once SetUpDialog runs
    /// again.
    /// </summary>
    public string SaveFailedTitleString { get; set; } = "save_failed_title";
    public string SaveFailedDescriptionString { get; set; } = "save_failed_description";
    public string SaveFailedDescription2String { get; set; } = "save_failed_description2";

    public string Title => titleText.Text;

    public void SetUpDialog()
    {
        titleText.Text = PopupKit.Text(SaveFailedTitleString);
        descriptionText.Text = PopupKit.Text(SaveFailedDescriptionString);
        description2Text.Text = PopupKit.Text(SaveFailedDescription2String);
    }

    /// <summary>
    /// Does not close the dialog itself, and does nothing while there is no LoadingManager
    /// instance.
    /// </summary>
    public void Reload() => LoadingManager.Instance?.LoadScene(NeedToDownloadMainMenuDialogController.TITLE_SCENE, SceneLoadMode.Single, null, false);
}
