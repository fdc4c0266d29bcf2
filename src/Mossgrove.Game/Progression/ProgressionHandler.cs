using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>
/// Seam for the player-progression service: only the reads that analytics makes, from the same settings-store
/// keys. The progression code replaces this file and keeps these members.
/// </summary>
public class ProgressionHandler : SceneActorSingleton<ProgressionHandler>
{
    public virtual int GetLevelsCompleted(string gameMode) => Prefs.GetInt(gameMode.ToUpperInvariant() + "_LEVELS_COMPLETED", 0);

    public virtual bool IsInSpecialMode(string gameMode) => false;

    public virtual bool IsInRandomMode(string gameMode) => false;

    public virtual int GetRandomLevel() => Prefs.GetInt("RANDOM_LEVEL", 1);

    /// <summary>The player's hint switch: on unless "HINTS_ENABLED" holds 0 or less.</summary>
    public virtual bool GetHintsEnabled() => Prefs.GetInt("HINTS_ENABLED", 1) > 0;
}
