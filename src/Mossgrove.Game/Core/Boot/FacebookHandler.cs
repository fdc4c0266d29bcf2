/*
 * Connects the social client to the game-server session. Initialize starts the client, or
 * re-activates it on resume, and OnInitialized passes a stored login's token to the session.
 * HandleLogin goes through AuthCallback to TryAuthenticate, which links the account and announces
 * the outcome through StatusShown. Session may be null throughout: startup then skips the
 * reporting, while login and logout load the title scene instead.
 */
using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.Core;

/// <summary>
/// The social sign-in: starts the client, tells the game-server session of a login kept from an earlier run,
/// and runs login and logout, linking the social account to the game-server account.
/// </summary>
public sealed partial class FacebookHandler : SceneActor
{
    public const string TitleSceneName = "TitleScene";
    private static readonly string[] ReadPermissions = { "public_profile", "email" };
    private static readonly string[] DataProcessingOptions = { "LDU" };

    static FacebookHandler() => Statics.Register(() =>
    {
        Session = null;
        TrackingAllowed = false;
        StatusShown = null;
    });

    /// <summary>The game-server session; set by it when it exists, null without one.</summary>
    public static IFacebookSession? Session { get; set; }

    /// <summary>Whether the player allowed tracking; without it the limited login is used.</summary>
    public static bool TrackingAllowed { get; set; }

    /// <summary>Opens the sign-in status dialog; the dialog controller subscribes.</summary>
    public static event Action<SignInStatus>? StatusShown;

    private static IFacebookClient Client => BootServices.Facebook;

    protected override void OnPauseChanged(bool paused)
    {
        // Called with false when the app resumes, so each resume activates the client or tries
        // again to start it.
        if (!paused)
            Initialize();
    }

    public static void Initialize()
    {
        if (Client.IsInitialized)
        {
            Client.SetDataProcessingOptions(DataProcessingOptions, 0, 0);
            Client.ActivateApp();
            return;
        }
        try
        {
            Client.Init(OnInitialized, _ => { });
        }
        catch (Exception e)
        {
            // A client that cannot start is only logged; IsInitialized stays the test for whether
            // it can be used.
            Log.Warning($"FACEBOOK> The client could not start: {e.Message}");
        }
    }

    private static void OnInitialized()
    {
        Client.SetDataProcessingOptions(DataProcessingOptions, 0, 0);
        var session = Session;
        var storedFacebook = session?.IsStoredAuthFacebook ?? false;
        if (!Client.IsInitialized)
            return;
        Client.ActivateApp();
        if (session is null)
            return;
        if (Client.IsLoggedIn)
        {
            session.Report("Signed into FB");
            // The token is handed over only if the session's stored login was a social one. A
            // client login alone is reported but does not change how the session signs in.
            if (storedFacebook && Client.AccessToken is { } token)
            {
                session.Report("Doing FB login FACEBOOK");
                session.SetLoginData(token);
            }
        }
        else
            session.Report("Not signed into FB");
    }

    public static bool IsLoggedIntoFacebook() => Client.IsInitialized && Client.IsLoggedIn;

    public static bool LoggedInStatus() => Client.IsLoggedIn;

    /// <summary>
    /// Null unless the client is both initialised and logged in. The token kind matches the login
    /// kind: an access token with tracking allowed, an authentication token after the limited
    /// login.
    /// </summary>
    public static string? GetCurrentAccessToken() =>
        !IsLoggedIntoFacebook() ? null : TrackingAllowed ? Client.AccessToken : Client.AuthenticationToken;

    public static void HandleLogin()
    {
        // With the client logged in and the session already using a third-party account, linking
        // is retried without asking the player to log in again.
        if (Client.IsLoggedIn && Session is { IsAuthFacebookOrApple: true })
        {
            TryAuthenticate().Forget("Social sign-in");
            return;
        }
        Login().Forget("Social sign-in");

        static async Task Login()
        {
            bool loggedIn;
            try
            {
                loggedIn = await Client.LogInAsync(ReadPermissions, limited: !TrackingAllowed);
            }
            catch (Exception e)
            {
                Log.Warning($"FACEBOOK> Login failed: {e.Message}");
                // A thrown login takes the same path as a cancelled one, so the player still sees
                // LoginFail.
                loggedIn = false;
            }
            await AuthCallback(loggedIn);
        }
    }

    public static async Task AuthCallback(bool result)
    {
        // Both must hold: a true result without a logged-in client counts as a failed login.
        if (result && Client.IsLoggedIn)
        {
            await TryAuthenticate();
            return;
        }
        Log.Info("FACEBOOK> User cancelled login");
        StatusShown?.Invoke(SignInStatus.LoginFail);
    }

    public static async Task TryAuthenticate()
    {
        if (Session is not { } session)
        {
            LoadingManager.Instance?.LoadScene(TitleSceneName, SceneLoadMode.Single, TitleSceneName, false);
            return;
        }
        var token = GetCurrentAccessToken() ?? "";
        var linked = await session.TryLinkFacebook(token, importFriends: true);
        // A refused link also ends the client login, so the client is not left signed in to an
        // account the session did not accept. This comes before the status is shown.
        if (!linked)
            Logout();
        StatusShown?.Invoke(linked ? SignInStatus.LoginSuccess : SignInStatus.LoginFail);
    }

    public static async Task HandleLogout()
    {
        if (!Client.IsLoggedIn)
            return;
        // Read once before the await, so the choice at the end to load the title scene rests on
        // the same session that was logged out.
        var session = Session;
        if (session is not null)
        {
            await session.LogOutOfThirdPartyServiceAsync();
            StatusShown?.Invoke(SignInStatus.LogoutSuccess);
        }
        Client.LogOut();
        Log.Info("FACEBOOK> Logged out");
        if (session is null)
            LoadingManager.Instance?.LoadScene(TitleSceneName, SceneLoadMode.Single, TitleSceneName, false);
    }

    /// <summary>
    /// Ends only the client's login. Unlike HandleLogout it neither tells the session nor raises a
    /// status.
    /// </summary>
    public static void Logout()
    {
        if (Client.IsLoggedIn)
            Client.LogOut();
    }
}
