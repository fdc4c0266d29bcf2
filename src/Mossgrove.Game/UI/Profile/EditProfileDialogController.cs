/*
 * Base for a dialog that edits the profile and tracks whether a change is unsaved. OpenDialog
 * resets the flags, opens, then fills in the name, the current avatar and the choices, the last
 * two through methods a subclass supplies. ToggleChangeMade records an edit and enables the save
 * button, and Save stores the progress and closes.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Server;

namespace Mossgrove.UI;

/// <summary>Changes the avatar (and, through the name dialog, the name); leaving with an unsaved change asks first.</summary>
public abstract class EditProfileDialogController : BasePopupDialogController
{
    protected Label _usernameText = null!;
    protected Button _saveButton = null!;
    protected ProfileAvatar _currentProfileAvatar = null!;
    protected Template<ProfileAvatar> _avatarTemplate = ProfileAvatar.Template;
    protected RectBox _avatarContentParent = null!;
    protected ScrollView _avatarScrollRect = null!;
    protected bool _changeMade;
    protected bool _didSave;
    protected List<ProfileAvatar>? _profileAvatars;
    protected ProfileAvatar? _selectedAvatar;

    public bool ChangeMade => _changeMade;

    public Button SaveButton => _saveButton;

    public IReadOnlyList<ProfileAvatar> Avatars => _profileAvatars ?? new();

    public ProfileAvatar CurrentAvatar => _currentProfileAvatar;

    public Label UsernameLabel => _usernameText;

    public override void OpenDialog()
    {
        _changeMade = false;
        _didSave = false;
        _saveButton.Interactable = false;
        if (!CloudServiceHandler.HasInstance || !ProgressionHandler.HasInstance)
        {
            // "True" in the message means that handler is missing; with either one absent the
            // method returns before base.OpenDialog.
            Log.Error("Missing either CloudServiceHandler [" + (!CloudServiceHandler.HasInstance ? "True" : "False") + "] or ProgressionHandler ["
                + (!ProgressionHandler.HasInstance ? "True" : "False") + "].");
            return;
        }
        base.OpenDialog();
        UpdateUsername();
        SetUpAvatar();
        SetUpAvatarSelection();
    }

    public void UpdateUsername() => _usernameText.Text = CloudServiceHandler.HasInstance ? CloudServiceHandler.Instance!.GetUsername() ?? "" : "";

    /// <summary>
    /// Sets the flag to the given value rather than flipping it, so false disables the save button
    /// again.
    /// </summary>
    public void ToggleChangeMade(bool changeMade)
    {
        _changeMade = changeMade;
        _saveButton.Interactable = changeMade;
    }

    /// <summary>Saves the profile to the cloud and leaves.</summary>
    public virtual async Task Save()
    {
        if (CloudServiceHandler.HasInstance)
            await ProgressionHandler.SaveProgressNow();
        // Reached only once the awaited save has finished; if that throws, the flag stays false
        // and the dialog is not hidden here.
        _didSave = true;
        // Calls the parent's version directly, so a subclass override of HideDialog does not run
        // after a save.
        base.HideDialog();
    }

    public abstract void OnEditUsernameClick();

    protected abstract void SetUpAvatar();

    protected abstract void SetUpAvatarSelection();
}
