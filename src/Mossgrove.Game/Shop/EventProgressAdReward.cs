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

    /// <summary>How a watched ad changes the level's event progress.</summary>
    public enum BonusType { NONE = 0, ADD = 1, MULTIPLY = 2 }

    static EventProgressAdReward() => Statics.Register(reset);

    public static BonusType bonusType { get; private set; }

    public static int bonusAmount { get; private set; }

    /// <summary>The bonus as the player reads it, "+N" or "xN"; empty without one.</summary>
    public static string rewardString => RewardString ?? "";

    /// <summary>The level's progress with the ad bonus in force: unchanged, plus N or times N.</summary>
    public static int calculateReward(int baseReward) => bonusType switch
    {
        BonusType.NONE => baseReward,
        BonusType.ADD => baseReward + bonusAmount,
        BonusType.MULTIPLY => baseReward * bonusAmount,
        _ => throw new InvalidOperationException("Unhandled reward type: " + bonusType),
    };

    /// <summary>No bonus, no base amount, no x2 flag: what the level after the next starts from.</summary>
    public static void reset()
    {
        (baseReward, eventBoostMultiplier, RewardString) = (null, null, null);
        (bonusType, bonusAmount) = (BonusType.NONE, 0);
    }

    public static int? baseReward { get; private set; }

    public static bool? eventBoostMultiplier { get; private set; }

    /// <summary>The bonus of the ad watched for this level (a multiplier such as "x2"), or none.</summary>
    public static string? RewardString { get; private set; }

    /// <summary>The last level's record; none when it is absent or unreadable.</summary>
    public static EventLastGameProgressData? ReadLastGameProgress() => EventManager.GetLastLevelEventProgress();

    public static void saveGameProgress()
    {
        RewardString = null;
        (bonusType, bonusAmount) = (BonusType.NONE, 0);
        var record = ReadLastGameProgress();
        var organizer = EventManager.Instance?.RunningCollectionEvents.FirstOrDefault();
        var goal = organizer?.EventGoal ?? "";
        baseReward = record != null && organizer != null ? record.GetLastGameGoalCount(goal) : 0;
        eventBoostMultiplier = record != null && organizer != null && record.LastGameProgress.Any(e => e.EventGoalPair.EventGoal == goal && e.Is2XMultiplierActive);
    }

    /// <summary>Takes the watched ad's bonus, "+N" or "xN"; any other text is no bonus.</summary>
    public static void setReward(string rewardString)
    {
        RewardString = rewardString;
        var text = rewardString?.Trim() ?? "";
        var amount = text.Length > 1 && int.TryParse(text[1..], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;
        (bonusType, bonusAmount) = text.Length > 1 && amount > 0 ? text[0] switch
        {
            '+' => (BonusType.ADD, amount),
            'x' or 'X' => (BonusType.MULTIPLY, amount),
            _ => (BonusType.NONE, 0),
        } : (BonusType.NONE, 0);
    }
}
