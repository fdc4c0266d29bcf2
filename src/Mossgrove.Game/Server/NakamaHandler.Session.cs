/*
 * Opens the server session at boot and replaces it when it runs out. TryConnect wraps Connect,
 * which restores stored tokens, refreshes them or signs in, then starts the meta-game client,
 * socket and account in that order. Boot paths end in SetInitStatus, which sets the online state,
 * runs the data manager and lowers _initializing. Later, HandleRefreshExpirationAsync signs in
 * again and passes the new session to RefreshSessionAsync. These methods share _initializing,
 * Initialized and _connection with the rest of the class, so a new exit path has to leave the
 * flags settled.
 */
using System.Collections;
using Mossgrove.Analytics;
using Mossgrove.Engine;
using Nakama;

namespace Mossgrove.Server;

public partial class NakamaHandler
{
    private async Task TryConnect(IClient client, ISocket socket, string loginData, bool doTryRefresh)
    {
        try
        {
            // SetInitStatus is awaited inside Connect, so an exception from the data manager also
            // lands in this catch, and the data manager's Init then runs a second time with the
            // state offline.
            await Connect(client, socket, loginData, doTryRefresh);
        }
        catch (Exception e)
        {
            // Whatever fails here, the game goes on offline on its local data and the boot is not held.
            LogMessage("Could not set up the session: " + e.Message, LogType.ERROR);
            _authenticator.AuthStatus = AuthStatus.NONE;
            await SetInitStatus(false);
        }
    }

    private async Task Connect(IClient client, ISocket socket, string loginData, bool doTryRefresh)
    {
        var authToken = ReadToken(AUTH_TOKEN_KEY);
        var refreshToken = ReadToken(REFRESH_TOKEN_KEY);
        // The "or" belongs to the pattern, so the empty login data test covers both providers:
        // Apple or Facebook without login data skips the restore and goes on to authentication.
        if (string.IsNullOrEmpty(loginData) && _authenticator.AuthType is AuthTypes.APPLE or AuthTypes.FACEBOOK)
            doTryRefresh = false;
        ISession? session = null;
        if (doTryRefresh && authToken.Length > 0)
        {
            try
            {
                session = Nakama.Session.Restore(authToken, refreshToken);
                if (session is null)
                    LogMessage("Could not RESTORE session", LogType.ERROR);
                else
                    WriteTokens(session);
            }
            catch (Exception e)
            {
                LogMessage("Could not RESTORE session. Error: " + e.Message, LogType.ERROR);
                session = null;
            }
        }
        // The check looks one day ahead: a token with five hours left counts as expired and is
        // refreshed now, while one with two days left passes.
        if (session is not null && session.HasExpired(Clock.UtcNow.AddDays(1)))
        {
            try
            {
                session = await client.SessionRefreshAsync(session);
                if (session is null)
                {
                    LogMessage("Could not REFRESH session", LogType.ERROR);
                    await SetInitStatus(false);
                    return;
                }
                WriteTokens(session);
            }
            catch (ApiResponseException)
            {
                // An ended refresh token: a new session replaces the restored one.
                session = null;
            }
            catch (Exception)
            {
                // Failures other than a server response, such as a lost network, do not lead to a
                // new sign-in: the game starts offline and the stored tokens stay for a later try.
                await SetInitStatus(false);
                return;
            }
        }
        if (session is null)
        {
            try
            {
                session = await _authenticator.NakamaAuthenticateAsync(_authenticator.AuthType, client, loginData);
            }
            finally
            {
                // The status is cleared on an exception too, which then travels on to TryConnect.
                _authenticator.AuthStatus = AuthStatus.NONE;
            }
            if (session is null)
            {
                LogMessage("Could not CREATE session", LogType.ERROR);
                await SetInitStatus(false);
                return;
            }
            WriteTokens(session);
        }
        // Restored, refreshed and new sessions all pass through this refresh. It has no catch of
        // its own, so a failure ends in TryConnect and the game starts offline.
        session = await client.SessionRefreshAsync(session);
        World.Current.Protected.SetString(REFRESH_TOKEN_KEY, session.RefreshToken);
        await InitLiveOps(session);
        // A failed socket or account request is only logged. Set-up still ends online, with the
        // account null in the second case, so code using the connection has to allow for that.
        try
        {
            await socket.ConnectAsync(session, true, 30, "en");
        }
        catch (Exception e)
        {
            LogMessage("Error connecting socket: " + e.Message, LogType.ERROR);
        }
        IApiAccount? account = null;
        try
        {
            account = await client.GetAccountAsync(session);
        }
        catch (Exception e)
        {
            LogMessage("Error getting user account: " + e.Message, LogType.ERROR);
        }
        _connection.Init(client, socket, account, session);
        AnalyticsManager.Instance?.SendPlayerDataEvent(GetUserId() ?? "");
        // The Apple link is tried only for an account that was loaded and has no Apple id yet.
        if (account is not null && _authenticator.AuthType == AuthTypes.APPLE && string.IsNullOrEmpty(account.User.AppleId))
            await _authenticator.TryLinkApple(loginData);
        await SetInitStatus(true);
    }

    // A container left by an earlier set-up (a reconnect after a failed one) is shut down first, so that only
    // one network monitor runs and no system answers with an old session.
    private async Task InitLiveOps(ISession session)
    {
        if (LiveOpsSystem is { IsInitialized: true } previous)
            await previous.ShutdownAsync();
        var systems = new MetaGameSystems(nameof(LiveOpsSystem), this, session);
        // The property is assigned before the start is awaited, so readers can meet a client whose
        // IsInitialized is still false.
        LiveOpsSystem = systems;
        await systems.InitializeAsync();
    }

    /// <summary>
    /// Adopts the given session, or refreshes the current one when given null, then stores the
    /// tokens and reloads the account. False can come back after the session was already replaced
    /// and its tokens written, for example when only the account request failed.
    /// </summary>
    public override async Task<bool> RefreshSessionAsync<T>(T newSession)
    {
        if (newSession is not null)
            _connection.Session = (ISession)newSession;
        else
        {
            try
            {
                _connection.Session = await _connection.Client!.SessionRefreshAsync(_connection.Session!);
            }
            catch (Exception e)
            {
                LogMessage("Failed to refresh session. Message: " + e.Message, LogType.ERROR);
                return false;
            }
        }
        if (_connection.Session is not { } session)
            return false;
        WriteTokens(session);
        // The meta-game client answers with the session it was started with: a new account's session restarts it.
        if (newSession is not null && LiveOpsSystem is { IsInitialized: true })
            await InitLiveOps(session);
        try
        {
            _connection.Account = await _connection.Client!.GetAccountAsync(session);
        }
        catch (Exception e)
        {
            LogMessage("Failed to find account with refreshed session. Message: " + e.Message, LogType.ERROR);
            return false;
        }
        if (_connection.Account is null)
            return false;
        AnalyticsManager.Instance?.SendPlayerDataEvent(GetUserId() ?? "");
        return true;
    }

    public override async Task HandleRefreshExpirationAsync()
    {
        // Goes on only when online and fully initialised, with a refresh token that ends within a
        // minute: 40 seconds left passes the check, five minutes left returns at once.
        if (OnlineStatus != OnlineState.ONLINE || _connection.Session is not { } session || _connection.Client is not { } client
            || !session.HasRefreshExpired(Clock.UtcNow.AddMinutes(1)) || _initializing || !Initialized || _lockHandleRefreshExpiration)
            return;
        var previous = _authenticator.AuthType;
        // These flags are set before the first await, so a second call made while the sign-in runs
        // returns at the guard.
        _initializing = true;
        _lockHandleRefreshExpiration = true;
        Initialized = false;
        ISession? fresh = null;
        var adopted = false;
        try
        {
            fresh = await _authenticator.NakamaAuthenticateAsync(previous, client, _loginData ?? "");
            // The session counts as adopted only if RefreshSessionAsync also succeeds; a null
            // session, a false result and an exception share the offline branch below.
            adopted = fresh is not null && await RefreshSessionAsync(fresh);
        }
        catch (Exception e)
        {
            // A failed sign-in is the same as getting no session: the game goes on offline, not stuck re-authenticating.
            LogMessage("Could not sign in again: " + e.Message, LogType.ERROR);
        }
        if (!adopted)
        {
            if (fresh is not null)
                LogMessage($"Could not refresh session with AuthType: {previous}. AuthType is now {_authenticator.AuthType}", LogType.ERROR);
            OnlineStatus = OnlineState.OFFLINE;
            _initializing = false;
            _lockHandleRefreshExpiration = false;
            Initialized = true;
            _authenticator.AuthStatus = AuthStatus.NONE;
            return;
        }
        _initializing = false;
        Initialized = true;
        _authenticator.AuthStatus = AuthStatus.NONE;
        // After a success the lock outlives the sign-in by 60 seconds, so a new session that
        // already looks expired cannot start a chain of sign-ins. The failure branch frees it at
        // once, since the offline state blocks the guard.
        StartRoutine(ReleaseRefreshLock());
    }

    private IEnumerator ReleaseRefreshLock()
    {
        yield return Wait.Seconds(60);
        _lockHandleRefreshExpiration = false;
    }

    /// <summary>
    /// The online state is set before the data manager runs. The finally settles both flags even if
    /// Init throws, so a failed load does not leave the service initialising for good; the
    /// exception still reaches the caller.
    /// </summary>
    private async Task SetInitStatus(bool success)
    {
        OnlineStatus = success ? OnlineState.ONLINE : OnlineState.OFFLINE;
        try
        {
            await _dataManager.Init();
        }
        finally
        {
            _initializing = false;
            Initialized = true;
        }
    }
}
