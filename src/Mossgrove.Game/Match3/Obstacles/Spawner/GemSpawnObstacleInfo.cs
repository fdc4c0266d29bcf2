using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>What a gem spawner sends and for which goal.</summary>
public sealed class GemSpawnObstacleInfo
{
    public ObstacleType ObstacleType;
    public GoalsManager.GoalType GoalType;
    public PieceType GemType;
    public Template<ObstacleSpawnedFlyingGem>? FlyingGemTemplate;
    public string SpawnSfx = "";
}
