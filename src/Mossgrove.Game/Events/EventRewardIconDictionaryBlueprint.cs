using System.Globalization;
using System.Text;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Events;

/// <summary>How one reward type (or one custom reward key) is drawn and named.</summary>
public sealed class EventRewardIconParameter
{
    public string _name = "";
    public EventRewardType RewardType = EventRewardType.Coins;
    public string CustomReward = "";
    public Mould<BaseEventRewardIcon>? RewardIconMould;
    /// <summary>A format with the reward's arguments, "{0} Coins".</summary>
    public string RewardName = "";

    /// <summary>An idle skin is named by the game's handler when it can; otherwise the entry's name formatted.</summary>
    public string GetRewardName(EventRewardParameter reward, object[] args)
    {
        if (RewardType == EventRewardType.IdleSkin && EventManager.Instance?.CustomRewardsHandler?.GetIdleRewardName(reward, args) is { } idle)
            return idle;
        return string.Format(CultureInfo.InvariantCulture, RewardName, args);
    }

    public void SetName(int index) => _name = index + ":\t" + (RewardType == EventRewardType.Custom ? CustomReward : RewardType.ToString());
}

/// <summary>How one chest type is drawn and named.</summary>
public sealed class ChestEventRewardIconParameter
{
    public ChestRewardType ChestType;
    public Mould<BaseEventRewardIcon>? ChestIconMould;
    public string ChestName = "";
}

/// <summary>
/// Reward icons and names by reward type, custom rewards by key, and chest icons by chest type. A new dictionary
/// holds one entry per reward type and one per chest above None, for the content to fill in.
/// </summary>
public sealed class EventRewardIconDictionaryBlueprint : Blueprint
{
    private List<EventRewardIconParameter>? _rewardIconDictionary;
    private List<ChestEventRewardIconParameter>? _chestRewardIconDictionary;

    public EventRewardIconDictionaryBlueprint() => OnLoad();

    public List<EventRewardIconParameter> RewardIcons => _rewardIconDictionary!;
    public List<ChestEventRewardIconParameter> ChestIcons => _chestRewardIconDictionary!;

    protected override void OnLoad()
    {
        _rewardIconDictionary ??= Enum.GetValues<EventRewardType>()
            .Select(t => new EventRewardIconParameter { RewardType = t, RewardIconMould = Mould<BaseEventRewardIcon>.From(InfiniteOrFixedEventRewardIcon.Template) }).ToList();
        _chestRewardIconDictionary ??= Enum.GetValues<ChestRewardType>().Where(t => t != ChestRewardType.None)
            .Select(t => new ChestEventRewardIconParameter { ChestType = t }).ToList();
        for (var i = 0; i < _rewardIconDictionary.Count; i++)
            _rewardIconDictionary[i].SetName(i);
    }

    /// <summary>
    /// The entry for the reward, or none. An idle skin the idle game does not know has none on the main menu, where
    /// it would be claimed; elsewhere it is still shown.
    /// </summary>
    public EventRewardIconParameter? GetRewardIconParameter(EventRewardParameter rewardParameter)
    {
        var list = _rewardIconDictionary!;
        switch (rewardParameter.EventReward)
        {
            case EventRewardType.IdleSkin when Core.LoadingManager.Instance is { IsMainMenuSceneActive: true }
                && EventManager.Instance?.CustomRewardsHandler is { } handler && !handler.IsIdleRewardValid(rewardParameter):
                return null;
            case EventRewardType.Custom:
                return list.FirstOrDefault(e => e.RewardType == EventRewardType.Custom && e.CustomReward == rewardParameter.CustomReward);
            default:
                return list.FirstOrDefault(e => e.RewardType == rewardParameter.EventReward);
        }
    }

    public ChestEventRewardIconParameter? GetChestIconParameter(ChestRewardType type) => _chestRewardIconDictionary!.FirstOrDefault(e => e.ChestType == type);

    public Dictionary<int, EventRewardIconParameter> GetAllIdleSkinIconParameters()
    {
        var result = new Dictionary<int, EventRewardIconParameter>();
        for (var i = 0; i < _rewardIconDictionary!.Count; i++)
            if (_rewardIconDictionary[i].RewardType == EventRewardType.IdleSkin)
                result[i] = _rewardIconDictionary[i];
        return result;
    }

    /// <summary>An authoring aid: entries missing a key, an icon or a name, and repeated custom keys or names.</summary>
    public string Validate()
    {
        var list = _rewardIconDictionary!;
        var reports = new List<string>();
        for (var i = 0; i < list.Count; i++)
        {
            var e = list[i];
            var problems = new StringBuilder();
            if (e.RewardType == EventRewardType.Custom && string.IsNullOrEmpty(e.CustomReward))
                problems.Append("\nMissing Custom Reward");
            if (e.RewardIconMould == null)
                problems.Append("\nMissing Reward Icon");
            if (string.IsNullOrEmpty(e.RewardName))
                problems.Append("\nMissing Reward Name");
            for (var j = i + 1; j < list.Count; j++)
            {
                if (e.RewardType == EventRewardType.Custom && list[j].RewardType == EventRewardType.Custom && e.CustomReward == list[j].CustomReward)
                    problems.Append("\nIdentical Custom Reward at " + j);
                if (!string.IsNullOrEmpty(e.RewardName) && e.RewardName == list[j].RewardName)
                    problems.Append("\nIdentical Reward Name at " + j);
            }
            if (problems.Length > 0)
                reports.Add(i + ":" + problems);
        }
        var text = string.Join("\n\n", reports).TrimEnd();
        return text.Length > 0 ? text : "Dictionary is valid, no duplicate or missing items found.";
    }
}
