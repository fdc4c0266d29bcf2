using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.Server;

/// <summary>
/// The sign-in sheet of the local server, marked as a test sign-in: it stands in for the Facebook and Apple
/// prompts and lets the player sign in as one of three test players, so that linking, switching and signing out
/// can be played. It exists only while the game talks to the local server.
/// </summary>
public sealed partial class TestSignInSheet : SceneActor
{
    public static readonly string[] Identities = { "A", "B", "C" };

    private DialogFrame _frame = null!;
    private Label _prompt = null!;
    private TaskCompletionSource<string?>? _answer;

    public static TestSignInSheet? Instance { get; private set; }

    static TestSignInSheet() => Statics.Register(() => Instance = null);

    public bool IsShown => _frame.IsShown;

    protected override void Awake()
    {
        Instance = this;
        World.Current.Scenes.KeepAcrossLoads(Node);
        if (BootServices.Facebook is LocalFacebookClient facebook)
            facebook.AskIdentity = () => Ask("Facebook");
        if (BootServices.AppleSignIn is LocalAppleSignIn apple)
            apple.SheetRequested += () => AnswerApple(apple).Forget("Test Apple sign-in");
    }

    private async Task AnswerApple(LocalAppleSignIn apple) => apple.Answer(await Ask("Apple"));

    /// <summary>Shows the sheet for a provider; the task ends with the chosen test player, or null when closed.</summary>
    public Task<string?> Ask(string provider)
    {
        _answer?.TrySetResult(null);
        _answer = new TaskCompletionSource<string?>();
        _prompt.Text = $"Test sign-in with {provider}.\nNo real account is used: choose a test player.";
        _frame.Show();
        return _answer.Task;
    }

    private void Choose(string? identity)
    {
        _frame.Hide();
        var answer = _answer;
        _answer = null;
        answer?.TrySetResult(identity is null ? null : "player-" + identity.ToLowerInvariant());
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }
}
