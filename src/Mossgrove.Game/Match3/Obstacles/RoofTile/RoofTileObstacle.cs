namespace Mossgrove.Match3;

/// <summary>A coating like honey with its own goal and sound that only powerups and in-level consumables clear.</summary>
public sealed partial class RoofTileObstacle : HoneyObstacle
{
    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        _goalType = GoalsManager.GoalType.ROOFTILE;
        _matchSfx = SoundDictionary.ROOF_TILE_MATCH;
    }

    public override void OnTileMatched(object? source, int numHits) => PowerupOnlyTileMatched(source, numHits);

    public override void OnAdjacentTileMatched(Match? match, int numHits)
    {
    }
}
