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

    /// <summary>The last level's count for a red-gems, green-gems or helicopters event (the first such entry), else 0.</summary>
    public static void saveGameProgress()
    {
        RewardString = null;
        (bonusType, bonusAmount) = (BonusType.NONE, 0);
        var entry = ReadLastGameProgress() is { } record ? getRewardStatData(record) : null;
        baseReward = entry?.LastGameGoalCount ?? 0;
        eventBoostMultiplier = entry?.Is2XMultiplierActive ?? false;
    }

    public static EventLastGameStatData? getRewardStatData(EventLastGameProgressData progress) => progress.LastGameProgress.FirstOrDefault(isEventType);

    public static bool isEventType(EventLastGameStatData entry) =>
        (entry.EventGoalPair.EventGoal ?? "").ToUpperInvariant() is "REDGEMS" or "GREENGEMS" or "HELICOPTERSMADE";

    /// <summary>Takes the watched ad's bonus, "+N" or "xN".</summary>
    public static void setReward(string rewardString)
    {
        RewardString = rewardString;
        bonusType = parseRewardType(rewardString ?? "");
        bonusAmount = parseRewardAmount(rewardString ?? "");
        // A bonus that cannot be read is no bonus: the level's plain progress counts, and play goes on.
        if (bonusAmount <= 0)
            bonusType = BonusType.NONE;
    }

    public static BonusType parseRewardType(string text)
    {
        var first = text.Length > 0 ? char.ToUpperInvariant(text[0]) : ' ';
        switch (first)
        {
            case '+':
                return BonusType.ADD;
            case 'X':
                return BonusType.MULTIPLY;
            default:
                Log.Error("Unexpected Reward Type: " + (text.Length > 0 ? text[..1] : ""));
                return BonusType.NONE;
        }
    }

    /// <summary>The whole number after the bonus's sign; anything else is logged and gives 0, never an exception.</summary>
    public static int parseRewardAmount(string text)
    {
        if (bonusType != BonusType.NONE && text.Length > 1
            && int.TryParse(text[1..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var amount))
            return amount;
        Log.Error("Unexpected Reward Amount: " + text);
        return 0;
    }
}
