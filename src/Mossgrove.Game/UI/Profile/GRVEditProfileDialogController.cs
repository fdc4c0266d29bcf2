/*
 * Lets the player pick an avatar and stores it only on saving. OpenDialog fetches the profile
 * record to edit, ChangeAvatar writes each pick into it and flags whether it differs from the
 * avatar at opening, and Save passes just the avatar name to the progression handler. HideDialog
 * uses that flag to decide whether to ask before closing. SetUpAvatar must run before
 * SetUpAvatarSelection, which marks the tile matching the type found there.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Server;

namespace Mossgrove.UI;

/// <summary>The game's edit-profile dialog: a picker of the library's avatars over a working copy of the profile.</summary>
public sealed partial class GRVEditProfileDialogController : EditProfileDialogController
{
    public const string POPUP_KEY = "EditProfileDialog";

    private ProfileAvatarLibraryBlueprint _avatarLibrary = null!;
    private SceneNode _editNameButton = null!;
    private AvatarType _avatarTypeOnOpen;
    /// <summary>
    /// Null until the dialog has opened with the game's progression handler; while it is null, a
    /// pick changes the pictures but flags no change, and Save stores no avatar.
    /// </summary>
    private ProfileStatData? _tempProfileData;

    public AvatarType AvatarTypeOnOpen => _avatarTypeOnOpen;

    public bool EditNameButtonShown => _editNameButton.ActiveSelf;

    public override void OpenDialog()
    {
        // During a profile tutorial the player picks an avatar here and nothing else; failing the tutorial frees the rest.
        if (ProfileTutorials.IsRunning())
        {
            ProfileTutorials.HoldCloseButtons(this, EnableEdit);
            _editNameButton.SetActive(false);
        }
        else
            EnableEdit();
        base.OpenDialog();
        // Fetched only once the base has really shown the dialog, since opening can be refused.
        if (IsDialogShowing && ProgressionHandler.Instance is MossgroveProgressionHandler game)
            _tempProfileData = game.GetProfileStatData();
    }

    public void EnableEdit()
    {
        _editNameButton.SetActive(true);
        EnableCloseButtons();
    }

    public void OnSaveClick() => Save().Forget("Save profile");

    public override async Task Save()
    {
        // Only the avatar comes from this dialog: the rest of the record may have changed while it was open (a rename's cost).
        if (ProgressionHandler.Instance is MossgroveProgressionHandler game && _tempProfileData is { } edited)
            game.SetProfileAvatar(edited.AvatarName);
        // Comes after SetProfileAvatar so that a badge reading the stored avatar finds the new
        // one.
        MainMenuMetaController.Instance?.UpdateProfileHUDView();
        await base.Save();
    }

    public override void HideDialog()
    {
        // With nothing changed, or the change already saved, there is nothing to ask about.
        if (!_changeMade || _didSave)
        {
            base.HideDialog();
            return;
        }
        if (GRVInstantiatedPopupDialogController.Instance?.InstantiateQuitEditingProfileDialog() is not { } quit)
        {
            base.HideDialog();
            return;
        }
        quit.OnSaveAction += () => Save().Forget("Save profile");
        // Calls the base directly: this override would find the change still unsaved and ask
        // again.
        quit.OnQuitAction += base.HideDialog;
    }

    public override void OnEditUsernameClick()
    {
        if (!CloudServiceHandler.HasInstance)
            return;
        var cloud = CloudServiceHandler.Instance!;
        GRVInstantiatedPopupDialogController.Instance?.InstantiateChangeNameDialog(ChangeNameDialogController.ChangeNameDialogContext.CHANGE_NAME, cloud.ChangeUsername, cloud.GetUsername(), true,
            UpdateUsername);
    }

    protected override void SetUpAvatar()
    {
        // A stored name without a picture is reset to NONE in the profile by this call, and type
        // then comes back as NONE.
        ProfileAvatarLookup.SetUp(_currentProfileAvatar, _avatarLibrary, out var type);
        _avatarTypeOnOpen = type;
    }

    protected override void SetUpAvatarSelection()
    {
        // Tiles are built on the first call and kept; later calls only move the selection to the
        // type found at this opening.
        if (_profileAvatars is not null)
        {
            foreach (var tile in _profileAvatars)
            {
                if (!AvatarTypes.TryParse(tile.AvatarType, out var type))
                    continue;
                tile.ToggleSelect(type == _avatarTypeOnOpen);
                if (type == _avatarTypeOnOpen)
                    _selectedAvatar = tile;
            }
        }
        else
        {
            _profileAvatars = new List<ProfileAvatar>();
            foreach (var child in _avatarContentParent.Node.Children.ToList())
                Destroy(child);
            // NONE is only the placeholder for "no avatar chosen", so it gets no tile and cannot
            // be picked.
            foreach (var entry in _avatarLibrary.AvatarLibrary.Where(e => e.Type != AvatarType.NONE))
            {
                var tile = _avatarTemplate.Instantiate(_avatarContentParent.Node);
                var selected = entry.Type == _avatarTypeOnOpen;
                tile.Init(entry.Type.ToString(), entry.Icon, selected, ChangeAvatar, false);
                tile.Node.Name = "ProfileAvatar_" + entry.Type;
                // The count before adding is the tile's index, so positions run from 0 without a
                // gap where NONE was skipped.
                PlaceTile(tile, _profileAvatars.Count);
                _profileAvatars.Add(tile);
                if (selected)
                    _selectedAvatar = tile;
            }
            SizePicker(_profileAvatars.Count);
        }
        FocusViewOnAvatar(_selectedAvatar);
    }

    public void ChangeAvatar(ProfileAvatar newTarget)
    {
        // ProfileAvatar.OnClick has already lit the new tile, so only the old one is switched off
        // here. Passing the tile that is already selected would leave it unlit; OnClick prevents
        // that by ignoring selected tiles.
        _selectedAvatar?.ToggleSelect(false);
        _selectedAvatar = newTarget;
        _currentProfileAvatar.UpdateSprite(newTarget.AvatarSprite);
        if (!AvatarTypes.TryParse(newTarget.AvatarType, out var type) || _tempProfileData is null)
            return;
        _tempProfileData.AvatarName = newTarget.AvatarType;
        // Compared with the avatar at opening, not the last pick: going from A to B flags a
        // change, and going back to A clears it.
        ToggleChangeMade(type != _avatarTypeOnOpen);
    }
}
