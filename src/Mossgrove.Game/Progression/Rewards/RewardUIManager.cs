using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>
/// Flies the rewards the player receives on the main menu to the counters they feed, from templates and destinations
/// kept under named keys, and keeps the registry of running coin flights.
/// </summary>
public sealed partial class RewardUIManager : SceneActor
{
    public enum RewardType
    {
        NONE = 0,
        COIN = 1,
        STAR = 2,
        BOOST = 3,
        POWERUP = 4,
        CURRENCY_2 = 5,
        LIVES = 6,
        CURRENCY_3 = 7,
    }

    /// <summary>One kind of flying item under a key: how to make it and where it flies.</summary>
    public sealed record FlyToInfo(RewardType RewardType, Func<SceneNode, RewardItemUI> Template, SceneNode Destination);

    public sealed class RewardTypeKeyedInfo
    {
        public string Key = "";
        public List<FlyToInfo> Infos = new();
    }

    public sealed class CoinRewardManagerWithKey
    {
        public string Key = "";
        public bool OnlyOneWithThisKey;
        /// <summary>A coin of the burst; a kind derived from the flying sprite (a season token) has its own.</summary>
        public Events.Mould<FlyToTargetUI> Coin = null!;
        public SceneNode Destination = null!;
    }

    private static RewardUIManager? _instance;

    private readonly List<RewardTypeKeyedInfo> _rewardTypeKeyedInfos = new();
    private readonly List<CoinRewardManagerWithKey> _coinRewardKeyedManagers = new();
    private SceneNode _activeFlyingRewardsTransform = null!;
    private SceneNode _defaultCoinParent = null!;
    private readonly Dictionary<string, List<CoinRewardUIManager>> _coinRewardUIManagers = new();

    static RewardUIManager() => Statics.Register(() => _instance = null);

    public static RewardUIManager? Instance => _instance != null ? _instance : null;

    public List<RewardTypeKeyedInfo> RewardTypeKeyedInfos => _rewardTypeKeyedInfos;

    public List<CoinRewardManagerWithKey> CoinRewardKeyedManagers => _coinRewardKeyedManagers;

    public SceneNode ActiveFlyingRewards => _activeFlyingRewardsTransform;

    public void Configure(SceneNode activeFlyingRewards, SceneNode defaultCoinParent)
    {
        _activeFlyingRewardsTransform = activeFlyingRewards;
        _defaultCoinParent = defaultCoinParent;
    }

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    private bool _holdingCards;

    /// <summary>
    /// Whether the home page's cards wait: they are held (see <see cref="HoldCards"/>) and something is still in the
    /// air. A hold lapses once nothing flies, so one never let go cannot keep the cards back. The popup queue asks it
    /// each frame on the home page.
    /// </summary>
    public bool HoldsCards
    {
        get
        {
            if (_holdingCards && !HasActiveRewards())
                _holdingCards = false;
            return _holdingCards;
        }
    }

    /// <summary>
    /// Holds the home page's cards back until <see cref="ReleaseCards"/>, or until nothing flies: the green cash a won
    /// level hands over flies while the visit's cards come due, and a card that opened over it had the bill and its
    /// "+10" fly across it. Rewards a dialog pays as it shows hold nothing, so the next dialog takes over from it under
    /// its shade.
    /// </summary>
    public void HoldCards() => _holdingCards = true;

    public void ReleaseCards() => _holdingCards = false;

    /// <summary>Whether anything is still in the air: a flying item or a running coin burst; walked without a query.</summary>
    public bool HasActiveRewards()
    {
        if (_coinRewardUIManagers.Count > 0)
            return true;
        var flights = _activeFlyingRewardsTransform.Children;
        for (var i = 0; i < flights.Count; i++)
        {
            if (flights[i] is { ActiveSelf: true })
                return true;
        }
        return false;
    }

    /// <summary>Whether a coin burst under the key would start now: the key is known and no exclusive burst of it runs.</summary>
    public bool CanSpawnCoinReward(string key) =>
        CanAddCoinManager(key) && _coinRewardKeyedManagers.Any(e => string.Equals(e.Key, key, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether a flying item of that type has a template and a destination under the key.</summary>
    public bool CanSpawnReward(string key, RewardType type) => type != RewardType.COIN && FindInfo(key, type) is not null;

    public bool CanAddCoinManager(string key) =>
        !(_coinRewardUIManagers.TryGetValue(key, out var running) && running.Count > 0 && running[0].OnlyOneWithThisKey);

    public void AddCoinManager(string key, CoinRewardUIManager manager)
    {
        if (!_coinRewardUIManagers.TryGetValue(key, out var list))
            _coinRewardUIManagers[key] = list = new List<CoinRewardUIManager>();
        list.Add(manager);
    }

    public void RemoveCoinManager(string key, CoinRewardUIManager manager)
    {
        if (!_coinRewardUIManagers.TryGetValue(key, out var list))
            return;
        list.Remove(manager);
        if (list.Count == 0)
            _coinRewardUIManagers.Remove(key);
    }

    private FlyToInfo? FindInfo(string key, RewardType type)
    {
        FlyToInfo? found = null;
        foreach (var group in _rewardTypeKeyedInfos)
            if (string.Equals(group.Key, key, StringComparison.OrdinalIgnoreCase) && group.Infos.FirstOrDefault(i => i.RewardType == type) is { } info)
                found = info;
        return found;
    }
}
