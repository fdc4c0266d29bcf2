using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Stands on the other tiles of a multi-tile obstacle and speaks for it: what it blocks and every hit go to the
/// parent, so the parent takes one hit however many of its tiles are struck.
/// </summary>
public class HelperObstacle : Obstacle
{
    public Obstacle? ParentObstacle;

    public override ObstacleType GetObstacleType() => ParentObstacle?.GetObstacleType() ?? base.GetObstacleType();
    public override PieceType GetColorType() => ParentObstacle?.GetColorType() ?? base.GetColorType();
    public override List<PieceType>? GetIgnoreColorTypes() => ParentObstacle?.GetIgnoreColorTypes() ?? base.GetIgnoreColorTypes();
    public override bool BlocksFalling() => ParentObstacle?.BlocksFalling() ?? false;
    public override bool BlocksMatching() => ParentObstacle?.BlocksMatching() ?? false;
    public override ObstacleLayer GetObstacleLayer() => ParentObstacle?.GetObstacleLayer() ?? ObstacleLayer.NONE;
    public override bool CanBeHit() => ParentObstacle?.CanBeHit() ?? false;
    public override DamageStates GetDamageState() => ParentObstacle?.GetDamageState() ?? DamageState;
    public override void OnTileMatched(object? source, int numHits) => ParentObstacle?.OnTileMatched(source, numHits);
    public override void OnAdjacentTileMatched(Match? match, int numHits) => ParentObstacle?.OnAdjacentTileMatched(match, numHits);

    public override void OnHit(int numHits)
    {
    }

    public override void OnMatch()
    {
    }

    /// <summary>Leaves its tile and the helicopters' targets; the parent calls it when it is cleared or shrinks.</summary>
    public void DoDestroy()
    {
        if (Tiles.Count > 0)
            Tiles[0].RemoveObstacle(this);
        RemoveHelicopterTarget();
        Destroy(Node);
    }

    /// <summary>The proxy as a template, for kinds that have no picture of their own on the other tiles.</summary>
    public static Template<HelperObstacle> Template { get; } = new("HelperObstacle", (_, _) => { });
}
