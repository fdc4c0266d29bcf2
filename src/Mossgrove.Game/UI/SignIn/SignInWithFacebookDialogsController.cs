using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// The Facebook sign-in status dialog. A successful link or sign-out reloads the game at the title scene, so those
/// two outcomes offer no way to close.
/// </summary>
public sealed class SignInWithFacebookDialogsController : SignInWithStatusDialogsController
{
    public const string POPUP_KEY = "SignInWithFacebookDialog";

    private Button _loginCloseButton = null!;

    public override void OpenDialog(LoginStatus status)
    {
        var closable = status is not (LoginStatus.LoginSuccess or LoginStatus.LogoutSuccess);
        if (_backgroundCloseButton != null)
            _backgroundCloseButton.Interactable = closable;
        _loginCloseButton.Node.SetActive(closable);
        base.OpenDialog(status);
    }

    public override void RetryLogin() => FacebookHandler.HandleLogin();

    public void OnSignoutClick() => FacebookHandler.HandleLogout().Forget("Facebook sign-out");

    public override void OnLogoutSuccess() { }

    public static SignInWithFacebookDialogsController Build(SceneNode layer)
    {
        var dialog = SignInStatusPages.Build<SignInWithFacebookDialogsController>(layer, POPUP_KEY, "facebook", d => d.CloseDialog, d => d.RetryLogin,
            (d, panel) => SignInStatusPages.Button(panel, "sign_out", ButtonStyle.Red, d.OnSignoutClick));
        dialog._loginCloseButton = dialog._frame!.Close;
        return dialog;
    }
}
