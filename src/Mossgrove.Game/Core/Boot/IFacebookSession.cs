namespace Mossgrove.Core;

/// <summary>What the social sign-in needs of the game-server session; the session sets itself on <see cref="FacebookHandler.Session"/>.</summary>
public interface IFacebookSession
{
    /// <summary>The stored authentication type is the social one.</summary>
    bool IsStoredAuthFacebook { get; }

    /// <summary>The session's authentication is social or the other platform sign-in.</summary>
    bool IsAuthFacebookOrApple { get; }

    void Report(string line);

    /// <summary>Kept for the next initialisation, only when nothing is kept yet.</summary>
    void SetLoginData(string loginData);

    Task<bool> TryLinkFacebook(string accessToken, bool importFriends);

    Task LogOutOfThirdPartyServiceAsync();
}
