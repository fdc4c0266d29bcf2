/*
 * Links a Facebook and an Apple id to the device account through the test sign-in sheet, then
 * signs out again. Each test notes the device user's id first and compares it later, since neither
 * the link nor the sign-out may move the player to another account. The Facebook link and both
 * sign-outs rebuild the menu, which AgainInTheMenu waits for; the Apple link does not. Both tests
 * switch off FailOnError for the refused first sign-in and examine the collected errors at the
 * end.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Server;
using Mossgrove.UI;
using static Mossgrove.Game.Tests.UI.AccountScreens;

namespace Mossgrove.Game.Tests.UI;

[Collection("Match3")]
public sealed class SocialSignInScenario
{
    /// <summary>The account change has ended (the status is back to none) and a new main menu stands.</summary>
    private static void AgainInTheMenu(Mossgrove.Desktop.GameDriver driver, string what)
    {
        // Remembers the menu standing at the call, so that the old one cannot satisfy the wait
        // when the status is already back to none. The method must therefore be called before the
        // new menu appears; called later, it would take that menu for the old one and wait for
        // another until the limit.
        var before = MainMenuMetaController.Instance;
        driver.StepUntil(() => Session.AuthenticationService.AuthStatus == AuthStatus.NONE && MainMenuMetaController.Instance is { } menu && menu != before
            && World.Current.Scenes.ActiveScene.Name != nameof(ScenesInBuild.TitleScene), 1800, what);
    }

    [Fact]
    public void The_test_sheet_links_facebook_from_the_settings_page_and_signing_out_returns_to_the_device_account()
    {
        using var driver = MenuBoot.Start();
        ToSettings(driver);
        var deviceUser = Session.GetUserId();
        // The server knows no account with this Facebook id yet: the refused sign-in is logged, then the id is linked.
        driver.FailOnError = false;
        TapAndWait(driver, "settings_facebook", () => TestSignInSheet.Instance!.IsShown, "the test sign-in sheet");
        driver.Tap("Player A");
        // A new Facebook id joins this account, whose data are reloaded with the title scene.
        driver.StepUntil(() => Session.AuthenticationService.AuthType == AuthTypes.FACEBOOK
            && !string.IsNullOrEmpty(Session.Connection.Account?.User.FacebookId), 1200, "the Facebook link");
        AgainInTheMenu(driver, "the main menu after the reload");
        // The same id as before shows that the Facebook id was added to the device's account and
        // did not open another.
        Assert.Equal(deviceUser, Session.GetUserId());

        ToSettings(driver);
        driver.Tap("settings_save_progress");
        // Looked up after the reload, because a dialog fetched earlier could belong to the menu
        // that has been replaced.
        var save = Dialog<SaveProgressDialogController>(MainMenuDialogs.SAVE_PROGRESS);
        driver.StepUntil(() => save.IsDialogShowing && save.SignOutWithFacebook.Node.ActiveSelf, 120, "the save-progress dialog, signed in");
        TapAndWait(driver, "facebook_sign_out", () => driver.CanTap(AccountText.Get("sign_out")), "the sign-out question");
        driver.Tap(AccountText.Get("sign_out"));
        driver.StepUntil(() => Session.AuthenticationService.AuthType == AuthTypes.DEVICE && !FacebookHandler.IsLoggedIntoFacebook(), 1200, "the sign-out");
        AgainInTheMenu(driver, "the main menu after the sign-out");
        Assert.Equal((deviceUser, AuthStatus.NONE), (Session.GetUserId(), Session.AuthenticationService.AuthStatus));
        // With FailOnError off, this is where an unexpected error fails the test: each logged one
        // must be the refused first sign-in. An empty list passes too.
        Assert.All(driver.Errors, e => Assert.Contains("Error authenticating with Facebook: User account not found", e));
    }

    [Fact]
    public void The_test_sheet_links_apple_from_the_save_progress_dialog_and_stopping_the_test_sign_in_signs_out()
    {
        using var driver = MenuBoot.Start();
        ToSettings(driver);
        var deviceUser = Session.GetUserId();
        driver.FailOnError = false;
        // Both dialogs can be fetched once and kept up to the sign-out, since the same menu stands
        // until then.
        var save = Dialog<SaveProgressDialogController>(MainMenuDialogs.SAVE_PROGRESS);
        var status = Dialog<SignInWithAppleStatusDialogsController>(SignInWithAppleStatusDialogsController.POPUP_KEY);
        TapAndWait(driver, "settings_save_progress", () => save.IsDialogShowing, "the save-progress dialog");
        TapAndWait(driver, "apple_sign_in", () => TestSignInSheet.Instance!.IsShown, "the test sign-in sheet");
        driver.Tap("Player B");
        driver.StepUntil(() => status.Status == SignInWithStatusDialogsController.LoginStatus.LoginSuccess, 1200, "the Apple link");
        // A new Apple id joins the account in use; nothing is reloaded.
        Assert.Equal((AuthTypes.APPLE, deviceUser), (Session.AuthenticationService.AuthType, Session.GetUserId()));
        Assert.False(string.IsNullOrEmpty(Session.Connection.Account!.User.AppleId));
        // The success panel has to be closed before the save-progress dialog can be used again,
        // now with its Apple sign-out button.
        status.CloseDialog();
        driver.StepUntil(() => save.IsDialogShowing && driver.CanTap("apple_sign_out"), 120, "the Apple sign-out button");

        TapAndWait(driver, "apple_sign_out", () => status.IsDialogShowing && driver.CanTap("StopTestAppleSignIn"), "the Apple sign-out panel");
        driver.Tap("StopTestAppleSignIn");
        driver.StepUntil(() => status.Status == SignInWithStatusDialogsController.LoginStatus.LogoutSuccess, 120, "the revocation");
        // The revocation alone does not end the test's sign-out: the tap follows once
        // LogoutSuccess is shown, and then the session is awaited back on the device account.
        driver.TapAt(new Mossgrove.Engine.Point2(540, 60));
        driver.StepUntil(() => Session.AuthenticationService.AuthType == AuthTypes.DEVICE, 1200, "the sign-out");
        AgainInTheMenu(driver, "the main menu after the sign-out");
        Assert.Equal(deviceUser, Session.GetUserId());
        Assert.All(driver.Errors, e => Assert.Contains("Nakama Error authenticating with Apple: User account not found", e));
    }
}
