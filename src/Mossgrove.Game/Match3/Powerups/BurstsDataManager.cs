using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Books what firing powerups and helicopters target. The powerup package owns the books.</summary>
public partial class BurstsDataManager : SceneActor
{
    private static BurstsDataManager? _instance;

    static BurstsDataManager() => Statics.Register(() => _instance = null);

    public static BurstsDataManager? Instance => _instance;

    protected override void Awake() => _instance = this;

    /// <summary>Takes the level record at level start and clears the books.</summary>
    public static void Init(LevelConfigFile config)
    {
    }

    public void RemoveHelicopterTarget(Piece? piece, object? helicopter = null)
    {
    }

    /// <summary>An obstacle left the board; helicopters stop aiming at it.</summary>
    public void RemoveHelicopterTarget(Obstacle? obstacle)
    {
    }
}
