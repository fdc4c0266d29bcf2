/*
 * Opens the account dialogs for callers, who pass in what each dialog needs. Every method fetches
 * its dialog by popup key through Get, which reuses the copy kept in _instances or has GetOrMake
 * build one, and then opens it with this call's arguments. When no dialog comes back, the call
 * does nothing.
 */
using Mossgrove.Server;

namespace Mossgrove.UI;

/// <summary>The account dialogs, each made on first use.</summary>
public sealed partial class GRVInstantiatedPopupDialogController
{
    /// <summary>
    /// The cast gives null both for a key with no builder and for a dialog of another type, so
    /// callers must handle null.
    /// </summary>
    private T? Get<T>(string key) where T : BasePopupDialogController => GetOrMake(key) as T;

    public void InstantiateChangeNameDialog(ChangeNameDialogController.ChangeNameDialogContext dialogContext,
        Func<string, Task<CloudServiceHandler.StatusCode>> changeNameAction, string? currentUsername, bool hideOnExit, Action? onHideDialog)
    {
        if (Get<ChangeNameDialogController>(GRVChangeNameDialogController.POPUP_KEY) is not { } dialog)
            return;
        // Assigned on every call, even when null, because the kept copy would otherwise still hold
        // the previous caller's callback.
        dialog.OnHideDialog = onHideDialog;
        dialog.OnOpen(dialogContext, changeNameAction, currentUsername, hideOnExit);
    }

    public void InstantiateAccountDeletionDialog(Action onDeleteAction) =>
        Get<AccountDeletionDialogController>(GRVAccountDeletionDialogController.POPUP_KEY)?.OnOpen(onDeleteAction);

    public void InstantiateInternetConnectionLostDialog(object source) =>
        Get<InternetConnectionLostDialogController>(InternetConnectionLostDialogController.POPUP_KEY)?.OpenDialog(source);

    public void InstantiateEditProfileDialog(Action? onHideDialog)
    {
        if (Get<EditProfileDialogController>(GRVEditProfileDialogController.POPUP_KEY) is not { } dialog)
            return;
        dialog.OnHideDialog = onHideDialog;
        dialog.OpenDialog();
    }

    public QuitEditingProfileDialogController? InstantiateQuitEditingProfileDialog()
    {
        var dialog = Get<QuitEditingProfileDialogController>(QuitEditingProfileDialogController.POPUP_KEY);
        // Opened before it is returned, so the caller receives a dialog already asked to open, or
        // null.
        dialog?.OpenDialog();
        return dialog;
    }

    public void InstantiateSignInWithAppleStatusDialog(SignInWithStatusDialogsController.LoginStatus status) =>
        Get<SignInWithStatusDialogsController>(SignInWithAppleStatusDialogsController.POPUP_KEY)?.OpenDialog(status);

    public void InstantiateSignInWithFacebookDialog(SignInWithStatusDialogsController.LoginStatus status) =>
        Get<SignInWithStatusDialogsController>(SignInWithFacebookDialogsController.POPUP_KEY)?.OpenDialog(status);
}
