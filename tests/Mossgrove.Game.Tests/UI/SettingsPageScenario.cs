/*
 * Walks through the settings page of a booted menu by tapping its buttons as a player would. The
 * first test covers the version and id lines, copying an id, the credits and the account buttons
 * without a connection; the second covers web links on a system that cannot open them. Both reach
 * the page with the shared account screen helpers, wait for dialogs by stepping the driver, and
 * end by checking that no error was logged.
 */
using System.Text.RegularExpressions;
using Mossgrove.Platform;
using Mossgrove.Server;
using Mossgrove.UI;
using static Mossgrove.Game.Tests.UI.AccountScreens;

namespace Mossgrove.Game.Tests.UI;

/// <summary>
/// The tests change static state, such as the session's online status and the system shell; xUnit
/// does not run tests of one collection in parallel with each other.
/// </summary>
[Collection("Match3")]
public sealed class SettingsPageScenario
{
    [Fact]
    public void The_page_shows_the_ids_its_credits_open_and_offline_the_account_buttons_say_so_instead_of_acting()
    {
        using var driver = MenuBoot.Start();
        ToSettings(driver);
        var page = MenuBoot.Find<SettingsPageController>(driver);
        // The build left its number beside the version, where a build without one shows dashes.
        Assert.Matches(@"^" + Regex.Escape(Mossgrove.Core.ForcedUpdateChecker.InstalledVersion) + @" \([0-9]+\)$", page.VersionText);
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

        // The local server and the session's own status are both set, so that neither still
        // reports a connection when a button asks.
        GameServerServices.Local.Offline = true;
        Session.OnlineStatus = CloudServiceHandler.OnlineState.OFFLINE;
        var lost = Dialog<InternetConnectionLostDialogController>(InternetConnectionLostDialogController.POPUP_KEY);
        foreach (var button in new[] { "settings_facebook", "settings_change_name", "settings_delete" })
        {
            TapAndWait(driver, button, () => lost.IsDialogShowing, "the connection-lost dialog after " + button);
            Assert.Same(page, lost.Source);
            // Closed before the next button, or the next wait would be met at once by the dialog
            // left from this one.
            lost.CloseDialog();
            driver.Step(2);
        }
        // A dialog that Get does not find counts as not showing, so the check also holds if it was
        // never registered.
        Assert.False(MainMenuDialogs.Get(GRVChangeNameDialogController.POPUP_KEY)?.IsDialogShowing ?? false);
        Assert.False(MainMenuDialogs.Get(GRVAccountDeletionDialogController.POPUP_KEY)?.IsDialogShowing ?? false);
        Assert.False(TestSignInSheet.Instance!.IsShown);
        Assert.Empty(driver.Errors);
    }

    /// <summary>A desktop without an opener for web addresses: starting one fails as a missing program does.</summary>
    private sealed class NoOpenerShell : Mossgrove.Engine.ISystemShell
    {
        public string Clipboard { get; set; } = "";

        /// <summary>
        /// Throws instead of returning false, so the test covers the path where the failure arrives
        /// as an exception and must still end in the link dialog.
        /// </summary>
        public bool Launch(Uri address) =>
            throw new System.ComponentModel.Win32Exception(2, "An error occurred trying to start process 'xdg-open': No such file or directory");
    }

    [Theory]
    [InlineData("settings_support", "/hc/en-us")]
    [InlineData("settings_privacy", "/")]
    public void A_link_the_system_cannot_open_is_shown_in_a_dialog_to_copy(string button, string ending)
    {
        using var driver = MenuBoot.Start();
        var shell = new NoOpenerShell();
        // Has to be in place before the button is tapped, as that tap is what tries to open the
        // address.
        Mossgrove.Engine.SystemShell.Current = shell;
        ToSettings(driver);
        var link = Dialog<LinkDialogController>(LinkDialogController.POPUP_KEY);
        TapAndWait(driver, button, () => link.IsDialogShowing, "the link dialog");
        Assert.StartsWith("https://", link.Address);
        Assert.EndsWith(ending, link.Address);
        driver.Step(30);
        driver.Tap("LinkCopy");
        Assert.Equal(link.Address, shell.Clipboard);
        // The failed launch must also leave no error in the driver's log.
        Assert.Empty(driver.Errors);
    }
}
