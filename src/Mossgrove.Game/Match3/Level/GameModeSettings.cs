/*
 * Turns a game mode's name into its settings blueprint and its booster and powerup library.
 * GetSettings looks in a shared dictionary first and goes to Resources only on a miss, while the
 * two library lookups ask Resources on each call. Failures come back as null, so callers such as
 * GameModeMatch3 fall back to their own defaults. The callback registered with Statics empties the
 * dictionary.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Settings assets of the game modes, loaded once by name and cached, and the item catalogue per mode.</summary>
public static class GameModeSettings
{
    private static readonly Dictionary<string, Blueprint> _settings = new();

    private static readonly bool ResetRegistered = Statics.Registered(() =>
    {
        lock (_settings)
            _settings.Clear();
    });

    public static T? GetSettings<T>(string gameMode) where T : Blueprint
    {
        lock (_settings)
        {
            if (_settings.TryGetValue(gameMode, out var cached))
            {
                if (cached is T typedCached)
                    return typedCached;
                Log.Error($"Error loading settings for {gameMode}: wrong type");
                return null;
            }
        }
        // The load runs outside the lock, so two threads that miss together may both load, and the
        // later store wins. For "Match3" the asset name is "Match3GameSettings".
        var loaded = Resources.Load<Blueprint>($"{gameMode}GameSettings");
        if (loaded is null)
            return null;
        if (loaded is not T typed)
        {
            Log.Error($"Error loading settings for {gameMode}: wrong type");
            return null;
        }
        // Only a blueprint of the requested type is stored; after a missing or mistyped asset the
        // next call loads again.
        lock (_settings)
            _settings[gameMode] = typed;
        return typed;
    }

    public static BoosterAndPowerupGameModeLibrary? GetBoosterAndPowerupGameModeSettings(string gamemode)
    {
        var asset = Resources.Load<BoosterAndPowerupSettings>(BoosterAndPowerupSettings.RESOURCE_NAME);
        if (asset is null)
        {
            Log.Error("No BoosterAndPowerupSettings exists.");
            return null;
        }
        var library = asset.BoosterAndPowerupLibraries.Find(l => string.Equals(l.GameMode, gamemode, StringComparison.Ordinal));
        if (library is null)
            Log.Error("Could not find settings for game mode: " + gamemode);
        return library;
    }

    /// <summary>
    /// Takes the first library in list order; a missing asset and an empty list both log the same
    /// error and return null.
    /// </summary>
    public static BoosterAndPowerupGameModeLibrary? GetFirstBoosterAndPowerupGameModeSettings()
    {
        var asset = Resources.Load<BoosterAndPowerupSettings>(BoosterAndPowerupSettings.RESOURCE_NAME);
        var first = asset?.BoosterAndPowerupLibraries.FirstOrDefault();
        if (first is null)
            Log.Error("No BoosterAndPowerupSettings exists.");
        return first;
    }
}
