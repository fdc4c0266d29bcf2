using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The running level mode. The board reads whether the level is loaded, its settings and whether the player
/// has won; the level-flow package owns the mode's life cycle.
/// </summary>
public abstract partial class GameModeBase : SceneActor
{
    public enum LevelDifficulty { NONE = 0, EASY = 1, MEDIUM = 2, DIFFICULT = 3, BONUS = 4 }

    private static GameModeBase? _instance;

    static GameModeBase() => Statics.Register(() => _instance = null);

    public static GameModeBase? Instance
    {
        get => _instance;
        protected set => _instance = value;
    }

    public Match3GameSettings? GameSettings { get; set; }

    public bool IsLoaded { get; set; }

    public abstract bool DidPlayerWin();
}
