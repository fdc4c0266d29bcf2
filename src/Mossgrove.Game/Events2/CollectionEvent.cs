using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Events2;

/// <summary>
/// A scheduled event that would add one level statistic to a total climbing a ladder of reward tiers, with a ladder of
/// multipliers for its special level. It is switched off: it never answers active, so a won level never feeds it,
/// while its window, record, config and cloud copy are handled like every other event's.
/// </summary>
public sealed class CollectionEvent : Event
{
    public string CollectionKey = "PIECE_MATCHED_RED";
    public CollectionEventRunningData Data = new();
    public CollectionEventConfig? Config;
    public List<int> Multipliers = new() { 1, 2, 3, 4, 5 };
    private Sprite? _icon;

    public Sprite? Icon
    {
        get => _icon;
        set => _icon = value;
    }

    protected override void StartEventInternal() => Data = new CollectionEventRunningData();

    public override void LoadConfigJson(string? jsonConfig)
    {
        Config = Read<CollectionEventConfig>(jsonConfig);
        if (Config == null)
            Log.Error(Tag + "Error parsing CollectionEvent config");
    }

    public override EventConfig? GetConfig() => Config;

    public override string GetConfigJson() => PlainJson.ToJson(Config, pretty: true);

    public override bool IsConfigValid() => Config == null || Config.Tiers.All(t => EventRewards.Instance?.IsValidReward(t.Reward) == true);

    public override void LoadProgressDataJson(string? jsonActiveData)
    {
        if (Read<CollectionEventRunningData>(jsonActiveData) is { } data)
            Data = data;
    }

    public override bool CheckValidProgressData(string? jsonData) =>
        !string.IsNullOrEmpty(jsonData) && SerializeJSON.FromJson<CollectionEventRunningData>(jsonData) != null;

    public override string GetProgressDataJson() => PlainJson.ToJson(Data);

    public override void UpdateProgress()
    {
        if (InGameStats.Current is { } stats)
            Data.Progress += stats.Get(CollectionKey, 0);
    }

    /// <summary>Never active; the base rule is still asked, as the kind would be if it were switched on.</summary>
    public override bool IsActive()
    {
        _ = base.IsActive();
        return false;
    }

    private int TierCount => Config?.Tiers.Count ?? 0;

    public int CalcTotalGoal(int tierIndex)
    {
        var total = 0;
        for (var i = 0; i <= tierIndex && i < TierCount; i++)
            total += Config!.Tiers[i].Goal;
        return total;
    }

    public int GetCurrentTierIndex() => Math.Clamp(Data.RewardTier, 0, Math.Max(0, TierCount - 1));

    public CollectionEventTier? GetCurrentTier() => TierCount > 0 ? Config!.Tiers[GetCurrentTierIndex()] : null;

    public int GetTierProgress()
    {
        var index = GetCurrentTierIndex();
        return index == 0 ? Data.Progress : Data.Progress - CalcTotalGoal(index - 1);
    }

    public bool IsTierComplete() => Data.RewardTier >= 0 && Data.RewardTier < TierCount && Data.Progress >= CalcTotalGoal(Data.RewardTier);

    public void UpdateDisplayedProgress() => Data.LastDisplayedProgress = Data.Progress;

    public int GetMultiplier() => Multipliers[Math.Clamp(Data.MultiplierIndex, 0, Multipliers.Count - 1)];

    public void IncrementMultiplier() => Data.MultiplierIndex = Math.Min(Data.MultiplierIndex + 1, Multipliers.Count - 1);

    public void ResetMultiplier() => Data.MultiplierIndex = 0;

    public int GetLevelIndex() => Data.MultiplierIndex + 1;

    // This kind keeps to the plain reader and writer; a text it cannot read gives no record.
    private static T? Read<T>(string? json) where T : class
    {
        try
        {
            return PlainJson.FromJson<T>(json);
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }
}

public sealed class CollectionEventConfig : EventConfig
{
    public List<CollectionEventTier> Tiers = new();
}

public sealed class CollectionEventTier
{
    public EventReward Reward = new();
    public int Goal;
}

/// <summary>A reward as this system's configs write it.</summary>
public sealed class EventReward
{
    public string RewardType = "";
    public string RewardDetails = "";
    public int Amount;
}

public sealed class CollectionEventRunningData
{
    public int Progress;
    public int LastDisplayedProgress;
    public int RewardTier;
    public int MultiplierIndex;
}
