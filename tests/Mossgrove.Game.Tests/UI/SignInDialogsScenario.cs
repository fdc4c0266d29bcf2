/*
 * Drives the sign-in status dialog and the save-progress dialog in a booted menu. The first test
 * takes one Facebook dialog through progress, success and failure and checks in which of them the
 * player can close it. The second checks which Facebook button the save-progress dialog shows when
 * nobody has signed in.
 */
using Mossgrove.Core;
using Mossgrove.UI;
using static Mossgrove.Game.Tests.UI.AccountScreens;
using Status = Mossgrove.UI.SignInWithStatusDialogsController.LoginStatus;

namespace Mossgrove.Game.Tests.UI;

[Collection("Match3")]
public sealed class SignInDialogsScenario
{
    [Fact]
    public void A_sign_in_in_progress_turns_into_its_outcome_and_a_reloading_outcome_cannot_be_closed()
    {
        using var driver = MenuBoot.Start();
        ToPage(driver, MainMenuPageType.RIGHT);
        var facebook = Dialog<SignInWithFacebookDialogsController>(SignInWithFacebookDialogsController.POPUP_KEY);
        GRVInstantiatedPopupDialogController.Instance?.InstantiateSignInWithFacebookDialog(Status.LoggingIn);
        // Popped in, so that what it refuses below it refuses itself (a dialog still popping in takes no tap at all).
        driver.Step((int)(Mossgrove.Engine.DialogFrame.OpeningSeconds * 60) + 2);
        Assert.True(facebook.IsDialogShowing);
        Assert.False(driver.CanTap("LoginDialogsBackground"));

        // The same dialog changes its content; the popup count stays at one.
        GRVInstantiatedPopupDialogController.Instance?.InstantiateSignInWithFacebookDialog(Status.LoginSuccess);
        driver.Step(2);
        Assert.Equal(Status.LoginSuccess, facebook.Status);
        Assert.False(driver.CanTap("Close"));
        // The tap must leave the success dialog standing. The direct CloseDialog call below still
        // closes it and clears the popup manager, so the failure case starts with no popup open.
        driver.TapAt(new Mossgrove.Engine.Point2(540, 60));
        driver.Step(2);
        Assert.True(facebook.IsDialogShowing);
        facebook.CloseDialog();
        Assert.False(PopupManager.Instance!.IsPopupOpen);

        // A failure can be closed and offers a retry.
        GRVInstantiatedPopupDialogController.Instance?.InstantiateSignInWithFacebookDialog(Status.LoginFail);
        // The retry becoming tappable doubles as the sign that the pop-in is over; a Close tapped
        // earlier would be ignored.
        driver.StepUntil(() => driver.CanTap(AccountText.Get("retry")), 30, "the retry once the dialog has popped in");
        driver.Tap("Close");
        driver.Step(2);
        Assert.False(facebook.IsDialogShowing);
        Assert.False(PopupManager.Instance!.IsPopupOpen);
        Assert.Empty(driver.Errors);
    }

    [Fact]
    public void The_save_progress_dialog_offers_sign_in_or_sign_out_by_the_facebook_state()
    {
        using var driver = MenuBoot.Start();
        ToSettings(driver);
        driver.Tap("settings_save_progress");
        driver.Step(2);
        var dialog = Dialog<SaveProgressDialogController>(MainMenuDialogs.SAVE_PROGRESS);
        Assert.True(dialog.IsDialogShowing);
        // No Facebook sign-in happens in this test, so sign-in is the active button and sign-out
        // is off.
        Assert.True(dialog.SignInWithFacebook.Node.ActiveSelf);
        Assert.False(dialog.SignOutWithFacebook.Node.ActiveSelf);
        Assert.Empty(driver.Errors);
    }
}
