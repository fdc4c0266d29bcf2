/*
 * Plays account deletion through the booted menu, with the dialog, the local server and the stored
 * preferences working together. The first test makes the server fail once, checks that the player
 * is back on the confirmation page and that cloud saves work again, then deletes for real and
 * inspects what the wipe leaves. The second builds a dialog over a stored status that no running
 * deletion stands behind. Much of the state is static (Session, Prefs, World.Current), so the
 * order of the steps matters.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.Server;
using Mossgrove.UI;
using static Mossgrove.Game.Tests.UI.AccountScreens;

namespace Mossgrove.Game.Tests.UI;

[Collection("Match3")]
public sealed class AccountDeletionScenario
{
    /// <summary>
    /// The stored stage of a deletion as these tests see it: 0 when none is under way, 1 while one
    /// is in progress and 2 once it has succeeded.
    /// </summary>
    private const string StatusKey = AccountDeletionDialogController.DELETE_STATUS_KEY;

    [Fact]
    public void A_failed_deletion_lets_the_player_try_again_and_a_successful_one_starts_the_game_as_new()
    {
        using var driver = MenuBoot.Start();
        ToSettings(driver);
        // The dialog may not be registered yet when the wait begins, so a null result counts as
        // not showing.
        TapAndWait(driver, "settings_delete", () => MainMenuDialogs.Get(GRVAccountDeletionDialogController.POPUP_KEY)?.IsDialogShowing == true,
            "the deletion dialog");
        var dialog = Dialog<AccountDeletionDialogController>(GRVAccountDeletionDialogController.POPUP_KEY);
        Assert.True(dialog.IsConfirmationPageShown);

        // Only the word exactly as shown arms the button.
        foreach (var (typed, armed) in new[] { ("delete", false), ("DELETE ", false), ("DELETE", true) })
        {
            // The comparison minds case and spaces: "delete" and "DELETE " with a space at its end
            // both leave the button off.
            Type(driver, dialog.Input, typed);
            Assert.Equal(armed, dialog.DeleteButton.Interactable);
        }

        GameServerServices.Local.FailNext("GET /v2/rpc/delete_account");
        // The failure logs an error, which would otherwise stop the driver. The setting is turned
        // back on once that error has been checked and cleared.
        driver.FailOnError = false;
        driver.Tap("DeleteAccountButton");
        Assert.True(dialog.IsInProgressPageShown);
        Assert.Equal(AuthStatus.DELETING, Session.AuthenticationService.AuthStatus);
        // The failure arrives some frames later. It must reset both the stored status and the
        // authentication status, or a second try could not begin from a clean state.
        driver.StepUntil(() => dialog.IsConfirmationPageShown, 600, "the confirmation page after the failure");
        Assert.Equal(0, Prefs.GetInt(StatusKey));
        Assert.Equal(AuthStatus.NONE, Session.AuthenticationService.AuthStatus);
        Assert.Contains(driver.Errors, e => e.Contains("Error deleting account", StringComparison.Ordinal));
        driver.ClearErrors();
        driver.FailOnError = true;
        // Cloud saves are written again after the failure.
        var version = Prefs.GetString(Mossgrove.Progression.MossgroveDataCloudIOManager.STATS_COLLECTION_VERSION_KEY);
        // Changes a saved value so that the save has new data to write; the changed version value
        // below shows that it went through.
        Prefs.SetInt(Mossgrove.Progression.ProgressionHandler.NUM_COINS, 1234);
        var save = Session.CloudIOService.SaveDataBySubscriberKeysAsync(new List<string> { "STATS" }, true, false, false);
        // The task can finish while the service is still saving, so both are waited for.
        driver.StepUntil(() => save.IsCompleted && !Session.CloudIOService.IsSaving(), 600, "the save after the failure");
        Assert.NotEqual(version, Prefs.GetString(Mossgrove.Progression.MossgroveDataCloudIOManager.STATS_COLLECTION_VERSION_KEY));

        // A second try goes through; the wipe keeps the install keys and leaves absent ones absent.
        Prefs.DeleteKey(ApplicationRuntime.NOTIFICATIONS_ENABLED_KEY);
        // One install key is set and the notifications key removed, so the checks below can tell a
        // kept key from one the wipe would have created.
        Prefs.SetInt(ApplicationRuntime.ALREADY_INSTALLED_KEY, 1);
        var udid = Prefs.GetString(ApplicationRuntime.PLAYER_UDID_KEY);
        var progression = Mossgrove.Progression.ProgressionHandler.Instance!;
        // Losing a life starts the regeneration clock, which gives the wipe something to reset.
        progression.UpdateLives(-1, "level", "", "");
        Type(driver, dialog.Input, "DELETE");
        driver.Tap("DeleteAccountButton");
        driver.StepUntil(() => dialog.IsSuccessPageShown, 600, "the success page");
        // The success page leaves the status at 2; the wipe is checked after the tap on the start
        // button.
        Assert.Equal(2, Prefs.GetInt(StatusKey));
        driver.Tap("StartAgainButton");
        // The fresh start sets up its weekly win-streak board at once: a new record with nothing scored, not a kept one.
        var fresh = string.Format(System.Globalization.CultureInfo.InvariantCulture, Mossgrove.Events.EventLeaderboardMode.FORMATTED_SAVE_KEY,
            "WeeklyWinStreakLeaderboardMode");
        // An absent record reads as an empty object and a null one counts as 0, so what fails here
        // is a score carried over.
        Assert.Equal(0, PlainJson.FromJson<Mossgrove.Events.LeaderboardModeRunningData>(Prefs.GetString(fresh, "{}"))?.SaveData.Score ?? 0);
        var kept = World.Current.Settings.Keys.Where(k => k != fresh).ToHashSet();
        // Assert.Subset takes the allowed set first: any key outside these three fails, but none
        // of them has to be present. The player id is therefore checked separately below.
        Assert.Subset(new HashSet<string> { ApplicationRuntime.ALREADY_INSTALLED_KEY, ApplicationRuntime.PLAYER_UDID_KEY, AddressablesPredownloaderHandler.ADDRESSABLE_FIRST_LAUNCH }, kept);
        Assert.Equal(udid, Prefs.GetString(ApplicationRuntime.PLAYER_UDID_KEY));
        Assert.DoesNotContain(ApplicationRuntime.NOTIFICATIONS_ENABLED_KEY, kept);
        // The handler outlives the wipe, but the lives clock it had started does not.
        Assert.Equal(Mossgrove.Progression.ProgressionDates.Earliest, progression.GetLivesRegenerationStartTime());
        driver.StepUntil(() => World.Current.Scenes.ActiveScene.Name == nameof(ScenesInBuild.TitleScene), 600, "the title scene");
        // Covers the second try and the fresh start, since the errors of the planned failure were
        // cleared earlier.
        Assert.Empty(driver.Errors);
    }

    [Fact]
    public void A_deletion_left_in_progress_by_an_earlier_run_opens_on_the_confirmation_page()
    {
        using var driver = MenuBoot.Start();
        ToSettings(driver);
        // Stored before the dialog is built, because the new dialog has to come upon this status
        // when it sets itself up.
        Prefs.SetInt(StatusKey, 1);
        Session.AuthenticationService.AuthStatus = AuthStatus.DELETING;
        // A dialog made now, as after a restart, finds the stored 1 with no deletion running.
        var dialog = GRVAccountDeletionDialogController.Build(MainMenuDialogs.Get(MainMenuDialogs.PROFILE)!.Node.Parent!);
        driver.Step(2);
        // The player can start over: the leftover status is put back to 0 and the authentication
        // status to NONE, with no error logged.
        Assert.True(dialog.IsConfirmationPageShown);
        Assert.Equal(0, Prefs.GetInt(StatusKey));
        Assert.Equal(AuthStatus.NONE, Session.AuthenticationService.AuthStatus);
        Assert.Empty(driver.Errors);
    }
}
