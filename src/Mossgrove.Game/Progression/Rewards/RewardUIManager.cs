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

    /// <summary>
    /// Whether anything is still in the air: a flying item or a running coin burst. The popup queue asks it each frame
    /// on the home page, so it walks the flights without a query.
    /// </summary>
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
