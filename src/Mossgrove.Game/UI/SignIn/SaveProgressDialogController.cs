/*
 * Offers sign-in or sign-out per provider, showing the button that fits the current login state.
 * Awake fits the window to the rows this platform has, OpenDialog refreshes the button pairs
 * before the dialog appears, and CloseDialog stops listening for Apple status changes. Clicks pass
 * through Checked, which puts a connection check in front of the action when a cloud service
 * exists. The fields come from Build in the other half of the class.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Server;

namespace Mossgrove.UI;

/// <summary>Ties the game's progress to a social account: sign in to or out of Facebook and, where the platform has it, Apple.</summary>
public sealed partial class SaveProgressDialogController : BasePopupDialogController
{
    private RectBox _dialogViewParent = null!;
    private VerticalLayout _buttonGroup = null!;
    private Button _signInWithFacebookButton = null!;
    private Button _signOutWithFacebookButton = null!;
    private Button _signInWithAppleButton = null!;
    private Button _signOutWithAppleButton = null!;

    public Button SignInWithFacebook => _signInWithFacebookButton;

    public Button SignOutWithFacebook => _signOutWithFacebookButton;

    public float PanelHeight => _dialogViewParent.SizeDelta.Y;

    protected override void Awake()
    {
        // The parent is the row that holds both Apple buttons, so hiding it removes the pair. It
        // has to happen before the loop below, which counts inactive rows.
        if (AppleHandler.Instance is not { IsPlatformSupported: true })
            _signInWithAppleButton.Node.Parent!.SetActive(false);
        // The panel shrinks by every row that does not show, so the buttons sit snug in it.
        var sum = 0f;
        // With the Apple row hidden the sum is 150 + 30 = 180. The Facebook row still counts as
        // showing, because only the buttons inside it are switched.
        foreach (var child in _buttonGroup.Node.Children)
            if (!child.ActiveSelf)
                sum += child.GetComponent<RectBox>()!.SizeDelta.Y + _buttonGroup.Spacing;
        // The new height is taken from the current one, so running this twice on the same window
        // would shrink it twice.
        _dialogViewParent.SizeDelta = new Point2(_dialogViewParent.SizeDelta.X, _dialogViewParent.SizeDelta.Y - sum);
        base.Awake();
    }

    public override void OpenDialog()
    {
        SetSignInWithFacebookButtonState(FacebookHandler.IsLoggedIntoFacebook());
        if (AppleHandler.Instance is { IsPlatformSupported: true } apple)
        {
            SetSignInWithAppleButtonState();
            // Fills the callback only when it is empty: opening again does not register a second
            // time, and a handler already there stays.
            apple.OnLoginStatusChanged ??= SetSignInWithAppleButtonState;
        }
        base.OpenDialog();
    }

    public override void CloseDialog()
    {
        // Removing a handler that is not registered changes nothing, so this also works when
        // OpenDialog kept another one.
        if (AppleHandler.Instance is { IsPlatformSupported: true, OnLoginStatusChanged: not null } apple)
            apple.OnLoginStatusChanged -= SetSignInWithAppleButtonState;
        base.CloseDialog();
    }

    public void SetSignInWithFacebookButtonState(bool signedIn)
    {
        _signInWithFacebookButton.Node.SetActive(!signedIn);
        _signOutWithFacebookButton.Node.SetActive(signedIn);
    }

    /// <summary>
    /// Reads the state from the handler instead of taking it as an argument, which lets it serve as
    /// the status-changed callback too.
    /// </summary>
    public void SetSignInWithAppleButtonState()
    {
        if (AppleHandler.Instance is not { IsPlatformSupported: true } apple)
            return;
        _signInWithAppleButton.Node.SetActive(!apple.IsSignedIn);
        _signOutWithAppleButton.Node.SetActive(apple.IsSignedIn);
    }

    public void OnSignInWithFacebookButtonClick() => Checked(FacebookHandler.HandleLogin);

    /// <summary>
    /// Only opens the status dialog at its sign-out question; the button on that panel starts the
    /// logout itself.
    /// </summary>
    public void OnSignOutWithFacebookButtonClick() =>
        Checked(() => GRVInstantiatedPopupDialogController.Instance?.InstantiateSignInWithFacebookDialog(SignInWithStatusDialogsController.LoginStatus.SignOut));

    public void OnSignInWithAppleButtonClick() => Checked(() => AppleHandler.Instance?.SignInWithApple());

    public void OnSignOutFromAppleButtonClick() =>
        Checked(() => GRVInstantiatedPopupDialogController.Instance?.InstantiateSignInWithAppleStatusDialog(SignInWithStatusDialogsController.LoginStatus.SignOut));

    // Every button asks the server first; offline it says so instead of acting.
    private void Checked(Action action)
    {
        // With no cloud service there is no connection to check, so the action runs at once.
        if (!CloudServiceHandler.HasInstance)
        {
            action();
            return;
        }
        // The click does not wait for the check: the lost-connection dialog or the action comes
        // from the callbacks passed here.
        CloudServiceHandler.Instance!.RunConnectionCheckAsync(false, this, () => GRVInstantiatedPopupDialogController.Instance?.InstantiateInternetConnectionLostDialog(this), action, null, true)
            .Forget("Save progress connection check");
    }
}
