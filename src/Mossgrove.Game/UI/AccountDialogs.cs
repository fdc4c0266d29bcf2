/*
 * Gives callers one static method per account dialog. Most ask Get for the dialog under its popup
 * key and then open it with the caller's arguments; the profile dialog goes straight to the maker
 * instead. Callers get no error when a dialog is unavailable, the request is simply dropped.
 */
using Mossgrove.Server;

namespace Mossgrove.UI;

/// <summary>
/// Opens the account dialogs through the menu's dialog maker, each made on first use. Nothing opens while no main
/// menu (and so no maker) is there.
/// </summary>
public static class AccountDialogs
{
    /// <summary>
    /// Null when there is no maker, or when the dialog held under the key is not a T, since the
    /// cast is a soft one.
    /// </summary>
    private static T? Get<T>(string key) where T : BasePopupDialogController =>
        GRVInstantiatedPopupDialogController.Instance?.GetOrMake(key) as T;

    public static void OpenChangeName(ChangeNameDialogController.ChangeNameDialogContext context,
        Func<string, Task<CloudServiceHandler.StatusCode>> changeNameAction, string? currentUsername, bool hideOnExit, Action? onHideDialog)
    {
        if (Get<ChangeNameDialogController>(GRVChangeNameDialogController.POPUP_KEY) is not { } dialog)
            return;
        // Set before opening, and also when null, so that a reused dialog does not run the
        // callback of an earlier caller.
        dialog.OnHideDialog = onHideDialog;
        dialog.OnOpen(context, changeNameAction, currentUsername, hideOnExit);
    }

    /// <summary>
    /// The action is only stored on opening; it runs once the player confirms with the delete
    /// button.
    /// </summary>
    public static void OpenAccountDeletion(Action onDeleteAction) =>
        Get<AccountDeletionDialogController>(GRVAccountDeletionDialogController.POPUP_KEY)?.OnOpen(onDeleteAction);

    public static void OpenConnectionLost(object source) =>
        Get<InternetConnectionLostDialogController>(InternetConnectionLostDialogController.POPUP_KEY)?.OpenDialog(source);

    public static void OpenProfile() => GRVInstantiatedPopupDialogController.Instance?.InstantiateProfileDialog();

    public static void OpenEditProfile(Action? onHideDialog)
    {
        if (Get<EditProfileDialogController>(GRVEditProfileDialogController.POPUP_KEY) is not { } dialog)
            return;
        dialog.OnHideDialog = onHideDialog;
        dialog.OpenDialog();
    }

    /// <summary>
    /// Returns the opened dialog so the caller can work with it, or null when none could be had.
    /// </summary>
    public static QuitEditingProfileDialogController? OpenQuitEditingProfile()
    {
        var dialog = Get<QuitEditingProfileDialogController>(QuitEditingProfileDialogController.POPUP_KEY);
        dialog?.OpenDialog();
        return dialog;
    }

    public static void OpenSignInWithAppleStatus(SignInWithStatusDialogsController.LoginStatus status) =>
        Get<SignInWithStatusDialogsController>(SignInWithAppleStatusDialogsController.POPUP_KEY)?.OpenDialog(status);

    public static void OpenSignInWithFacebook(SignInWithStatusDialogsController.LoginStatus status) =>
        Get<SignInWithStatusDialogsController>(SignInWithFacebookDialogsController.POPUP_KEY)?.OpenDialog(status);
}
