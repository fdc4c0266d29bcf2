using Mossgrove.Engine;

namespace Mossgrove.Platform;

/// <summary>
/// The sign-in client of this build. It initialises on a later frame and, until a sign-in sheet answers for
/// the player, every login ends as cancelled. Tests set <see cref="AcceptLogins"/> to sign in. No token leaves
/// this object and none is recorded.
/// </summary>
public sealed class LocalFacebookClient(JsonLinesFile record) : LocalService(record), IFacebookClient
{
    private const string TokenKey = "localFacebook.token";

    private string? _token;
    private bool _limited;

    public bool AcceptLogins { get; set; }

    /// <summary>The test identity a sign-in stands for; the local game server knows a player by it.</summary>
    public string Identity { get; set; } = "player";

    /// <summary>The test sign-in sheet: answers with the identity the player chose, or null when cancelled.</summary>
    public Func<Task<string?>>? AskIdentity { get; set; }

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => _token is not null;

    public string? AccessToken => _limited ? null : _token;

    public string? AuthenticationToken => _limited ? _token : null;

    public void Init(Action onInitialized, Action<bool> onHideUnity)
    {
        ThrowIfFailing();
        Later().Forget("Sign-in client start");

        async Task Later()
        {
            await GameTask.NextFrame();
            // A sign-in lasts across launches, as the provider's own login would.
            var kept = World.Current.Protected.GetString(TokenKey);
            if (_token is null && kept.Length > 0)
                _token = kept;
            IsInitialized = true;
            onInitialized();
        }
    }

    public void SetDataProcessingOptions(IReadOnlyList<string> options, int country, int state) =>
        Record.Append("data-processing", new Dictionary<string, object?> { ["options"] = options, ["country"] = country, ["state"] = state });

    public void ActivateApp() => Record.Append("activate", new Dictionary<string, object?>());

    public async Task<bool> LogInAsync(IReadOnlyList<string> readPermissions, bool limited)
    {
        ThrowIfFailing();
        await GameTask.NextFrame();
        var accepted = AcceptLogins;
        if (!accepted && AskIdentity is { } ask && await ask() is { } chosen)
        {
            Identity = chosen;
            accepted = true;
        }
        Record.Append("login", new Dictionary<string, object?> { ["limited"] = limited, ["accepted"] = accepted });
        if (accepted)
        {
            _limited = limited;
            _token = LocalGameServer.TestTokenPrefix + "facebook-" + Identity;
            World.Current.Protected.SetString(TokenKey, _token);
        }
        return IsLoggedIn;
    }

    public void LogOut()
    {
        _token = null;
        World.Current.Protected.DeleteKey(TokenKey);
        Record.Append("logout", new Dictionary<string, object?>());
    }
}
