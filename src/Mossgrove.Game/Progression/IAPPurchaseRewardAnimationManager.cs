using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.UI;

namespace Mossgrove.Progression;

/// <summary>
/// Presents a bundle of rewards from a purchase, an ad or a live event on the main menu: coins burst to their counter,
/// the other rewards pop up at fixed points one after another and then fly to their counters, last first. The givers
/// have booked the rewards; the popup queue waits while the show runs.
/// </summary>
public sealed partial class IAPPurchaseRewardAnimationManager : SceneActor
{
    private static IAPPurchaseRewardAnimationManager? _instance;

    private List<SceneNode> _rewardSpawnPoints = new();
    private string _popUpSfx = "reward_pop";
    private float _delayAfterCoins = 0.8f;
    private float _iconSpawnDelay = 0.2f;
    private float _delayAfterSpawns = 0.4f;
    private float _iconCollectDelay = 0.2f;
    private List<EventRewardParameter> _rewardParameters = new();
    private List<BaseEventRewardIcon> _rewardIcons = new();
    private int _spawnIndex;
    private int _numFinishedAnimating;
    private bool _isAnimatingReward;
    private Action? _onCompleteAction;
    private string? _idlePayoutEventID;
    private RewardUIManager? _rewards;
    private int? _recordsAtFlight;

    static IAPPurchaseRewardAnimationManager() => Statics.Register(() => _instance = null);

    public static IAPPurchaseRewardAnimationManager? Instance => _instance != null ? _instance : null;

    public bool IsAnimatingReward => _isAnimatingReward;

    public Action? OnCompleteAction { get => _onCompleteAction; set => _onCompleteAction = value; }

    public IReadOnlyList<BaseEventRewardIcon> RewardIcons => _rewardIcons;

    public int NumFinishedAnimating => _numFinishedAnimating;

    private Func<EventRewardType, SceneNode?> _flyToForCurrentPage = _ => null;

    /// <summary>The spawn points, the reward presenter, and where each reward type flies on the page in front.</summary>
    public void Configure(List<SceneNode> spawnPoints, RewardUIManager rewards, Func<EventRewardType, SceneNode?> flyToForCurrentPage)
    {
        _rewardSpawnPoints = spawnPoints;
        _rewards = rewards;
        _flyToForCurrentPage = flyToForCurrentPage;
    }

    protected override void Awake() => _instance = this;

    protected override void Start()
    {
        _rewardParameters = new List<EventRewardParameter>();
        _rewardIcons = new List<BaseEventRewardIcon>();
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    public void AddRewardParameter(EventRewardParameter rewardParam) => _rewardParameters.Add(rewardParam);

    public void SetIdlePayoutEventID(string? eventID) => _idlePayoutEventID = eventID;

    private Point2? _coinBurstOrigin;

    /// <summary>
    /// Where the next show's coins burst from (the shop card that sold them), in world units; only a show that stays on
    /// the page, where that card still stands, uses it. Without one they burst from the middle of the screen.
    /// </summary>
    public void SetCoinBurstOrigin(Point2 worldPosition) => _coinBurstOrigin = worldPosition;

    public Point2? CoinBurstOrigin => _coinBurstOrigin;

    /// <summary>Starts the show; unless asked to stay (a purchase collected in the shop), the menu moves to its home page.</summary>
    public void DistributeRewards(bool stayOnPage = false)
    {
        if (_isAnimatingReward || (_rewardParameters.Count == 0 && string.IsNullOrEmpty(_idlePayoutEventID)))
            return;
        _isAnimatingReward = true;
        if (_rewardParameters.Count == 0)
        {
            OnFinish(0);
            return;
        }
        if (!stayOnPage)
        {
            _coinBurstOrigin = null;
            MainMenuInputController.Instance?.GoToPageImmediate((int)MainMenuPageType.CENTER);
        }
        StartRoutine(DoDistributeRewards());
    }

    public void OnFlyComplete()
    {
        // A landing after the show ended (more records than spawn points) must not count toward the next show.
        if (!_isAnimatingReward)
            return;
        _numFinishedAnimating++;
        var records = _recordsAtFlight ?? _rewardParameters.Count;
        if (_numFinishedAnimating >= Math.Min(records, _rewardSpawnPoints.Count))
            OnFinish(0.5f);
    }

    public void OnFinish(float idleRewardWaitTime)
    {
        _isAnimatingReward = false;
        _numFinishedAnimating = 0;
        _spawnIndex = 0;
        _recordsAtFlight = null;
        _rewardParameters.Clear();
        _rewardIcons.Clear();
        if (EventManager.Instance?.CustomRewardsHandler is { } handler && handler.HasIdlePayout(_idlePayoutEventID))
            StartRoutine(PresentIdleRewards(idleRewardWaitTime, handler));
        else
        {
            MainMenuInputController.Instance?.EnableMainMenuInput();
            _idlePayoutEventID = null;
        }
        var complete = _onCompleteAction;
        _onCompleteAction = null;
        complete?.Invoke();
    }
}
