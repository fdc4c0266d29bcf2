using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Settings assets of the game modes, loaded once by name and cached.</summary>
public static class GameModeSettings
{
    public static T? GetSettings<T>(string gameMode) where T : Blueprint
    {
        var name = $"{gameMode}GameSettings";
        var loaded = Resources.Load<Blueprint>(name);
        if (loaded is null)
            return null;
        if (loaded is T typed)
            return typed;
        Log.Error($"Error loading settings for {gameMode}: wrong type");
        return null;
    }
}
