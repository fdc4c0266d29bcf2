using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class PieceCollectionManager
{
    private static readonly PieceType[] CollectColours = { PieceType.BLUE, PieceType.GREEN, PieceType.YELLOW, PieceType.RED, PieceType.PURPLE };

    private readonly List<ObstacleFlyingPieceSpawner> _obstacleFlyingPieceSpawners = new();

    public IReadOnlyList<ObstacleFlyingPieceSpawner> ObstacleFlyingPieceSpawners => _obstacleFlyingPieceSpawners;

    /// <summary>
    /// One flying-piece spawner for each collecting kind under the manager's node: curtains and drills take the
    /// five gem colours, treasure maps only treasure bottles.
    /// </summary>
    public void AddCollectSpawners()
    {
        foreach (var type in new[] { ObstacleType.CURTAIN, ObstacleType.DRILL, ObstacleType.TREASUREMAP })
        {
            var spawner = new SceneNode(type + "Spawner", Node).AddComponent<ObstacleFlyingPieceSpawner>();
            spawner.ObstacleType = type;
            spawner.AcceptablePieceTypes = type == ObstacleType.TREASUREMAP ? new List<PieceType>(1) { PieceType.TREASUREBOTTLE } : CollectColourList();
            _obstacleFlyingPieceSpawners.Add(spawner);
        }
    }

    // Copied one by one: a list made from the array reads it through the array's collection interface, which is
    // compiled at run time for each element type.
    private static List<PieceType> CollectColourList()
    {
        var colours = new List<PieceType>(CollectColours.Length);
        foreach (var colour in CollectColours)
            colours.Add(colour);
        return colours;
    }

    /// <summary>The factory's registration of a collecting obstacle with the spawner of its kind.</summary>
    public void AddCollectObstacle(ObstacleType type, PieceCollectObstacle obstacle, int index) =>
        _obstacleFlyingPieceSpawners.Find(s => s != null && s.ObstacleType == type)?.AddOrderedObstacle(obstacle, index);

    /// <summary>One spawner, chosen at random among those that can take the piece, so a piece feeds one obstacle at most.</summary>
    public ObstacleFlyingPieceSpawner? GetValidSpawnerToNotify(PieceType pieceType)
    {
        // Asked for every matched piece, and most boards have no spawner that can take one: the list is made only for a
        // draw among those that can.
        if (!AnyCanMatch(pieceType))
            return null;
        var able = _obstacleFlyingPieceSpawners.Where(s => s != null && s.CanMatch(pieceType)).ToList();
        MyExtensions.Shuffle(able);
        return able[0];
    }

    private bool AnyCanMatch(PieceType pieceType)
    {
        foreach (var spawner in _obstacleFlyingPieceSpawners)
        {
            if (spawner != null && spawner.CanMatch(pieceType))
                return true;
        }
        return false;
    }

    /// <summary>What the collecting obstacles still want of the colour; null when none wants any.</summary>
    public virtual int? GetCollectableTotalRemaining(PieceType colorType) => Sum(s => s.GetCollectableTotalRemaining(colorType));

    public int? GetCollectablesStartingTotal(PieceType colorType) => Sum(s => s.GetCollectableStartingTotal(colorType));

    private int? Sum(Func<ObstacleFlyingPieceSpawner, int?> value)
    {
        int? total = null;
        foreach (var spawner in _obstacleFlyingPieceSpawners)
        {
            if (spawner != null && value(spawner) is { } v)
                total = (total ?? 0) + v;
        }
        return total;
    }

    private void NotifyCollectSpawner(PieceType pieceType, Tile? spawnTile)
    {
        if (spawnTile != null)
            GetValidSpawnerToNotify(pieceType)?.NotifyMatch(pieceType, spawnTile);
    }

    private void ResetCollectSpawners()
    {
        foreach (var spawner in _obstacleFlyingPieceSpawners)
        {
            if (spawner != null)
                spawner.Reset();
        }
    }
}
