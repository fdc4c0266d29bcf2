/*
 * Signs players in by e-mail through a service that becomes usable only after its dependency
 * check. Start runs that check and stores the service in the static _auth; until then the static
 * methods do nothing. Login and RegisterUser sign out any current user, send the request and let
 * Answer log the outcome. For a sign-in, Answer also falls back to registration.
 */
using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.Core;

/// <summary>
/// E-mail and password sign-in, active only when placed in a scene. A failed sign-in registers the address
/// instead. Addresses and passwords are never logged.
/// </summary>
public sealed class FirebaseAuthHandler : SceneActor
{
    private static IEmailAuthService? _auth;

    static FirebaseAuthHandler() => Statics.Register(() => _auth = null);

    protected override void Start()
    {
        World.Current.Scenes.KeepAcrossLoads(Node);
        Ready().Forget("E-mail sign-in start");

        static async Task Ready()
        {
            var service = BootServices.EmailAuth;
            // A failed check leaves _auth null, which turns Login, RegisterUser and LogOut into
            // silent no-ops and makes IsLoggedIn false.
            if (await service.CheckDependenciesAsync())
            {
                _auth = service;
                Log.Info("Firebase is all set!");
            }
        }
    }

    public static bool IsLoggedIn() => _auth?.CurrentUserEmail is not null;

    public static void LogOut()
    {
        if (_auth?.CurrentUserEmail is null)
            return;
        Log.Info("[FirebaseAuthHandler] Signing out");
        _auth.SignOut();
        Log.Info("[FirebaseAuthHandler] Signed out");
        Log.Info("[FirebaseAuthHandler] Sign-out done");
    }

    public static void Login(string email, string password)
    {
        if (string.IsNullOrEmpty(email) || string.IsNullOrEmpty(password) || _auth is null)
            return;
        // Comes first so that the request does not start while another user is signed in.
        LogOut();
        Log.Info("[FirebaseAuthHandler] Signing in with e-mail");
        // The fallback reuses the same address and password, so a failed sign-in for an unknown
        // address becomes a registration attempt.
        Answer(_auth.SignInAsync(email, password), "Sign-in", () => RegisterUser(email, password)).Forget("E-mail sign-in");
    }

    public static void RegisterUser(string email, string password)
    {
        if (string.IsNullOrEmpty(email) || string.IsNullOrEmpty(password) || _auth is null)
            return;
        LogOut();
        Log.Info("[FirebaseAuthHandler] Registering with e-mail");
        // No fallback is passed, so a failed registration ends here and cannot loop back to
        // signing in.
        Answer(_auth.CreateUserAsync(email, password), "Registration", null).Forget("E-mail registration");
    }

    /// <summary>
    /// Awaits the request and turns its outcome into a log line. Exceptions and a Failed status run
    /// onFailure when there is one.
    /// </summary>
    private static async Task Answer(Task<EmailAuthResult> request, string what, Action? onFailure)
    {
        EmailAuthResult result;
        try
        {
            result = await request;
        }
        catch (Exception e)
        {
            Log.Error($"[FirebaseAuthHandler] {what} raised an error: {e.Message}");
            onFailure?.Invoke();
            return;
        }
        switch (result.Status)
        {
            // Cancelling does not run onFailure, so a cancelled sign-in never registers the
            // address.
            case EmailAuthStatus.Cancelled:
                Log.Error($"[FirebaseAuthHandler] {what} was cancelled");
                break;
            case EmailAuthStatus.Failed:
                Log.Error($"[FirebaseAuthHandler] {what} failed: {result.Message}");
                onFailure?.Invoke();
                break;
            default:
                Log.Info($"[FirebaseAuthHandler] {what} Success");
                break;
        }
    }
}
