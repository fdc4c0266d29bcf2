using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>A chest slot's reward: its kind (the reward presenter's numbering) and, for items, the 1-based number.</summary>
public sealed record RewardInfo(int RewardType, int NumKey = 0)
{
    public const int COIN = 1;
    public const int BOOST = 3;
    public const int POWERUP = 4;
    public const int CURRENCY_2 = 5;
}

/// <summary>The chest of one area; a negative area number marks the default entry.</summary>
public sealed record AreaCompleteInfo(int AreaNumber, int CoinReward, int IdleCashReward, IReadOnlyList<RewardInfo> Rewards);

/// <summary>The chest table of the areas.</summary>
public sealed class AreaCompleteInfos : Blueprint
{
    public List<AreaCompleteInfo> AllAreaCompleteInfos = new();

    /// <summary>The area's entry, else the default entry, else none. The chest itself picks its entry differently.</summary>
    public AreaCompleteInfo? GetAreaCompleteInfo(int areaIndex) =>
        AllAreaCompleteInfos.FirstOrDefault(i => i.AreaNumber == areaIndex) ?? AllAreaCompleteInfos.FirstOrDefault(i => i.AreaNumber < 0);

    /// <summary>The entry a chest pays: the last one for the area, else the list's first.</summary>
    public AreaCompleteInfo? ForChest(int areaIndex) =>
        AllAreaCompleteInfos.LastOrDefault(i => i.AreaNumber == areaIndex) ?? AllAreaCompleteInfos.FirstOrDefault();

    private static RewardInfo Coin => new(RewardInfo.COIN);
    private static RewardInfo Cash => new(RewardInfo.CURRENCY_2);
    private static RewardInfo Boost(int n) => new(RewardInfo.BOOST, n);
    private static RewardInfo Powerup(int n) => new(RewardInfo.POWERUP, n);

    /// <summary>
    /// The shipped chests: each area pays a little more than the one before. The slots stand in the order of where
    /// their rewards fly, so that no two paths cross: the boosters and powerups down to the level button on the left,
    /// the coins straight up to their counter, the green cash down to the grove's tab on the right.
    /// </summary>
    public static AreaCompleteInfos Shipped() => new()
    {
        Name = "AreaCompleteInfos",
        AllAreaCompleteInfos =
        {
            new(-1, 100, 50, new[] { Boost(1), Powerup(1), Coin, Cash }),
            new(0, 100, 50, new[] { Boost(1), Powerup(1), Coin, Cash }),
            new(1, 150, 75, new[] { Boost(2), Powerup(2), Coin, Cash }),
            new(2, 200, 100, new[] { Boost(1), Boost(3), Powerup(3), Coin, Cash }),
            new(3, 250, 125, new[] { Boost(2), Powerup(1), Powerup(4), Coin, Cash }),
            new(4, 300, 150, new[] { Boost(3), Powerup(2), Powerup(3), Coin, Cash }),
            new(5, 400, 200, new[] { Boost(1), Boost(2), Boost(3), Powerup(4), Coin, Cash }),
        },
    };
}
