namespace Mossgrove.Platform;

/// <summary>The social sign-in client: initialisation, data-processing options, login and logout.</summary>
public interface IFacebookClient
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>The current access token's text, or null.</summary>
    string? AccessToken { get; }

    /// <summary>The current limited-login authentication token's text, or null.</summary>
    string? AuthenticationToken { get; }

    /// <summary>Initialises; <paramref name="onInitialized"/> runs on a later frame.</summary>
    void Init(Action onInitialized, Action<bool> onHideUnity);

    void SetDataProcessingOptions(IReadOnlyList<string> options, int country, int state);

    void ActivateApp();

    /// <summary>Completes on a later frame with whether the player is now logged in.</summary>
    Task<bool> LogInAsync(IReadOnlyList<string> readPermissions, bool limited);

    void LogOut();
}
