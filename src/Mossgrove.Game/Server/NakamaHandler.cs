/*
 * Holds the set-up, settings and token storage of the server connection. Awake finds or adds the
 * helper components and publishes them as services. Initialize then runs
 * InitializeCloudServiceAsync, which builds client and socket, tests the internet and either
 * settles offline with a background check or hands over to TryConnect. CanInitialize guards that
 * path, so a start is refused while another one runs or a session exists. ReadToken and
 * WriteTokens carry the tokens from one run of the game to the next.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Platform;
using Nakama;

namespace Mossgrove.Server;

/// <summary>
/// The game's session with its server: builds the client and socket, opens the session at boot (restored,
/// refreshed or new), starts the meta-game client, keeps the session fresh and checks the connection.
/// </summary>
public partial class NakamaHandler : CloudServiceHandler
{
    public const string LOG_CODE = "<color=#77DD77>[NakamaHandler] </color>";
    public const string AUTH_TOKEN_KEY = "nakama.authToken";
    public const string REFRESH_TOKEN_KEY = "nakama.refreshToken";
    public const string DEVICE_ID_KEY = "nakama.deviceId";

    private readonly NakamaGameConnection _connection = new();
    private NakamaDataManager _dataManager = null!;
    private NakamaAuthenticator _authenticator = null!;
    private int _clientTimeoutSeconds = 10;
    private int _retryDelayMs = 250;
    private int _maxRetries = 5;
    /// <summary>
    /// True from the start of a set-up or renewed sign-in until it has settled; SetInitStatus
    /// lowers it at the end of a boot.
    /// </summary>
    private bool _initializing;

    public static string PROD_SCHEME => ServiceSettings.Current.Get(ServiceKeys.GameServerScheme, GameServerServices.DefaultScheme);

    public static string PROD_SERVER_IP => ServiceSettings.Current.Get(ServiceKeys.GameServerHost);

    public static int PROD_PORT_NUMBER => (int)ServiceSettings.Current.GetNumber(ServiceKeys.GameServerPort, GameServerServices.DefaultPort);

    public static string PROD_SERVER_KEY => GameServerServices.ServerKey;

    public static string PROD_HTTP_KEY => GameServerServices.HttpKey;

    public NakamaGameConnection Connection => _connection;

    /// <summary>The meta-game client once started.</summary>
    public MetaGameSystems? LiveOpsSystem { get; set; }

    /// <summary>Installed by the leaderboard page; run after a name change.</summary>
    public Action? RefreshLeaderboardAction { get; set; }

    /// <summary>
    /// Initialized plays no part here: a start that ended offline without a session can be tried
    /// again through InitializeCloudServiceAsync, although Initialize itself would return at once.
    /// </summary>
    private bool CanInitialize => !_initializing && _connection.Session is null;

    protected override void Awake()
    {
        if (!SetInstance())
            return;
        // Components already on the node are reused, so one set up there in advance is not
        // doubled.
        _dataManager = Node.GetComponent<NakamaDataManager>() ?? Node.AddComponent<NakamaDataManager>();
        _authenticator = Node.GetComponent<NakamaAuthenticator>() ?? Node.AddComponent<NakamaAuthenticator>();
        AuthenticationService = _authenticator;
        // One component serves both storage and leaderboards.
        CloudIOService = _dataManager;
        LeaderboardService = _dataManager;
        Initialized = false;
        _initializing = false;
        FacebookHandler.Session = new FacebookSessionBridge(this);
    }

    public override async Task Initialize()
    {
        if (Initialized)
            return;
        await InitializeCloudServiceAsync(_loginData ?? "", true);
        // The login data is used for one start; clearing it lets SetLoginData accept a new value.
        _loginData = null;
    }

    /// <summary>
    /// The first value wins: setting "a" and then "b" before Initialize keeps "a".
    /// </summary>
    public override void SetLoginData(string loginData) => _loginData ??= loginData;

    public override async Task InitializeCloudServiceAsync(AuthTypes authType, string loginData)
    {
        if (!CanInitialize)
            return;
        // The type is set only after the guard, so a refused call leaves the current one alone.
        // Passing false then skips the stored tokens, because they may belong to another way of
        // signing in.
        _authenticator.AuthType = authType;
        await InitializeCloudServiceAsync(loginData, false);
    }

    public override async Task InitializeCloudServiceAsync(string loginData, bool doTryRefresh)
    {
        if (!CanInitialize)
            return;
        // Raised before the first await; otherwise a second call could pass the guard and build a
        // second client.
        _initializing = true;
        var client = GameServerServices.CreateClient(autoRefreshSession: true);
        client.Timeout = _clientTimeoutSeconds;
        client.Logger = new EngineNakamaLogger(LOG_CODE);
        client.GlobalRetryConfiguration = NewRetryConfiguration(_retryDelayMs, _maxRetries);
        _connection.SetClient(client);
        var socket = GameServerServices.CreateSocket(client);
        OnlineStatus = await HasInternetConnectionAsync();
        if (OnlineStatus != OnlineState.ONLINE)
        {
            // The offline start is settled first, so the local data is initialised before the
            // background check begins.
            await SetInitStatus(false);
            StartBackgroundCheck(this, null, true);
            return;
        }
        await TryConnect(client, socket, loginData, doTryRefresh);
    }

    /// <summary>
    /// The retry callback does nothing. Full jitter randomises the waits, so that many clients
    /// failing together do not retry in step.
    /// </summary>
    internal static RetryConfiguration NewRetryConfiguration(int baseDelayMs, int maxRetries) =>
        new(baseDelayMs, maxRetries, (_, _) => { }, RetryJitter.FullJitter);

    /// <summary>
    /// Removes the device id along with both tokens, so the next start finds neither a stored
    /// session to restore nor the old device id.
    /// </summary>
    public void Logout()
    {
        _connection.Logout();
        Prefs.DeleteKey(DEVICE_ID_KEY);
        World.Current.Protected.DeleteKey(AUTH_TOKEN_KEY);
        World.Current.Protected.DeleteKey(REFRESH_TOKEN_KEY);
    }

    /// <summary>Only errors are written; the other kinds are dropped.</summary>
    public static void LogMessage(string message, LogType messageType)
    {
        if (messageType == LogType.ERROR)
            Log.Error(LOG_CODE + message);
    }

    /// <summary>A token of the protected store; one found in the settings store is moved there once.</summary>
    internal static string ReadToken(string key)
    {
        var store = World.Current.Protected;
        if (Prefs.HasKey(key))
        {
            // Copied before it is deleted, so an interruption between the two steps cannot lose
            // the token. A value in the settings store overwrites one already in the protected
            // store.
            store.SetString(key, Prefs.GetString(key));
            Prefs.DeleteKey(key);
        }
        return store.GetString(key);
    }

    /// <summary>
    /// With authToo false only the refresh token is written and the stored auth token stays as it
    /// was.
    /// </summary>
    internal static void WriteTokens(ISession session, bool authToo = true)
    {
        if (authToo)
            World.Current.Protected.SetString(AUTH_TOKEN_KEY, session.AuthToken);
        World.Current.Protected.SetString(REFRESH_TOKEN_KEY, session.RefreshToken);
    }
}

public enum LogType
{
    NONE = 0,
    WARNING = 1,
    ERROR = 2,
}
