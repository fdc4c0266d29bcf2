using System.Text;

namespace Mossgrove.Platform;

/// <summary>
/// Sign in with Apple on a machine that has none: offered only with the local game server, where a sheet marked
/// as a test sign-in answers for the player with a test identity that the local server accepts. A quick login
/// finds no credentials; a stored id reads as authorized until <see cref="Revoke"/>, the stand-in for stopping
/// the sign-in in the device's settings, which is also reported through the revoked-credentials callback.
/// </summary>
public sealed class LocalAppleSignIn : IAppleSignIn
{
    private readonly List<Action> _answers = new();
    private (Action<AppleCredential> Ok, Action<AppleSignInError> Fail)? _waiting;
    private Action<string>? _onRevoked;
    private bool _revoked;

    public bool IsPlatformSupported => GameServerServices.IsLocal;

    /// <summary>Raised when a full login waits for the test sheet's answer.</summary>
    public event Action? SheetRequested;

    public bool IsWaitingForSheet => _waiting is not null;

    public void GetCredentialState(string userId, Action<int> onState, Action<AppleSignInError> onError) =>
        _answers.Add(() => onState(_revoked ? 0 : 1));

    public void QuickLogin(Action<AppleCredential> onCredential, Action<AppleSignInError> onError) =>
        _answers.Add(() => onError(new AppleSignInError("Unknown", "No credentials are stored")));

    public void LoginWithAppleId(Action<AppleCredential> onCredential, Action<AppleSignInError> onError)
    {
        _waiting = (onCredential, onError);
        SheetRequested?.Invoke();
    }

    /// <summary>The sheet's answer: a test identity by name, or null when the player cancelled.</summary>
    public void Answer(string? identity)
    {
        if (_waiting is not { } waiting)
            return;
        _waiting = null;
        _revoked &= identity is null;
        _answers.Add(identity is null
            ? () => waiting.Fail(new AppleSignInError("Canceled", "The sign-in was cancelled"))
            : () => waiting.Ok(new AppleCredential("apple-" + identity, Encoding.UTF8.GetBytes(LocalGameServer.TestTokenPrefix + "apple-" + identity))));
    }

    public void SetCredentialsRevokedCallback(Action<string>? onRevoked) => _onRevoked = onRevoked;

    /// <summary>Stops the test sign-in for this game; the answer arrives with the next update.</summary>
    public void Revoke()
    {
        _revoked = true;
        _answers.Add(() => _onRevoked?.Invoke("revoked"));
    }

    public void Update()
    {
        var due = _answers.ToArray();
        _answers.Clear();
        foreach (var answer in due)
            answer();
    }
}
