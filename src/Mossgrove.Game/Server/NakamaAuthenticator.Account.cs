/*
 * Moves the game between accounts and deletes them. Signing out of a social service saves the old
 * account, signs in by device, hands the new session to the handler and then calls Reload, which
 * fetches the data and restarts the events if the user changed. Deletion may take the same way
 * without the save, to get onto this device's account first. The stored deletion status outlives a
 * run of the game, while AuthStatus only holds back saves during a switch.
 */
using Mossgrove.Analytics;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Events;
using Nakama;

namespace Mossgrove.Server;

public sealed partial class NakamaAuthenticator
{
    public const string ACCOUNT_DELETION_STATUS_KEY = "AccountDeletionStatus";
    public const int DELETION_NONE = 0;
    public const int DELETION_IN_PROGRESS = 1;
    public const int DELETION_SUCCESS = 2;

    /// <summary>
    /// Set only while RunDeletion works in this process; it lets Start tell a live deletion from a
    /// status left by an earlier run.
    /// </summary>
    private bool _deletionRunning;

    // A deletion that was in progress when the game stopped cannot still be running: the player may try again.
    protected override void Start()
    {
        if (Prefs.GetInt(ACCOUNT_DELETION_STATUS_KEY, DELETION_NONE) == DELETION_IN_PROGRESS && !_deletionRunning)
            DeletionFailed();
    }

    /// <summary>Takes over the new account's cloud data and restarts the game at the title scene.</summary>
    public async Task Reload(string? currUserId)
    {
        var handler = CloudServiceHandler.Instance!;
        var newUserId = handler.GetUserId();
        var restartEvents = false;
        // An unknown id on either side counts as a change: null to "a" or "a" to "b" restarts the
        // events, "a" to "a" only loads the data again. This first restart comes before the
        // download; the second, after it, keeps the stored records.
        if (string.IsNullOrEmpty(currUserId) || string.IsNullOrEmpty(newUserId) || currUserId != newUserId)
        {
            EventManager.Instance?.Restart();
            Events2.EventInitialization.Instance?.ResetForReload();
            restartEvents = true;
        }
        await CloudIO.ReloadDataAsync();
        AnalyticsManager.Instance?.SendSyncId("change_account", $"{handler.GetUserId()}_{handler.GetUsername()}");
        // The records just downloaded are the new account's: the events are rebuilt from them, nothing is deleted.
        if (restartEvents)
            EventManager.Instance?.Restart(keepStoredRecords: true);
    }

    public Task LogOutOfThirdPartyServiceAsync() => LogOutOfThirdPartyServiceAsync(true);

    public async Task LogOutOfThirdPartyServiceAsync(bool saveAndReload)
    {
        if (!IsClientSetup())
            return;
        string? currUserId = null;
        try
        {
            if (saveAndReload)
            {
                // Read before the session is replaced, so that Reload can compare the old user
                // with the new one.
                currUserId = CloudServiceHandler.Instance!.GetUserId();
                // The save must start before the status turns to LOGGING, which holds back
                // unforced saves. The loop then waits in steps of 25 ms, so the old account's data
                // is written before the session changes.
                await CloudIO.SaveAllDataAsync(false, false);
                AuthStatus = AuthStatus.LOGGING;
                while (CloudIO.IsSaving())
                    await GameTask.RealDelay(0.025f);
            }
            else
                AuthStatus = AuthStatus.LOGGING;
            var session = await AuthenticateWithDevice(Connection.Client!);
            if (session is null)
                return;
            AuthType = AuthTypes.DEVICE;
            await CloudServiceHandler.Instance!.RefreshSessionAsync(session);
            if (saveAndReload)
                await Reload(currUserId);
            LogMessage("Logged out of third party service", LogType.NONE);
        }
        finally
        {
            // Reached after the early return and after an exception too; otherwise later unforced
            // saves would stay held back.
            AuthStatus = AuthStatus.NONE;
        }
    }

    public void DeleteAccount() => RunDeletion(restarted: false).Forget("Delete account");

    private async Task RunDeletion(bool restarted)
    {
        _deletionRunning = true;
        try
        {
            var handler = _nakamaHandler ?? throw new InvalidOperationException("No game-server session");
            var currDeviceId = handler.Connection.Account?.Devices.FirstOrDefault()?.Id
                ?? throw new InvalidOperationException("The account lists no device");
            await handler.HandleRefreshExpirationAsync();
            // The delete call goes out only when the account's first device is this one. With "A"
            // listed on device "B", the first run signs in as "B" and starts again; if "A" is
            // still listed then, the second run throws.
            if (currDeviceId != GetDeviceId())
            {
                // Once moved to this device's account the second run must find it; if it does not, it fails.
                if (restarted)
                    throw new InvalidOperationException("The session did not move to this device's account");
                await LogOutOfThirdPartyServiceAsync(false);
                await RunDeletion(restarted: true);
                // The inner run catches its own errors and stores its own outcome, so nothing is
                // left to do here.
                return;
            }
            await handler.Connection.Client!.RpcAsync(handler.Connection.Session!, DELETE_ACCOUNT_RPC);
            // Local sign-out and the success status wait for the server's answer. If the call
            // throws, both are skipped and the catch block resets the status.
            handler.Logout();
            FacebookHandler.Logout();
            Prefs.SetInt(ACCOUNT_DELETION_STATUS_KEY, DELETION_SUCCESS);
            LogMessage("Deleted account", LogType.NONE);
        }
        catch (Exception e)
        {
            LogMessage($"Error deleting account: {e.Message}", LogType.ERROR);
            DeletionFailed();
        }
        finally
        {
            _deletionRunning = false;
        }
    }

    /// <summary>Back to no deletion: saves allowed again and a new cancellation source for them.</summary>
    private void DeletionFailed()
    {
        // Cancelled saves stay off until the next start-up load, so an account that was not
        // deleted needs the renewed source to be saved again in this run. Without a handler, only
        // the two statuses are reset.
        Prefs.SetInt(ACCOUNT_DELETION_STATUS_KEY, DELETION_NONE);
        AuthStatus = AuthStatus.NONE;
        (CloudServiceHandler.HasInstance ? CloudServiceHandler.Instance!.CloudIOService as NakamaDataManager : null)?.RenewSaveCancellation();
    }
}
