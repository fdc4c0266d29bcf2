/*
 * Attaches a Facebook or Apple sign-in to the account in use, or switches to the account that
 * already owns it. The TryLink methods check the token and the connection, then share one routine
 * that saves the current account, waits for the write and tries to sign in without creating an
 * account. If the server refuses that sign-in, the authenticator calls LinkFacebook or LinkApple
 * on the current session. A returned session therefore means a switch, and success without a
 * session means a link.
 */
using Mossgrove.Engine;
using Nakama;

namespace Mossgrove.Server;

public sealed partial class NakamaAuthenticator
{
    /// <summary>
    /// Called by AuthenticateWithFacebook when the server refuses the sign-in and linking is
    /// allowed. Errors are logged and become false, so the caller needs no catch.
    /// </summary>
    public async Task<bool> LinkFacebook(string? accessToken, bool importFriends)
    {
        if (string.IsNullOrEmpty(accessToken))
        {
            LogMessage("Cannot Link Facebook. Access token is invalid", LogType.ERROR);
            return false;
        }
        var currUserId = CloudServiceHandler.Instance!.GetUserId();
        try
        {
            var connection = Connection;
            await connection.Client!.LinkFacebookAsync(connection.Session!, accessToken, importFriends);
            // The kind is stored only once the server has accepted the link, because the next
            // session set-up signs in by it.
            AuthType = AuthTypes.FACEBOOK;
            NakamaHandler.WriteTokens(connection.Session!);
            // Fetched again because the copy held by the connection predates the link.
            connection.Account = await connection.Client.GetAccountAsync(connection.Session!);
            LogMessage("Successfully linked Facebook authentication to existing player account", LogType.NONE);
            // Linking keeps the same user, so Reload finds equal ids and loads the data without
            // restarting the events.
            await Reload(currUserId);
            _onFacebookConnectAction?.Invoke();
            return true;
        }
        catch (Exception e)
        {
            LogMessage($"Error authenticating with Facebook: {e.Message}", LogType.ERROR);
            return false;
        }
    }

    /// <summary>
    /// The Apple counterpart, called when AuthenticateWithApple is refused with linking allowed.
    /// The user stays the same, and here no data is reloaded and no listener is called.
    /// </summary>
    public async Task<bool> LinkApple(string? token)
    {
        if (string.IsNullOrEmpty(token))
        {
            LogMessage("Cannot Link Apple. Token is missing", LogType.ERROR);
            return false;
        }
        try
        {
            var connection = Connection;
            await connection.Client!.LinkAppleAsync(connection.Session!, token);
            AuthType = AuthTypes.APPLE;
            NakamaHandler.WriteTokens(connection.Session!);
            connection.Account = await connection.Client.GetAccountAsync(connection.Session!);
            LogMessage("Successfully linked Apple authentication to existing player account", LogType.NONE);
            return true;
        }
        catch (Exception e)
        {
            LogMessage($"Error linking with Apple: {e.Message}", LogType.ERROR);
            return false;
        }
    }

    public Task<bool> TryLinkFacebook(string accessToken, bool importFriends)
    {
        if (string.IsNullOrEmpty(accessToken))
        {
            LogMessage("Cannot Link Facebook. Access token is invalid", LogType.ERROR);
            return Task.FromResult(false);
        }
        // Checked before the shared routine, which uses the connection and the cloud service
        // without testing them for null.
        if (!IsClientSetup())
        {
            LogMessage("Cannot Link Facebook. Nakama Connection not set. Internet connection: " + _nakamaHandler?.OnlineStatus, LogType.ERROR);
            return Task.FromResult(false);
        }
        LogMessage("Trying to link with Facebook", LogType.NONE);
        // The final true allows linking: a sign-in the server refuses goes on to LinkFacebook
        // instead of failing.
        return TryLink(AuthTypes.FACEBOOK, client => AuthenticateWithFacebook(client, accessToken, importFriends, true));
    }

    public Task<bool> TryLinkApple(string token)
    {
        if (string.IsNullOrEmpty(token))
        {
            LogMessage("Cannot Link Apple. Token is missing", LogType.ERROR);
            return Task.FromResult(false);
        }
        if (!IsClientSetup())
        {
            LogMessage("Cannot Link Apple. Nakama Connection not set", LogType.ERROR);
            return Task.FromResult(false);
        }
        LogMessage("Trying to Link with Apple", LogType.NONE);
        return TryLink(AuthTypes.APPLE, client => AuthenticateWithApple(client, token, true));
    }

    /// <summary>Saves the account in use, then signs in; an account that already owns the id replaces it.</summary>
    private async Task<bool> TryLink(AuthTypes kind, Func<IClient, Task<(ISession? Session, bool Ok)>> authenticate)
    {
        // Taken while the old session is still in place; after the switch it tells Reload whether
        // the user changed.
        var currUserId = CloudServiceHandler.Instance!.GetUserId();
        try
        {
            // Saved while the old session is still in use and before LOGGING would refuse it.
            // Signing in only after the wait keeps the old account's write from meeting the new
            // session.
            await CloudIO.SaveAllDataAsync(false, false);
            AuthStatus = AuthStatus.LOGGING;
            while (CloudIO.IsSaving())
                await GameTask.RealDelay(0.025f);
            // Three outcomes: no session and false is a failure; no session and true means the id
            // was linked to this account; a session and true means another sign-in succeeded and
            // the game must move to it.
            var (session, ok) = await authenticate(Connection.Client!);
            if (!ok)
                return false;
            if (session is null)
            {
                if (kind == AuthTypes.FACEBOOK)
                    _onFacebookConnectAction?.Invoke();
                return true;
            }
            // The session must be accepted before the kind is stored and the data reloaded. A
            // refusal returns false with the stored kind as it was, and Reload never runs against
            // the old session.
            if (!await CloudServiceHandler.Instance!.RefreshSessionAsync(session))
                return false;
            AuthType = kind;
            await Reload(currUserId);
            return true;
        }
        finally
        {
            // Left LOGGING, every later unforced save would be refused.
            AuthStatus = AuthStatus.NONE;
        }
    }

    /// <summary>
    /// Returns at once; the outcome shows only in the log and in the stored kind.
    /// </summary>
    public void UnlinkFacebook(string accessToken) => Unlink(accessToken).Forget("Unlink Facebook");

    private async Task Unlink(string accessToken)
    {
        if (string.IsNullOrEmpty(accessToken))
        {
            LogMessage("Cannot authenticate Facebook. Access token is invalid", LogType.ERROR);
            return;
        }
        if (!IsClientSetup())
        {
            LogMessage("Cannot Unlink Facebook. Nakama Connection not set", LogType.ERROR);
            return;
        }
        try
        {
            var connection = Connection;
            await connection.Client!.UnlinkFacebookAsync(connection.Session!, accessToken);
            // With Facebook detached, the next session set-up has to sign in by device.
            AuthType = AuthTypes.DEVICE;
            connection.Account = await connection.Client.GetAccountAsync(connection.Session!);
            LogMessage("Successfully unlinked Facebook authentication to existing player account", LogType.NONE);
        }
        catch (Exception e)
        {
            LogMessage($"Error unlinking with Facebook: {e.Message}", LogType.ERROR);
        }
    }
}
