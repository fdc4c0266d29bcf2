/*
 * Supplies the honey side of a spreading piece: its sounds, the tiles honey may cover, what is
 * placed there and the explode animation. When the pot breaks open, OnBrokenOpen starts Spread
 * through SpawnHoney. ValidSpawnTile and SpawnOn are the overrides that judge a tile and put honey
 * on it.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>A honey pot: two hits break it and honey runs over the block around it.</summary>
public sealed class HoneyPotPieceVariant : SpreadingPieceVariant, IVariantVisuals
{
    /// <summary>
    /// One of these on a tile is enough to keep honey off it. HONEY is listed too, so a tile never
    /// gets a second layer from the pot.
    /// </summary>
    public static readonly IReadOnlyList<ObstacleType> INVALID_OBSTACLES_TO_SPAWN_HONEY = new[]
    {
        ObstacleType.HONEY, ObstacleType.CUPBOARD, ObstacleType.POTIONS, ObstacleType.BUSH, ObstacleType.SAFE, ObstacleType.ICEMACHINE,
        ObstacleType.CURTAIN, ObstacleType.DYNAMITEBOX, ObstacleType.TEACUPSHELF, ObstacleType.BIRDHOUSE, ObstacleType.SOIL,
        ObstacleType.LIGHTBULB, ObstacleType.STEELPIPE, ObstacleType.BOWLINGBOX, ObstacleType.GUMMYMAKER, ObstacleType.MOLEBOX,
        ObstacleType.TREASUREMAP,
    };

    protected override string ArtName => "honey_pot";

    protected override void Awake()
    {
        base.Awake();
        _spreadHitSfx = SoundDictionary.HONEY_POT_HIT;
        _spreadMatchSfx = SoundDictionary.HONEY_POT_MATCH;
    }

    protected override void OnBrokenOpen() => SpawnHoney();

    public void SpawnHoney() => Spread();

    /// <summary>
    /// A tile with no obstacles passes, since Exists finds nothing in an empty list.
    /// </summary>
    public override bool ValidSpawnTile(Tile tile) => !tile.GetObstacles().Exists(o => INVALID_OBSTACLES_TO_SPAWN_HONEY.Contains(o.GetObstacleType()));

    protected override void SpawnOn(Tile tile, int x, int y)
    {
        var honey = ObstacleFactory.Instance?.CreateObstacle(ObstacleType.HONEY, PieceType.NONE, x, y);
        // Returns before the goal is touched, so honey that was not created is not counted.
        if (honey == null)
        {
            Log.Error($"Could not create Honey at Tile_({x}, {y})");
            return;
        }
        // Counts one step back on the honey goal, because the new honey adds one more to clear.
        GoalsManager.Instance?.Increment(GoalsManager.GoalType.HONEY, PieceType.NONE, -1);
        honey.SpawnIn();
    }

    public override VariantExplodeAnimationSystem? GetVariantExplodeAnimationSystem()
    {
        if (GameModeBase.Instance?.GameSettings?.HoneyPotAnimationSystemTemplate is not { } template)
            return null;
        var system = template.Instantiate(null);
        system.Node.Position = Node.Position;
        system.SetUp();
        return system;
    }

    public new void BuildVisuals(SpriteRenderer renderer) => BuildSpreading(renderer, "honey_pot");
}
