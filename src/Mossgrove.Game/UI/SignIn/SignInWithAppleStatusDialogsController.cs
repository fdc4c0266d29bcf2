using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Server;

namespace Mossgrove.UI;

/// <summary>The Sign in with Apple status dialog.</summary>
public sealed class SignInWithAppleStatusDialogsController : SignInWithStatusDialogsController
{
    public const string POPUP_KEY = "SignInWithAppleStatusDialog";

    public override void RetryLogin() => AppleHandler.Instance?.SignInWithApple();

    /// <summary>The game never revokes the credentials itself; the player does that in the device's settings.</summary>
    public void OpenAppleSettings() { }

    public override void OnLogoutSuccess() => LeaveAsync().Forget("Apple sign-out");

    private async Task LeaveAsync()
    {
        _loginDialogsBackgroundButton.OnClick.RemoveListener(OnLogoutSuccess);
        if (CloudServiceHandler.HasInstance)
            await CloudServiceHandler.Instance!.AuthenticationService.LogOutOfThirdPartyServiceAsync();
        CloseDialog();
    }

    /// <summary>
    /// The local server's test sign-in has no device settings to stop it in: with it, the sign-out panel offers to
    /// stop the test sign-in, which the provider then reports as revoked credentials.
    /// </summary>
    public void StopTestSignIn()
    {
        if (Platform.BootServices.AppleSignIn is Platform.LocalAppleSignIn local)
            local.Revoke();
    }

    public static SignInWithAppleStatusDialogsController Build(SceneNode layer) =>
        SignInStatusPages.Build<SignInWithAppleStatusDialogsController>(layer, POPUP_KEY, "apple", d => d.CloseDialog, d => d.RetryLogin,
            (d, panel) =>
            {
                if (Platform.GameServerServices.IsLocal)
                    SignInStatusPages.Button(panel, "apple_stop_test_sign_in", ButtonStyle.Red, d.StopTestSignIn).Node.Name = "StopTestAppleSignIn";
                return SignInStatusPages.Button(panel, "ok", ButtonStyle.Green, d.CloseDialog);
            });
}
