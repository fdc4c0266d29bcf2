using Mossgrove.Analytics;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Server;

namespace Mossgrove.UI;

/// <summary>
/// The game's badge: shows the chosen avatar and, when pressed, walks a new player through a name and an avatar,
/// then opens the profile.
/// </summary>
public sealed class GRVProfileHUDView : ProfileHUDView
{
    private ProfileAvatarLibraryBlueprint _avatarLibrary = null!;

    /// <summary>Makes the top bar's badge a button that opens the profile screens.</summary>
    public static GRVProfileHUDView Attach(SceneNode badge)
    {
        var view = badge.AddComponent<GRVProfileHUDView>();
        view._avatarLibrary = ProfileAvatarLibraryBlueprint.Load();
        view._avatarImage = badge.Find("Avatar")?.GetComponent<Image>();
        view._frameImage = badge.Find("Frame")?.GetComponent<Image>();
        var press = badge.AddComponent<Button>();
        if (view._frameImage != null)
        {
            view._frameImage.RaycastTarget = true;
            press.TargetGraphic = view._frameImage;
        }
        press.OnClick.AddListener(view.OnButtonPress);
        view.SetProfileIcon();
        return view;
    }

    public override void SetProfileIcon()
    {
        if (!ProgressionHandler.HasInstance)
            return;
        SetProfileIcon(ProfileAvatarLookup.Icon(_avatarLibrary, out _, out _), null, null);
    }

    public override void OnButtonPress()
    {
        if (ProgressionHandler.Instance is not MossgroveProgressionHandler progression)
            return;
        var name = progression.GetProfileAvatar();
        var tutorial = ProfileTutorials.IsRunning();
        var cloud = CloudServiceHandler.HasInstance ? CloudServiceHandler.Instance : null;
        if (!progression.GetProfileNameSet())
        {
            if (cloud != null)
                GRVInstantiatedPopupDialogController.Instance?.InstantiateChangeNameDialog(ChangeNameDialogController.ChangeNameDialogContext.SET_NAME, cloud.ChangeUsername,
                    cloud.GetUsername(), tutorial, OnCloseChooseNameDialog);
        }
        else if (string.IsNullOrEmpty(name) || name == "NONE")
            GRVInstantiatedPopupDialogController.Instance?.InstantiateEditProfileDialog(() => GRVInstantiatedPopupDialogController.Instance?.InstantiateProfileDialog());
        else
            GRVInstantiatedPopupDialogController.Instance?.InstantiateProfileDialog();
        AnalyticsManager.Instance?.SendMenuButtonClicked("mainGame", "profile_button", "");
    }

    /// <summary>While a profile tutorial runs, the name leads on to the avatar picker (when none is chosen) and then the profile.</summary>
    public void OnCloseChooseNameDialog()
    {
        if (ProgressionHandler.Instance is not { } progression || !ProfileTutorials.IsRunning())
            return;
        var name = progression.GetProfileAvatar();
        var dialogs = GRVInstantiatedPopupDialogController.Instance;
        if (!string.IsNullOrEmpty(name) && name != "NONE")
            dialogs?.InstantiateProfileDialog();
        else
            dialogs?.InstantiateEditProfileDialog(() => GRVInstantiatedPopupDialogController.Instance?.InstantiateProfileDialog());
    }
}
