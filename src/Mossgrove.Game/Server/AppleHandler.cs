/*
 * Keeps the player's Apple sign-in state and passes the identity token to the cloud service. Awake
 * claims the single instance, and Initialize must follow before any request can run, since it sets
 * the sign-in service. Start-up then either checks a remembered user id or tries a quick login,
 * while SignInWithApple serves the player's own request and ends in Authenticate. Requests answer
 * through callbacks: IsAuthenticating is raised before each one, and outcomes reach the rest of
 * the game through the properties, StatusShown and OnLoginStatusChanged. The user id lives in
 * Prefs and the token in the protected store.
 */
using System.Text;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.Server;

/// <summary>
/// Sign in with Apple: checks the remembered credentials at boot and hands their token to the session, signs in
/// from the save-progress dialog and links or switches the account, and reacts to revoked credentials.
/// </summary>
public sealed partial class AppleHandler : SceneActor
{
    public const string APPLE_USER_ID_KEY = "APPLE_USER_ID_KEY";
    public const string APPLE_TOKEN_KEY = "APPLE_TOKEN_KEY";
    public const string LOG_CODE = "<color=#FFBF00>[AppleHandler] </color>";

    private static AppleHandler? _instance;
    /// <summary>
    /// Null until Initialize runs on a supported platform; the request methods test for that and
    /// only log a warning.
    /// </summary>
    private static IAppleSignIn? _appleAuthManager;
    private CloudServiceHandler? _cloudServiceHandler;
    /// <summary>
    /// Used only to decide whether request errors are logged; null when the cloud service is of
    /// another kind.
    /// </summary>
    private NakamaHandler? _nakamaHandler;
    /// <summary>
    /// Read once at wake: whether the remembered account type was Apple. Only then does a
    /// successful credential check hand the stored token to the session.
    /// </summary>
    private bool _checkForAppleAuth;
    /// <summary>
    /// Cleared as soon as StartUpCheck returns, so a loss reported during that call shows Revoked
    /// and one reported on a later frame shows LogoutSuccess.
    /// </summary>
    private bool _isInitialStatusCheck = true;
    private bool _isInitialized;

    static AppleHandler() => Statics.Register(() =>
    {
        _instance = null;
        _appleAuthManager = null;
    });

    public static AppleHandler? Instance => _instance != null ? _instance : null;

    public bool IsPlatformSupported { get; private set; }

    public bool IsSignedIn { get; private set; }

    public bool IsAuthenticating { get; private set; }

    public Action? OnLoginStatusChanged { get; set; }

    /// <summary>Opens the Apple status dialog; the dialog controller subscribes.</summary>
    public static event Action<SignInStatus>? StatusShown;

    protected override void Awake()
    {
        // A later copy stops here with its fields unset, leaving the first in charge.
        if (Instance is not null)
        {
            Destroy(Node);
            return;
        }
        _instance = this;
        World.Current.Scenes.KeepAcrossLoads(Node);
        // The cloud service is optional; without it no token is stored or linked, though the Apple
        // user id is still remembered.
        _cloudServiceHandler = CloudServiceHandler.HasInstance ? CloudServiceHandler.Instance : null;
        if (_cloudServiceHandler is not null)
        {
            _checkForAppleAuth = _cloudServiceHandler.AuthenticationService.IsStoredAuthType(AuthTypes.APPLE);
            _nakamaHandler = _cloudServiceHandler as NakamaHandler;
        }
        IsPlatformSupported = BootServices.AppleSignIn.IsPlatformSupported;
        _isInitialized = false;
    }

    /// <summary>
    /// Takes effect once; further calls return at once. It has to come after Awake, which reads
    /// IsPlatformSupported.
    /// </summary>
    public void Initialize()
    {
        if (_isInitialized)
            return;
        if (IsPlatformSupported)
        {
            _appleAuthManager = BootServices.AppleSignIn;
            StartUpCheck();
            _isInitialStatusCheck = false;
        }
        else
            IsAuthenticating = false;
        _isInitialized = true;
    }

    // A token left in the settings store by an older build is moved to the protected store on first read.
    private static string StoredToken => NakamaHandler.ReadToken(APPLE_TOKEN_KEY);

    private static void StoreToken(string token) => World.Current.Protected.SetString(APPLE_TOKEN_KEY, token);

    private void StartUpCheck()
    {
        if (_appleAuthManager is not { } manager)
        {
            Log.Warning(LOG_CODE + "SignInWithAppleHandler.InitializeSignInWithAppleMenu: Invalid auth instance!");
            return;
        }
        // Set before either check starts, so a revocation is heard from the outset.
        manager.SetCredentialsRevokedCallback(OnRevoked);
        // With no remembered id there is nothing to check, so a quick login is tried, which may
        // supply one.
        if (!Prefs.HasKey(APPLE_USER_ID_KEY))
            AttemptQuickLogin();
        else
            CheckCredentialStatusForUserID(Prefs.GetString(APPLE_USER_ID_KEY));
    }

    /// <summary>When an Apple user id is stored, checks whether its credentials still hold.</summary>
    public void CheckForLogout()
    {
        if (Prefs.HasKey(APPLE_USER_ID_KEY))
            CheckCredentialStatusForUserID(Prefs.GetString(APPLE_USER_ID_KEY));
    }

    /// <summary>
    /// Returns before the answer is known; the callbacks below settle the state.
    /// </summary>
    private void CheckCredentialStatusForUserID(string userId)
    {
        if (_appleAuthManager is not { } manager)
        {
            Log.Warning(LOG_CODE + "SignInWithAppleHandler.CheckCredentialStatusForUserID: Invalid auth instance!");
            return;
        }
        IsAuthenticating = true;
        manager.GetCredentialState(userId, state =>
        {
            switch (state)
            {
                // Both states count as lost credentials. They are forgotten before
                // OnLoginStatusChanged is invoked, so its listeners already see IsSignedIn false
                // and no stored id.
                case 0 or 2:
                    ForgetCredentials();
                    OnLoginStatusChanged?.Invoke();
                    Show(_isInitialStatusCheck ? SignInStatus.Revoked : SignInStatus.LogoutSuccess);
                    CrashReporter.LeaveBreadcrumb("AppleHandler's CheckCredentials found the credential is revoked or not found and is done", "process");
                    IsAuthenticating = false;
                    break;
                case 1:
                    IsSignedIn = true;
                    OnLoginStatusChanged?.Invoke();
                    // All three conditions are needed: an Apple id may still be remembered when
                    // the account last used another sign-in type, and that session's login data
                    // must not be replaced.
                    if (_cloudServiceHandler is not null && StoredToken.Length > 0 && _checkForAppleAuth)
                        _cloudServiceHandler.SetLoginData(StoredToken);
                    CrashReporter.LeaveBreadcrumb("AppleHandler's CheckCredentials found the credential is authorized and is done", "process");
                    IsAuthenticating = false;
                    break;
            }
        }, error =>
        {
            // A failed query says nothing about the credentials, so the stored id, the token and
            // IsSignedIn stay as they were.
            IsAuthenticating = false;
            if (_nakamaHandler != null)
                NakamaHandler.LogMessage(LOG_CODE + "SignInWithAppleHandler.CheckCredentialStatusForUserID: Error trying to get credential state " + error.Code + " " + error.Text, LogType.ERROR);
            CrashReporter.LeaveBreadcrumb("AppleHandler's CheckCredentials had an error trying to get the credential state and is done: " + error.Code + " " + error.Text, "process");
        });
    }

    /// <summary>
    /// Quiet in both outcomes: no status is shown and OnLoginStatusChanged is not invoked, only the
    /// properties change.
    /// </summary>
    private void AttemptQuickLogin()
    {
        if (_appleAuthManager is not { } manager)
        {
            Log.Warning(LOG_CODE + "SignInWithAppleHandler.AttemptQuickLogin: Invalid auth instance!");
            return;
        }
        IsAuthenticating = true;
        manager.QuickLogin(credential =>
        {
            Prefs.SetString(APPLE_USER_ID_KEY, credential.UserId);
            if (_cloudServiceHandler is not null)
            {
                var token = Encoding.UTF8.GetString(credential.IdentityToken);
                StoreToken(token);
                // The token and the account type are set together so that the session logs in as
                // Apple. No link is attempted here, unlike in SignInWithApple.
                _cloudServiceHandler.SetLoginData(token);
                _cloudServiceHandler.AuthenticationService.AuthType = AuthTypes.APPLE;
            }
            IsSignedIn = true;
            IsAuthenticating = false;
            CrashReporter.LeaveBreadcrumb("AppleHandler's QuickLogin found credentials and is done", "process");
        }, _ =>
        {
            IsSignedIn = false;
            IsAuthenticating = false;
            CrashReporter.LeaveBreadcrumb("AppleHandler's QuickLogin did not find credentials and is done", "process");
        });
    }

    public void SignInWithApple()
    {
        if (_appleAuthManager is not { } manager)
        {
            Log.Warning(LOG_CODE + "SignInWithAppleHandler.SignInWithApple: Invalid auth instance!");
            return;
        }
        IsAuthenticating = true;
        Show(SignInStatus.LoggingIn);
        // The pattern covers both types, so IsSignedIn must hold for either. The stored token is
        // then reused without asking Apple again; if it is empty, Authenticate ends in LoginFail.
        // With no cloud service the test is false and the full login runs.
        if (IsSignedIn && _cloudServiceHandler?.AuthenticationService.AuthType is AuthTypes.FACEBOOK or AuthTypes.APPLE)
        {
            TryAuthenticate(StoredToken);
            return;
        }
        manager.LoginWithAppleId(credential =>
        {
            // Saved before linking is tried, so the id stays remembered for the next start-up
            // check even if the link fails.
            Prefs.SetString(APPLE_USER_ID_KEY, credential.UserId);
            if (_cloudServiceHandler is not null)
            {
                var token = Encoding.UTF8.GetString(credential.IdentityToken);
                StoreToken(token);
                TryAuthenticate(token);
            }
            else
            {
                IsSignedIn = false;
                IsAuthenticating = false;
            }
        }, error =>
        {
            Show(SignInStatus.LoginFail);
            IsSignedIn = false;
            IsAuthenticating = false;
            // Invoked after both flags are settled, so listeners read the final state.
            OnLoginStatusChanged?.Invoke();
            if (_nakamaHandler != null)
                NakamaHandler.LogMessage(LOG_CODE + "SignInWithAppleHandler.SignInWithApple: Sign in with Apple failed: " + error.Code + " " + error.Text, LogType.ERROR);
        });
    }

    /// <summary>
    /// Starts the link and returns at once; callers learn the result from the status event, the
    /// properties or OnLoginStatusChanged.
    /// </summary>
    public void TryAuthenticate(string token) => Authenticate(token).Forget("Apple sign-in");

    private async Task Authenticate(string token)
    {
        // Without a token or a cloud service there is nothing to link, so this fails before any
        // request is sent.
        if (string.IsNullOrEmpty(token) || _cloudServiceHandler is null)
        {
            Show(SignInStatus.LoginFail);
            IsSignedIn = false;
            IsAuthenticating = false;
            OnLoginStatusChanged?.Invoke();
            return;
        }
        var ok = await _cloudServiceHandler.AuthenticationService.TryLinkApple(token);
        // The dialog hears the result before the flags change, while OnLoginStatusChanged follows
        // them. Code reacting to StatusShown should not expect IsSignedIn to be current yet.
        Show(ok ? SignInStatus.LoginSuccess : SignInStatus.LoginFail);
        // A failed link also signs out a player who was signed in before, although the stored id
        // and token remain.
        IsSignedIn = ok;
        IsAuthenticating = false;
        OnLoginStatusChanged?.Invoke();
    }

    /// <summary>
    /// Can arrive at any moment after start-up, outside any request; the argument is not used.
    /// </summary>
    private void OnRevoked(string _)
    {
        ForgetCredentials();
        Show(_isInitialStatusCheck ? SignInStatus.Revoked : SignInStatus.LogoutSuccess);
        IsAuthenticating = false;
    }

    private void ForgetCredentials()
    {
        Prefs.DeleteKey(APPLE_USER_ID_KEY);
        // The token is deleted from both stores, because a copy left in Prefs could be moved back
        // to the protected store by the next read of StoredToken.
        Prefs.DeleteKey(APPLE_TOKEN_KEY);
        World.Current.Protected.DeleteKey(APPLE_TOKEN_KEY);
        // The token saved for NakamaHandler is overwritten as well, so it does not outlast the
        // Apple credentials.
        World.Current.Protected.SetString(NakamaHandler.AUTH_TOKEN_KEY, "");
        IsSignedIn = false;
    }

    private static void Show(SignInStatus status) => StatusShown?.Invoke(status);

    /// <summary>
    /// Drives the sign-in service every frame; does nothing until Initialize has set it.
    /// </summary>
    protected override void Update() => _appleAuthManager?.Update();

    protected override void OnDestroy()
    {
        // Only the registered instance may unhook the callback; a duplicate removed in Awake also
        // passes through here and must leave the first one's registration alone.
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
            _appleAuthManager?.SetCredentialsRevokedCallback(null);
        }
        OnLoginStatusChanged = null;
    }
}
