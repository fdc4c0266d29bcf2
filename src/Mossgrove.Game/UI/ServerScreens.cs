/*
 * Plugs the account screens into the main menu. Page builders go into the slots of MainMenuSlots
 * and dialog builders into MainMenuDialogs under their keys, so the menu can create a screen
 * without knowing its class. Register also subscribes to the two sign-in handlers, whose statuses
 * are passed on to the current popup controller.
 */
using Mossgrove.Core;
using Mossgrove.Server;

namespace Mossgrove.UI;

/// <summary>The account screens of the main menu: settings, leaderboards, profile, name, sign-in, survey and deletion.</summary>
public static class ServerScreens
{
    public static void Register()
    {
        ProfileAvatarLibraryBlueprint.Register();
        MainMenuSlots.LeaderboardPage = body => LeaderboardPageController.Build(body);
        MainMenuSlots.SettingsPage = body => SettingsPageController.Build(body);
        MainMenuSlots.ProfileBadge = badge => GRVProfileHUDView.Attach(badge);
        MainMenuDialogs.Register(MainMenuDialogs.PROFILE, GRVProfileDialogController.Build);
        MainMenuDialogs.Register(GRVEditProfileDialogController.POPUP_KEY, GRVEditProfileDialogController.Build);
        // This key is the same constant that the dialog's Build gives its frame, so the two cannot
        // drift apart.
        MainMenuDialogs.Register(QuitEditingProfileDialogController.POPUP_KEY, QuitEditingProfileDialogController.Build);
        MainMenuDialogs.Register(GRVChangeNameDialogController.POPUP_KEY, GRVChangeNameDialogController.Build);
        MainMenuDialogs.Register(GRVAccountDeletionDialogController.POPUP_KEY, GRVAccountDeletionDialogController.Build);
        MainMenuDialogs.Register(MainMenuDialogs.SAVE_PROGRESS, SaveProgressDialogController.Build);
        MainMenuDialogs.Register(SignInWithFacebookDialogsController.POPUP_KEY, SignInWithFacebookDialogsController.Build);
        MainMenuDialogs.Register(SignInWithAppleStatusDialogsController.POPUP_KEY, SignInWithAppleStatusDialogsController.Build);
        MainMenuDialogs.Register(MainMenuDialogs.PLAYER_SURVEY, PlayerSurveyDialogController.Build);
        MainMenuDialogs.Register(MainMenuDialogs.CREDITS, CreditsDialogController.Build);
        // Removing the handler first keeps it subscribed once however often Register runs;
        // removing an absent one does nothing. A second subscription would handle each status
        // twice.
        FacebookHandler.StatusShown -= ShowFacebookStatus;
        FacebookHandler.StatusShown += ShowFacebookStatus;
        AppleHandler.StatusShown -= ShowAppleStatus;
        AppleHandler.StatusShown += ShowAppleStatus;
    }

    /// <summary>
    /// The status is cast by number, so SignInStatus and LoginStatus have to keep equal values for
    /// equal meanings; a mismatch would still compile. With no popup controller instance the status
    /// is dropped.
    /// </summary>
    private static void ShowFacebookStatus(SignInStatus status) =>
        GRVInstantiatedPopupDialogController.Instance?.InstantiateSignInWithFacebookDialog((SignInWithStatusDialogsController.LoginStatus)status);

    private static void ShowAppleStatus(SignInStatus status) =>
        GRVInstantiatedPopupDialogController.Instance?.InstantiateSignInWithAppleStatusDialog((SignInWithStatusDialogsController.LoginStatus)status);
}
