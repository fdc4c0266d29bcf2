using Mossgrove.Engine;

namespace Mossgrove.Events2;

/// <summary>Checks, grants and pictures the rewards of this system's configs; the last instance created serves.</summary>
public abstract class EventRewards : SceneActor
{
    private static EventRewards? _instance;

    static EventRewards() => Statics.Register(() => _instance = null);

    public static EventRewards? Instance => _instance != null ? _instance : null;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public abstract void GiveReward(EventReward reward);

    public abstract bool IsValidReward(EventReward reward);

    public abstract Sprite? GetRewardIcon(EventReward reward);
}

/// <summary>
/// The game's reward table: green cash only. The type to check and grant is read from a reward's details, the type
/// to picture from its type, with its details matched against the entry's.
/// </summary>
public sealed class MossgroveEventRewards : EventRewards
{
    public enum RewardType
    {
        NONE = 0,
        CASH_GREEN = 1,
        COUNT = 2,
    }

    public sealed class RewardInfo
    {
        public RewardType RewardType;
        public string RewardDetails = "";
        public Sprite? Icon;
    }

    public Sprite? DefaultRewardIcon;
    public List<RewardInfo> RewardInfos = new();

    public static RewardType GetRewardType(string? rewardString) =>
        Enum.GetValues<RewardType>().FirstOrDefault(t => string.Equals(t.ToString(), rewardString, StringComparison.OrdinalIgnoreCase));

    public override bool IsValidReward(EventReward reward)
    {
        if (Enum.GetNames<RewardType>().Any(n => string.Equals(n, reward.RewardDetails, StringComparison.OrdinalIgnoreCase)))
            return true;
        Log.Error("Error parsing reward type: " + reward.RewardDetails);
        return false;
    }

    public override void GiveReward(EventReward reward)
    {
        if (GetRewardType(reward.RewardDetails) == RewardType.CASH_GREEN)
            Progression.ProgressionHandler.Instance?.AddGreenCash(reward.Amount, "mainGame", "", false);
    }

    public override Sprite? GetRewardIcon(EventReward reward)
    {
        var type = GetRewardType(reward.RewardType);
        if (RewardInfos.FirstOrDefault(i => i.RewardType == type && i.RewardDetails == reward.RewardDetails) is { } info)
            return info.Icon;
        Log.Error("Missing reward icon for reward: " + type);
        return DefaultRewardIcon;
    }
}
