/*
 * Gives the spreading piece its plant-specific parts: sounds, the tile test and what is laid.
 * OnMatched in the base class counts the hits and calls OnBrokenOpen on the last one, which runs
 * Spread over the block. Spread puts each tile through ValidSpawnTile and hands the accepted ones
 * to SpawnOn.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>A potted plant: two hits break it and purple grass springs up over the block around it.</summary>
public sealed class PottedPlantPieceVariant : SpreadingPieceVariant, IVariantVisuals
{
    public static readonly IReadOnlyList<ObstacleType> INVALID_OBSTACLES_TO_SPAWN_GRASS = new[] { ObstacleType.GRASS_2 };

    protected override string ArtName => "potted_plant";

    protected override void Awake()
    {
        base.Awake();
        _spreadHitSfx = SoundDictionary.POTTED_PLANT_HIT;
        _spreadMatchSfx = SoundDictionary.POTTED_PLANT_MATCH;
    }

    protected override void OnBrokenOpen() => SpawnGrass();

    public void SpawnGrass() => Spread();

    public override bool ValidSpawnTile(Tile tile) =>
        !tile.GetObstacles().Exists(o => o.BlocksGrassSpawning() || INVALID_OBSTACLES_TO_SPAWN_GRASS.Contains(o.GetObstacleType()));

    /// <summary>Grass already there turns purple without touching the goal; new purple grass adds one to it.</summary>
    protected override void SpawnOn(Tile tile, int x, int y)
    {
        if (tile.GetObstacle(ObstacleType.GRASS) is GrassObstacle existing)
        {
            existing.SetTypeAndColor(ObstacleType.GRASS, PieceType.PURPLE);
            existing.SpawnIn();
            return;
        }
        if (ObstacleFactory.Instance?.CreateObstacle(ObstacleType.GRASS, PieceType.PURPLE, x, y) is not GrassObstacle grass)
        {
            Log.Error($"Could not create PURPLE GRASS at Tile_({x}, {y})");
            return;
        }
        // Reached only once the new obstacle exists, so a failed creation leaves the goal as it
        // was.
        GoalsManager.Instance?.Increment(GoalsManager.GoalType.GRASS, PieceType.PURPLE, -1);
        grass.SetTypeAndColor(ObstacleType.GRASS, PieceType.PURPLE);
        grass.SpawnIn();
    }

    /// <summary>
    /// Hides the base method. Because the class lists IVariantVisuals again, calls through the
    /// interface land here, while a call through a MultiHitPieceVariant reference would still run
    /// the base version.
    /// </summary>
    public new void BuildVisuals(SpriteRenderer renderer) => BuildSpreading(renderer, "potted_plant");
}
