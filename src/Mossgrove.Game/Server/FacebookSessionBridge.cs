/*
 * Passes what the Facebook sign-in asks on to the server handler or its authenticator, and holds
 * no session state of its own.
 */
using Mossgrove.Core;

namespace Mossgrove.Server;

/// <summary>What the social sign-in asks of the session, answered by the server handler and its authenticator.</summary>
internal sealed class FacebookSessionBridge(NakamaHandler handler) : IFacebookSession
{
    /// <summary>
    /// Read from the handler at each use, so the bridge may be built before the handler has
    /// assigned its authentication service.
    /// </summary>
    private IAuthenticationService Auth => handler.AuthenticationService;

    public bool IsStoredAuthFacebook => Auth.IsStoredAuthType(AuthTypes.FACEBOOK);

    public bool IsAuthFacebookOrApple => Auth.AuthType is AuthTypes.FACEBOOK or AuthTypes.APPLE;

    public void Report(string line) => NakamaHandler.LogMessage(line, LogType.NONE);

    public void SetLoginData(string loginData) => handler.SetLoginData(loginData);

    public Task<bool> TryLinkFacebook(string accessToken, bool importFriends) => Auth.TryLinkFacebook(accessToken, importFriends);

    public Task LogOutOfThirdPartyServiceAsync() => Auth.LogOutOfThirdPartyServiceAsync();
}
