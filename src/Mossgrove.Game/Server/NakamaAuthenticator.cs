/*
 * Opens sessions by device, Facebook or Apple and remembers which kind was used. At session set-up
 * NakamaAuthenticateAsync picks the method from the given kind, and a failed social sign-in falls
 * back to the device. The linking code calls the same Facebook and Apple methods with tryLink set,
 * so that a refusal by the server leads to a link instead. The kind and the device id are kept in
 * Prefs, while AuthStatus lives in memory and holds back saves until it is set back to NONE.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Nakama;

namespace Mossgrove.Server;

/// <summary>
/// Signs the player in by device, Facebook or Apple, links a social sign-in to the account in use, or switches
/// to the account that already owns it.
/// </summary>
public sealed partial class NakamaAuthenticator : SceneActor, IAuthenticationService
{
    public const string AUTH_TYPE_KEY = "NakamaAuthType";
    public const string DELETE_ACCOUNT_RPC = "delete_account";

    /// <summary>
    /// Called after a successful Facebook sign-in or link; the other kinds have no listeners.
    /// </summary>
    private Action? _onFacebookConnectAction;

    public AuthStatus AuthStatus { get; set; }

    public AuthTypes AuthType
    {
        // An unset key reads as 0, which is NONE, and set-up treats that like DEVICE.
        get => (AuthTypes)Prefs.GetInt(AUTH_TYPE_KEY, 0);
        set => Prefs.SetInt(AUTH_TYPE_KEY, (int)value);
    }

    /// <summary>
    /// Null when no handler exists or when it is of another type. Connection and CloudIO below do
    /// not allow for that, so they need a handler in place.
    /// </summary>
    private static NakamaHandler? _nakamaHandler => CloudServiceHandler.HasInstance ? CloudServiceHandler.Instance as NakamaHandler : null;

    private static NakamaGameConnection Connection => _nakamaHandler!.Connection;

    private static ICloudIOService CloudIO => _nakamaHandler!.CloudIOService;

    private static void LogMessage(string message, LogType type) => NakamaHandler.LogMessage(message, type);

    public Task AuthenticateAsync(AuthTypes authType, string loginData) => Task.CompletedTask;

    public bool IsStoredAuthType(AuthTypes authType) => authType == AuthType;

    /// <summary>
    /// False also without a handler and while the online state is still UNKNOWN; only ONLINE with a
    /// client passes.
    /// </summary>
    public bool IsClientSetup() => _nakamaHandler is { OnlineStatus: CloudServiceHandler.OnlineState.ONLINE, Connection.Client: not null };

    public string GetDeviceId()
    {
        // The stored id wins over the platform's, so the player keeps the same account even if the
        // platform later reports another id.
        var stored = Prefs.GetString(NakamaHandler.DEVICE_ID_KEY);
        return string.IsNullOrWhiteSpace(stored) ? ApplicationRuntime.DeviceUniqueIdentifier() : stored;
    }

    public void AddListenerOnAuth(AuthTypes authType, Action callback)
    {
        if (authType == AuthTypes.FACEBOOK)
            _onFacebookConnectAction += callback;
    }

    public void RemoveListenerOnAuth(AuthTypes authType, Action callback)
    {
        if (authType == AuthTypes.FACEBOOK)
            _onFacebookConnectAction -= callback;
    }

    public async Task<ISession> AuthenticateWithDevice(IClient client)
    {
        // Stored before the call, so a fallback from Facebook or Apple also turns the stored kind
        // into DEVICE.
        AuthType = AuthTypes.DEVICE;
        var id = GetDeviceId();
        // Kept for later runs, but an empty id is not stored, so GetDeviceId asks the platform
        // again next time.
        if (id.Length > 0)
            Prefs.SetString(NakamaHandler.DEVICE_ID_KEY, id);
        // The true lets the server create an account if none has this device id, so a first run
        // gets a session too.
        var session = await client.AuthenticateDeviceAsync(id, null, true);
        LogMessage("Authenticated with device Id: " + id, LogType.NONE);
        return session;
    }

    /// <summary>
    /// Session and Ok are read together: a session with true is a sign-in, null with true is a link
    /// to the account in use, null with false is a failure.
    /// </summary>
    public async Task<(ISession? Session, bool Ok)> AuthenticateWithFacebook(IClient client, string? accessToken, bool importFriends, bool tryLink)
    {
        if (string.IsNullOrEmpty(accessToken))
        {
            LogMessage("Cannot authenticate Facebook. Access token is invalid: " + accessToken + ". Authenticating into Device.", LogType.WARNING);
            return (null, false);
        }
        try
        {
            // The false forbids creating an account: an unknown Facebook id must come back as an
            // error, so that it can be linked to the current account instead of getting a new,
            // empty one.
            var session = await client.AuthenticateFacebookAsync(accessToken, null, false, importFriends);
            LogMessage("Authenticated with Facebook", LogType.NONE);
            _onFacebookConnectAction?.Invoke();
            return (session, true);
        }
        catch (ApiResponseException e)
        {
            LogMessage($"Error authenticating with Facebook: {e.Message}", LogType.ERROR);
            // Only an answer from the server leads to linking, whatever its reason. Other errors,
            // such as a lost connection, end in the general catch and never try to link.
            return tryLink ? (null, await LinkFacebook(accessToken, importFriends)) : (null, false);
        }
        catch (Exception e)
        {
            LogMessage($"Error authenticating with Facebook: {e.Message}", LogType.ERROR);
            return (null, false);
        }
    }

    /// <summary>
    /// Linking is off at launch because no session is in use yet that the id could be attached to.
    /// </summary>
    public Task<(ISession? Session, bool Ok)> AuthenticateWithFacebookOnLaunch(IClient client, string? token) =>
        AuthenticateWithFacebook(client, token, true, false);

    public async Task<(ISession? Session, bool Ok)> AuthenticateWithApple(IClient client, string? token, bool tryLink)
    {
        if (string.IsNullOrEmpty(token))
        {
            LogMessage("Cannot authenticate Apple. Token is missing", LogType.WARNING);
            return (null, false);
        }
        try
        {
            // No account is created here either, for the same reason as with Facebook.
            var session = await client.AuthenticateAppleAsync(token, null, false);
            LogMessage("Authenticated with Apple", LogType.NONE);
            return (session, true);
        }
        catch (ApiResponseException e)
        {
            LogMessage($"Nakama Error authenticating with Apple: {e.Message}", LogType.ERROR);
            // LinkApple reports its own errors as false, so this pair is either linked or failed
            // and never carries a session.
            return tryLink ? (null, await LinkApple(token)) : (null, false);
        }
        catch (Exception e)
        {
            LogMessage($"Error authenticating with Apple: {e.Message}", LogType.ERROR);
            return (null, false);
        }
    }

    /// <summary>A new session of the given kind, or none. The status is left LOGGING: the caller sets it back.</summary>
    public async Task<ISession?> NakamaAuthenticateAsync(AuthTypes authType, IClient client, string loginData)
    {
        AuthStatus = AuthStatus.LOGGING;
        switch (authType)
        {
            case AuthTypes.NONE or AuthTypes.DEVICE:
                return await AuthenticateWithDevice(client);
            case AuthTypes.FACEBOOK:
            {
                // Login data passed in takes precedence; without it, the token Facebook currently
                // holds is used, and if that is missing too, the sign-in fails and the device
                // takes over.
                var token = string.IsNullOrEmpty(loginData) ? FacebookHandler.GetCurrentAccessToken() : loginData;
                var (s, ok) = await AuthenticateWithFacebookOnLaunch(client, token);
                return s is not null && ok ? s : await AuthenticateWithDevice(client);
            }
            case AuthTypes.APPLE:
            {
                var token = string.IsNullOrEmpty(loginData) ? NakamaHandler.ReadToken(AppleHandler.APPLE_TOKEN_KEY) : loginData;
                // With both session tokens missing, Apple is not asked at all: the device sign-in
                // supplies the account.
                if (NakamaHandler.ReadToken(NakamaHandler.AUTH_TOKEN_KEY).Length == 0 && NakamaHandler.ReadToken(NakamaHandler.REFRESH_TOKEN_KEY).Length == 0)
                {
                    LogMessage("Login set to Apple, but no account exists, so creating with device first", LogType.NONE);
                    var s = await AuthenticateWithDevice(client);
                    // Must follow the device sign-in, which has just stored DEVICE; in the other
                    // order the choice of Apple would be lost.
                    AuthType = AuthTypes.APPLE;
                    return s;
                }
                var (session, ok) = await AuthenticateWithApple(client, token, false);
                // A refused or missing Apple token still yields a session, through the device.
                return session is not null && ok ? session : await AuthenticateWithDevice(client);
            }
            default:
                // A value outside the four kinds gives no session, and the status is LOGGING here
                // as well.
                return null;
        }
    }
}
