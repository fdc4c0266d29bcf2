using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Builds obstacles. Until the obstacle package lands no kind is registered, so a level starts without
/// obstacles (entries are logged once per level and dropped).
/// </summary>
public sealed class ObstacleFactory : SceneActor
{
    private static ObstacleFactory? _instance;

    static ObstacleFactory() => Statics.Register(() => _instance = null);

    public static ObstacleFactory? Instance => _instance;

    protected override void Awake() => _instance = this;

    /// <summary>Creates, column by column, every obstacle the level file anchors on a cell.</summary>
    public static void CreateInitialObstacles(Board board, LevelConfigFile config)
    {
        var dropped = 0;
        for (var x = 0; x < board.Width; x++)
        {
            for (var y = 0; y < board.Height; y++)
                dropped += config.GetObstacles(x, y).Count;
        }
        if (dropped > 0)
            Log.Warning($"[ObstacleFactory] No obstacle kinds are available; {dropped} obstacles left out");
    }

    public Obstacle? CreateObstacle(ObstacleType obstacleType, PieceType colorType, int x, int y) => null;
}
