using System.Text;

namespace Mossgrove.Platform;

/// <summary>
/// Sign in with Apple on a machine that has none: offered only with the local game server, where a sheet marked
/// as a test sign-in answers for the player with a test identity that the local server accepts. Nothing is
/// remembered by the provider itself: a quick login finds no credentials and a stored id reads as authorized.
/// </summary>
public sealed class LocalAppleSignIn : IAppleSignIn
{
    private readonly List<Action> _answers = new();
    private (Action<AppleCredential> Ok, Action<AppleSignInError> Fail)? _waiting;

    public bool IsPlatformSupported => GameServerServices.IsLocal;

    /// <summary>Raised when a full login waits for the test sheet's answer.</summary>
    public event Action? SheetRequested;

    public bool IsWaitingForSheet => _waiting is not null;

    public void GetCredentialState(string userId, Action<int> onState, Action<AppleSignInError> onError) => _answers.Add(() => onState(1));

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
        _answers.Add(identity is null
            ? () => waiting.Fail(new AppleSignInError("Canceled", "The sign-in was cancelled"))
            : () => waiting.Ok(new AppleCredential("apple-" + identity, Encoding.UTF8.GetBytes(LocalGameServer.TestTokenPrefix + "apple-" + identity))));
    }

    public void SetCredentialsRevokedCallback(Action<string>? onRevoked) { }

    public void Update()
    {
        var due = _answers.ToArray();
        _answers.Clear();
        foreach (var answer in due)
            answer();
    }
}
