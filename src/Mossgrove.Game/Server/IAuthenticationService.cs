namespace Mossgrove.Server;

/// <summary>Signs the player in, links social sign-ins to the account, switches, signs out and deletes.</summary>
public interface IAuthenticationService
{
    AuthTypes AuthType { get; set; }

    AuthStatus AuthStatus { get; set; }

    Task AuthenticateAsync(AuthTypes authType, string loginData);

    string GetDeviceId();

    Task<bool> TryLinkFacebook(string accessToken, bool importFriends);

    Task<bool> TryLinkApple(string token);

    Task LogOutOfThirdPartyServiceAsync();

    void AddListenerOnAuth(AuthTypes authType, Action callback);

    void RemoveListenerOnAuth(AuthTypes authType, Action callback);

    void DeleteAccount();

    bool IsStoredAuthType(AuthTypes authType);
}
