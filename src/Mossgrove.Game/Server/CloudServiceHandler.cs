using System.Collections;
using Mossgrove.Core;

namespace Mossgrove.Server;

/// <summary>
/// The one door to the game server: the authentication, cloud storage and leaderboard services, the online
/// state, and the session operations that the server's implementation supplies.
/// </summary>
public abstract class CloudServiceHandler : SceneActorSingleton<CloudServiceHandler>
{
    public enum OnlineState
    {
        UNKNOWN = 0,
        ONLINE = 1,
        OFFLINE = 2,
    }

    public enum StatusCode
    {
        NONE = 0,
        SUCCESS = 1,
        FAIL = 2,
        OTHER = 3,
    }

    protected string? _loginData;
    protected Action? _isOnlineAction;
    protected bool _lockHandleRefreshExpiration;

    public IAuthenticationService AuthenticationService { get; protected set; } = null!;

    public ICloudIOService CloudIOService { get; protected set; } = null!;

    public ILeaderboardService LeaderboardService { get; protected set; } = null!;

    /// <summary>Nothing announces a change: readers poll it when they open or refresh.</summary>
    public virtual OnlineState OnlineStatus { get; set; }

    /// <summary>True once a session set-up has finished, online or offline; the boot waits for it.</summary>
    public bool Initialized { get; protected set; }

    public abstract Task Initialize();

    public abstract void SetLoginData(string loginData);

    public abstract Task InitializeCloudServiceAsync(AuthTypes authType, string loginData);

    public abstract Task InitializeCloudServiceAsync(string loginData, bool doTryRefresh);

    public abstract string? GetUsername();

    public abstract Task<StatusCode> ChangeUsername(string newName);

    public abstract string? GetUserId();

    public abstract string? GetUserJoinDate();

    public abstract Task<bool> RefreshSessionAsync<T>(T newSession);

    public abstract Task HandleRefreshExpirationAsync();

    public abstract Task RunConnectionCheckAsync(bool runContinuousCheck, object source, Action? preCheckFailAction, Action? isOnlineAction,
        Action? firstCheckFailAction, bool attemptConnectOnSuccess);

    public abstract void StopConnectionCheck(object source, Action? stopAction, bool checkSource);

    public abstract IEnumerator ConnectionCheckRunner(object source, Action? firstFailAction, bool attemptConnectOnSuccess);

    public abstract Task<OnlineState> HasInternetConnectionAsync();

    public abstract Task OnConnectionReachedAsync(object source, bool attemptConnectOnSuccess, bool forceStopConnectionCheck);

    /// <summary>Forgets the login data and the set-up, so that the next boot opens a new session (after a deletion).</summary>
    public virtual void Reset()
    {
        _loginData = null;
        Initialized = false;
    }
}
