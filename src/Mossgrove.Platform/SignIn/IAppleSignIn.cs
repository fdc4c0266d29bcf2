namespace Mossgrove.Platform;

/// <summary>The Apple id credential of a sign-in: the user id and the identity token's bytes (UTF-8 text).</summary>
public sealed record AppleCredential(string UserId, byte[] IdentityToken);

/// <summary>A failed Apple request, with the authorization error's code.</summary>
public sealed record AppleSignInError(string Code, string Text);

/// <summary>
/// Sign in with Apple. Every answer is held until <see cref="Update"/>, which the caller runs each frame, so
/// that all callbacks arrive on the main thread. Credential states: revoked 0, authorized 1, not found 2, transferred 3.
/// </summary>
public interface IAppleSignIn
{
    bool IsPlatformSupported { get; }

    void GetCredentialState(string userId, Action<int> onState, Action<AppleSignInError> onError);

    void QuickLogin(Action<AppleCredential> onCredential, Action<AppleSignInError> onError);

    /// <summary>The full login, asking for the e-mail scope only.</summary>
    void LoginWithAppleId(Action<AppleCredential> onCredential, Action<AppleSignInError> onError);

    void SetCredentialsRevokedCallback(Action<string>? onRevoked);

    void Update();
}
