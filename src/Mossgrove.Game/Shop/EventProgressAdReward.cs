using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Shop;

/// <summary>
/// The level's event progress as the after-level ad offer sees it: the base amount the level earned for the
/// running collection event, whether the x2 multiplier doubled it, and the bonus a watched ad adds.
/// </summary>
public static class EventProgressAdReward
{
    public const string LAST_GAME_EVENT_PROGRESS = "LAST_GAME_EVENT_PROGRESS";

    static EventProgressAdReward() => Statics.Register(() => (baseReward, eventBoostMultiplier, RewardString) = (null, null, null));

    public static int? baseReward { get; private set; }

    public static bool? eventBoostMultiplier { get; private set; }

    /// <summary>The bonus of the ad watched for this level (a multiplier such as "x2"), or none.</summary>
    public static string? RewardString { get; private set; }

    /// <summary>The last level's record; none when it is absent or unreadable.</summary>
    public static EventLastGameProgressData? ReadLastGameProgress() => EventManager.GetLastLevelEventProgress();

    public static void saveGameProgress()
    {
        RewardString = null;
        var record = ReadLastGameProgress();
        var organizer = EventManager.Instance?.RunningCollectionEvents.FirstOrDefault();
        var goal = organizer?.eventData.eventGoal ?? "";
        baseReward = record != null && organizer != null ? record.GetLastGameGoalCount(goal) : 0;
        eventBoostMultiplier = record != null && organizer != null && record.LastGameProgress.Any(e => e.EventGoalPair.EventGoal == goal && e.Is2XMultiplierActive);
    }

    public static void setReward(string rewardString) => RewardString = rewardString;
}
