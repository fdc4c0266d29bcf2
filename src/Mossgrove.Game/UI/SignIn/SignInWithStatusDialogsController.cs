/*
 * Keeps one status and turns it into visible panels. Build in SignInStatusPages creates the nodes
 * and passes them to Configure, which must run before OpenDialog(LoginStatus) because that method
 * switches them without null checks. Subclasses decide what a retry and a tap after signing out
 * do.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Shows the steps and outcomes of a social sign-in: in progress, success, failure, signed out, revoked, and the sign-out question.</summary>
public abstract class SignInWithStatusDialogsController : BasePopupDialogController
{
    public enum LoginStatus
    {
        LoggingIn = 0,
        LoginSuccess = 1,
        LoginFail = 2,
        LogoutSuccess = 3,
        Revoked = 4,
        SignOut = 5,
    }

    protected SceneNode _loginInProgressDialog = null!;
    /// <summary>
    /// Parent of the four outcome contents below; the progress and sign-out panels lie outside it.
    /// </summary>
    protected SceneNode _loginDialogsParent = null!;
    protected SceneNode _logoutDialogsParent = null!;
    protected Button _loginDialogsBackgroundButton = null!;
    protected SceneNode _loginSuccessContent = null!;
    protected SceneNode _loginFailContent = null!;
    protected SceneNode _logoutSuccessContent = null!;
    protected SceneNode _revokedContent = null!;
    protected LoginStatus _status;

    public LoginStatus Status => _status;

    internal void Configure(SceneNode inProgress, SceneNode outcomes, SceneNode logout, Button background, SceneNode success, SceneNode fail,
        SceneNode signedOut, SceneNode revoked, Button backgroundClose)
    {
        (_loginInProgressDialog, _loginDialogsParent, _logoutDialogsParent, _loginDialogsBackgroundButton) = (inProgress, outcomes, logout, background);
        (_loginSuccessContent, _loginFailContent, _logoutSuccessContent, _revokedContent) = (success, fail, signedOut, revoked);
        // Handed to the base dialog's field, through which the Facebook dialog later enables or
        // disables closing by the backdrop.
        _backgroundCloseButton = backgroundClose;
    }

    /// <summary>Opening again while showing only changes the content: the in-progress panel turns into the outcome.</summary>
    public virtual void OpenDialog(LoginStatus status)
    {
        _status = status;
        // The four outcomes need this parent active as well as their own content. LoggingIn and
        // SignOut leave it off and use their own panels.
        _loginDialogsParent.SetActive(status is LoginStatus.LoginSuccess or LoginStatus.LoginFail or LoginStatus.LogoutSuccess or LoginStatus.Revoked);
        _logoutDialogsParent.SetActive(status == LoginStatus.SignOut);
        _loginInProgressDialog.SetActive(status == LoginStatus.LoggingIn);
        // While logging in, the tap layer is off; for SignOut it is on, like for the outcomes.
        _loginDialogsBackgroundButton.Node.SetActive(status != LoginStatus.LoggingIn);
        _loginSuccessContent.SetActive(status == LoginStatus.LoginSuccess);
        _loginFailContent.SetActive(status == LoginStatus.LoginFail);
        _logoutSuccessContent.SetActive(status == LoginStatus.LogoutSuccess);
        _revokedContent.SetActive(status == LoginStatus.Revoked);
        // Adds to the close listener set at build time, so a tap on the signed-out page also runs
        // OnLogoutSuccess. The Apple dialog removes this listener again when it runs.
        if (_logoutSuccessContent.ActiveSelf)
            _loginDialogsBackgroundButton.OnClick.AddListener(OnLogoutSuccess);
        // Comes last so that the dialog appears with its panels already set.
        OpenDialog();
    }

    public abstract void RetryLogin();

    /// <summary>
    /// Runs on a tap while the signed-out page shows; Apple logs out of the service and closes,
    /// Facebook does nothing.
    /// </summary>
    public abstract void OnLogoutSuccess();
}
