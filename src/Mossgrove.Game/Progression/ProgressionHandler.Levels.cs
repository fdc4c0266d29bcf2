using Mossgrove.Engine;

namespace Mossgrove.Progression;

public abstract partial class ProgressionHandler
{
    public const string LEVELS_COMPLETED_SUFFIX = StatDescriptions.LEVELS_COMPLETED_SUFFIX;
    public const string STARTED_RANDOM_MODE_SUFFIX = "_STARTED_RANDOM_MODE";
    public const string RANDOM_LEVEL = "RANDOM_LEVEL";

    /// <summary>The game mode upper-cased followed by "_LEVELS_COMPLETED".</summary>
    // Asked for by views every frame; the few modes' keys are made once.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> ProgressKeys = new(StringComparer.Ordinal);

    public static string GetProgressKey(string gameMode) =>
        ProgressKeys.GetOrAdd(gameMode, static mode => mode.ToUpperInvariant() + LEVELS_COMPLETED_SUFFIX);

    public static string LevelsCompletedKey(string gameMode) => GetProgressKey(gameMode);

    /// <summary>The player's saved level progress; the next level is this plus 1.</summary>
    public virtual int GetLevelsCompleted(string gameMode) => GetInt(GetProgressKey(gameMode), 0);

    public virtual int GetMaxLevel(string gameMode) => _gameLevelsConfig.MaxLevel;

    public virtual int Debug_GetMaxLevel() => _gameLevelsConfig.DebugMaxLevel;

    public virtual bool IsInSpecialMode(string gameMode) => false;

    /// <summary>Past the last designed level; leaving the mode (new levels added) also ends a started run.</summary>
    public virtual bool IsInRandomMode(string gameMode)
    {
        if (!_doRandomMode)
            return false;
        if (GetMaxLevel(gameMode) < GetLevelsCompleted(gameMode) + 1)
            return true;
        SetStartedRandomMode(gameMode, false);
        return false;
    }

    public void SetStartedRandomMode(string gameMode, bool started) => SetInt(gameMode + STARTED_RANDOM_MODE_SUFFIX, started ? 1 : 0);

    public bool GetStartedRandomMode(string gameMode) => GetInt(gameMode + STARTED_RANDOM_MODE_SUFFIX, 0) == 1;

    /// <summary>Draws a designed level the exclusion list allows.</summary>
    public void SetRandomLevel(string gameMode)
    {
        var max = Math.Max(1, GetMaxLevel(gameMode));
        var excluded = _gameLevelsConfig.ExcludedLevelIndices;
        int level;
        do
            level = Chance.Rules.Range(1, max + 1);
        while (excluded.Contains(level));
        SetInt(RANDOM_LEVEL, level);
    }

    public virtual int GetRandomLevel() => GetInt(RANDOM_LEVEL, 1);

    public void Debug_SetRandomModeEnabled(string gameMode, bool enabled)
    {
    }

    public bool Debug_GetRandomModeEnabled(string gameMode) => true;
}
