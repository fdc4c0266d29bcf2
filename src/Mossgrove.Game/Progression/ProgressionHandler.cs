using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>
/// The player's meta state. Start-up and analytics read the level count and start-up marks the start of a
/// level; lives, currencies and rewards join this class with the progression game, which keeps these members.
/// </summary>
public class ProgressionHandler : SceneActorSingleton<ProgressionHandler>
{
    public const string LAST_GAME_MODE = "LAST_GAME_MODE";
    public const string LEVEL_START_TIME = "LEVEL_START_TIME";

    /// <summary>Set once a level was entered since the app started.</summary>
    public static bool PlayedLevelThisSession { get; private set; }

    static ProgressionHandler() => Statics.Register(() => PlayedLevelThisSession = false);

    public static string LevelsCompletedKey(string gameMode) => gameMode.ToUpperInvariant() + "_LEVELS_COMPLETED";

    public virtual int GetLevelsCompleted(string gameMode) => Prefs.GetInt(LevelsCompletedKey(gameMode), 0);

    public virtual bool IsInSpecialMode(string gameMode) => false;

    /// <summary>The random-level mode is off until the game has a last level to pass.</summary>
    public virtual bool IsInRandomMode(string gameMode) => false;

    public virtual int GetRandomLevel() => Prefs.GetInt("RANDOM_LEVEL", 1);

    public int GetBonusWinStreak() => Prefs.GetInt("WIN_STREAK", 0);

    public int GetInt(string key, int defaultValue) => Prefs.GetInt(key, defaultValue);

    public void PrepareToEnterLevel(string gameMode, string source)
    {
        PlayedLevelThisSession = true;
        Prefs.SetString(LEVEL_START_TIME, Clock.UtcNow.ToString("u", System.Globalization.CultureInfo.InvariantCulture));
        Prefs.SetString(LAST_GAME_MODE, gameMode);
        Log.Info($"[ProgressionHandler] Entering {gameMode} from {source}");
    }

    /// <summary>
    /// The player's super disco ball is in use: the board's discos, the match search and the powerup factory then
    /// make the super kinds. Kept in memory only; off until the win-count rules switch it on.
    /// </summary>
    public bool IsSuperDiscoBallActive { get; set; }

    /// <summary>The player's hint switch: on unless "HINTS_ENABLED" holds 0 or less.</summary>
    public virtual bool GetHintsEnabled() => Prefs.GetInt("HINTS_ENABLED", 1) > 0;
}
