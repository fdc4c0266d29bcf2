using Mossgrove.Platform;
using Mossgrove.Server;
using Mossgrove.UI;
using static Mossgrove.Game.Tests.UI.AccountScreens;

namespace Mossgrove.Game.Tests.UI;

[Collection("Match3")]
public sealed class SettingsPageScenario
{
    [Fact]
    public void The_page_shows_the_ids_its_credits_open_and_offline_the_account_buttons_say_so_instead_of_acting()
    {
        using var driver = MenuBoot.Start();
        ToSettings(driver);
        var page = MenuBoot.Find<SettingsPageController>(driver);
        Assert.EndsWith(" (--)", page.VersionText);
        Assert.Equal("N: " + Session.GetUserId(), page.NakamaIdText);
        // The ids are for support: a tap copies one, the line's prefix left out, and says so for a moment.
        Assert.Equal(SettingsPageController.IdsCaption, page.IdsCaptionText);
        driver.Tap("ServerId");
        Assert.Equal((Session.GetUserId(), SettingsPageController.CopiedCaption), (Mossgrove.Engine.SystemShell.Clipboard, page.IdsCaptionText));
        driver.Tap("AnalyticsId");
        Assert.Equal(page.AnalyticsIdText, Mossgrove.Engine.SystemShell.Clipboard);
        driver.Step(120);
        Assert.Equal(SettingsPageController.IdsCaption, page.IdsCaptionText);

        var credits = Dialog<CreditsDialogController>(MainMenuDialogs.CREDITS);
        TapAndWait(driver, "settings_credits", () => credits.IsDialogShowing, "the credits");
        driver.Tap("CreditsOkButton");
        driver.StepUntil(() => !credits.IsDialogShowing, 120, "the credits to close");

        GameServerServices.Local.Offline = true;
        Session.OnlineStatus = CloudServiceHandler.OnlineState.OFFLINE;
        var lost = Dialog<InternetConnectionLostDialogController>(InternetConnectionLostDialogController.POPUP_KEY);
        foreach (var button in new[] { "settings_facebook", "settings_change_name", "settings_delete" })
        {
            TapAndWait(driver, button, () => lost.IsDialogShowing, "the connection-lost dialog after " + button);
            Assert.Same(page, lost.Source);
            lost.CloseDialog();
            driver.Step(2);
        }
        Assert.False(MainMenuDialogs.Get(GRVChangeNameDialogController.POPUP_KEY)?.IsDialogShowing ?? false);
        Assert.False(MainMenuDialogs.Get(GRVAccountDeletionDialogController.POPUP_KEY)?.IsDialogShowing ?? false);
        Assert.False(TestSignInSheet.Instance!.IsShown);
        Assert.Empty(driver.Errors);
    }
}
