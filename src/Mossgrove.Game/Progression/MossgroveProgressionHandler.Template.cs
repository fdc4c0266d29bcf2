using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Progression;

public sealed partial class MossgroveProgressionHandler
{
    /// <summary>
    /// The persistent progression object: the handler with the level stats cache, the lives timer, the "STATS"
    /// cloud owner and the data of the random-level mode beside it.
    /// </summary>
    public static Template<MossgroveProgressionHandler> Template { get; } = new("ProgressionHandler", (node, handler) =>
    {
        handler._minutesForLivesRegen = 30;
        handler._maxLives = 5;
        handler._startingCoins = 1000;
        handler._startingStars = 0;
        handler._refillLivesCost = 900;
        handler._maxAreas = 6;
        handler._doRandomMode = true;
        handler.UseWinStreaks = true;
        var levels = CountDesignedLevels();
        handler._gameLevelsConfig = new GameLevelsConfigBlueprint { Name = "GameLevelsConfig", MaxLevel = levels, DebugMaxLevel = levels };
        node.AddComponent<InGameStats>();
        node.AddComponent<NewLivesTimerManager>();
        node.AddComponent<MossgroveDataCloudIOManager>();
        node.AddComponent<GRVEventDataController>();
    });

    /// <summary>The shipped level files, numbered from 1 without gaps; at least one.</summary>
    public static int CountDesignedLevels()
    {
        var count = 0;
        while (Resources.FindFile($"{GAME_MODE}/Levels/Level{count + 1}", ".tvconfig") is not null)
            count++;
        return Math.Max(1, count);
    }

    /// <summary>Authoring for tests and tools: a handler with its values set, without the shipped files.</summary>
    public void Configure(int maxLevel, bool useWinStreaks = true, IReadOnlyList<int>? excludedLevels = null,
        List<LevelRewardCurrency>? levelRewardCurrencies = null)
    {
        _gameLevelsConfig = new GameLevelsConfigBlueprint
        {
            Name = "GameLevelsConfig",
            MaxLevel = maxLevel,
            DebugMaxLevel = maxLevel,
            ExcludedLevelIndices = excludedLevels ?? Array.Empty<int>(),
        };
        UseWinStreaks = useWinStreaks;
        _levelRewardCurrencies = levelRewardCurrencies ?? new();
    }
}
