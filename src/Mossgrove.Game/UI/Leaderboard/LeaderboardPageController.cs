using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Server;

namespace Mossgrove.UI;

/// <summary>
/// The global leaderboards page: the best-win-streak board of all players, the player's own row pinned apart, and the
/// same board among Facebook friends. Loads run one update at a time, in a fixed order, under one cancellation source.
/// </summary>
public sealed partial class LeaderboardPageController : MultiTabPageController
{
    public const int LEADERBOARD_ENTRY_LIMIT = 100;
    public const int RETRY_LIMIT = 5;
    public const string GLOBAL_LEADERBOARD = "global_leaderboard";
    public const string GLOBAL_WIN_STREAK_LEADERBOARD = "global_win_streak_leaderboard";

    private SceneNode[] _unselectedTabButtonObjects = Array.Empty<SceneNode>();
    private SceneNode[] _selectedTabButtonObjects = Array.Empty<SceneNode>();
    private Template<GlobalLeaderboardEntry> _entryTemplate = GlobalLeaderboardEntry.Template;
    // The levels board has loads of its own but no tab: an update never asks for it.
    private NestedScrollRect? _globalLeaderboardScrollRect = null;
    private NestedScrollRect _globalWinStreakLeaderboardScrollRect = null!;
    private NestedScrollRect _friendLeaderboardScrollRect = null!;
    private GlobalLeaderboardEntry? _globalLevelLeaderboardUserEntry = null;
    private GlobalLeaderboardEntry _globalWinStreakLeaderboardUserEntry = null!;
    private SceneNode _friendsNotConnectedObject = null!;
    private SceneNode _mainLeaderboardUI = null!;
    private SceneNode _noInternetConnectionPanel = null!;
    private SceneNode _bufferSpinner = null!;
    private ProfileAvatarLibraryBlueprint _avatarLibrary = null!;
    private RectBox _openPlaces = null!;
    private readonly List<GlobalLeaderboardEntry> _openPlaceRows = new();

    private CloudServiceHandler? _cloudServiceHandler;
    private List<GlobalLeaderboardEntry>? _globalLevelLeaderboardEntries;
    private List<GlobalLeaderboardEntry>? _globalWinStreakLeaderboardEntries;
    private List<GlobalLeaderboardEntry>? _friendLeaderboardEntries;
    private LeaderboardUpdateType _remainingProcesses;
    private LeaderboardUpdateType _updatingProcesses;
    private bool _isUpdating;
    private bool _isSetUp;
    private CancellationTokenSource? _cancellationTokenSource;
    private bool _woken;
    private bool _destroyed;

    public bool IsSetUp => _isSetUp;

    public bool IsUpdating => _isUpdating;

    public bool IsNoInternetShown => _noInternetConnectionPanel.ActiveSelf;

    public bool IsSpinnerShown => _bufferSpinner.ActiveSelf;

    public IReadOnlyList<GlobalLeaderboardEntry> WinStreakRows => _globalWinStreakLeaderboardEntries ?? new();

    public GlobalLeaderboardEntry UserRow => _globalWinStreakLeaderboardUserEntry;

    public NestedScrollRect WinStreakScroll => _globalWinStreakLeaderboardScrollRect;

    /// <summary>Whether the card saying how to get on the board shows under a short board.</summary>
    public bool IsOpenPlacesShown => _openPlaces.Node.ActiveSelf;

    /// <summary>The open places drawn under a short board's last row.</summary>
    public int OpenPlacesShown => _openPlaceRows.Count(r => r.Node.ActiveSelf);

    // The page is woken by its builder once its fields are set, since the components are made before them.
    protected override void Awake() { }

    public void Wake()
    {
        if (_woken)
            return;
        _woken = true;
        _cloudServiceHandler = CloudServiceHandler.HasInstance ? CloudServiceHandler.Instance : null;
        if (_cloudServiceHandler != null)
        {
            _isUpdating = false;
            _isSetUp = false;
            _remainingProcesses = LeaderboardUpdateType.EVERYTHING;
            _cloudServiceHandler.AuthenticationService?.AddListenerOnAuth(AuthTypes.FACEBOOK, OnConnectToFacebook);
            SetFriendsList(FacebookHandler.IsLoggedIntoFacebook());
            SetConnectionPanels();
            if (_cloudServiceHandler is NakamaHandler nakama)
                nakama.RefreshLeaderboardAction = RefreshLeaderboards;
        }
        base.Awake();
        SwitchTabsInternal(_activeTabIndex);
    }

    protected override void Start()
    {
        Wake();
        if (_cloudServiceHandler != null && _cloudServiceHandler.OnlineStatus == CloudServiceHandler.OnlineState.ONLINE)
            UpdateLeaderboards(FacebookHandler.IsLoggedIntoFacebook()).Forget("Leaderboards");
    }

    public override void OnPageFocus()
    {
        // The player may have picked another avatar since the rows were filled; their own rows show it at once.
        ShowOwnAvatar();
        if (_cloudServiceHandler == null)
            return;
        _cloudServiceHandler.RunConnectionCheckAsync(true, this,
            preCheckFailAction: () => _bufferSpinner.SetActive(true),
            isOnlineAction: () =>
            {
                _bufferSpinner.SetActive(false);
                // A regained connection must also bring the boards back in place of the no-internet panel.
                SetConnectionPanels();
                if (!_isSetUp)
                    RefreshLeaderboards();
            },
            firstCheckFailAction: () =>
            {
                _bufferSpinner.SetActive(false);
                SetConnectionPanels();
            },
            attemptConnectOnSuccess: true).Forget("Leaderboard connection check");
    }

    public override void OnPageLoseFocus() =>
        _cloudServiceHandler?.StopConnectionCheck(this, () => _bufferSpinner.SetActive(false), true);

    public void RefreshLeaderboards()
    {
        if (_cloudServiceHandler == null)
            return;
        SetFriendsList(FacebookHandler.IsLoggedIntoFacebook());
        SetConnectionPanels();
        if (_cloudServiceHandler.OnlineStatus == CloudServiceHandler.OnlineState.ONLINE)
            UpdateLeaderboards(FacebookHandler.IsLoggedIntoFacebook()).Forget("Leaderboards");
    }

    protected override void SwitchTabsInternal(int nextTabIndex)
    {
        if (_unselectedTabButtonObjects.Length != _selectedTabButtonObjects.Length)
            return;
        for (var i = 0; i < _selectedTabButtonObjects.Length; i++)
        {
            _selectedTabButtonObjects[i].SetActive(i == nextTabIndex);
            _unselectedTabButtonObjects[i].SetActive(i != nextTabIndex);
        }
    }

    private async void OnConnectToFacebook()
    {
        SetFriendsList(true);
        var source = new CancellationTokenSource();
        _cancellationTokenSource = source;
        try
        {
            await UpdateFriendLeaderboard(GLOBAL_WIN_STREAK_LEADERBOARD, LeaderboardUpdateType.FRIEND_WIN_STREAK, source.Token);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        if (Stopped(source.Token))
        {
            source.Dispose();
            if (_cancellationTokenSource == source)
                _cancellationTokenSource = null;
        }
    }

    protected override void OnDestroy()
    {
        if (_cloudServiceHandler == null)
            return;
        // The loads stop at their next step; cancelling the call in flight would have the service report an error.
        _destroyed = true;
        _cloudServiceHandler.AuthenticationService?.RemoveListenerOnAuth(AuthTypes.FACEBOOK, OnConnectToFacebook);
        if (_cloudServiceHandler is NakamaHandler nakama && nakama.RefreshLeaderboardAction == RefreshLeaderboards)
            nakama.RefreshLeaderboardAction = null;
    }

    private bool Stopped(CancellationToken token) => token.IsCancellationRequested || _destroyed;

    private void SetConnectionPanels()
    {
        var online = _cloudServiceHandler?.OnlineStatus == CloudServiceHandler.OnlineState.ONLINE;
        _noInternetConnectionPanel.SetActive(!online);
        _mainLeaderboardUI.SetActive(online);
    }

    private void SetFriendsList(bool signedIn)
    {
        _friendsNotConnectedObject.SetActive(!signedIn);
        _friendLeaderboardScrollRect.Node.SetActive(signedIn);
    }
}
