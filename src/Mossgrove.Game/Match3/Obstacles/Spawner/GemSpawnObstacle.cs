using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Sends gems of one colour that the level needs: its goal's count plus what the collecting obstacles of that
/// colour want. A gem prefers to turn a plain gem on the board and flies to an empty tile only when it must.
/// </summary>
public partial class GemSpawnObstacle : SpawnerObstacle
{
    protected GemSpawnObstacleInfo _spawnInfo = new();

    public GemSpawnObstacleInfo SpawnInfo => _spawnInfo;

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        if (type == ObstacleType.MAGICHAT)
            BurstsDataManager.Instance?.AddValidDiscoPieceType(PieceType.PURPLE);
    }

    public override int GetSpawnsRemaining()
    {
        var goal = LevelGoalLookup.Threshold(_spawnInfo.GoalType) ?? 0;
        var collect = PieceCollectionManager.Instance?.GetCollectablesStartingTotal(_spawnInfo.GemType) ?? 0;
        var sent = Math.Max(0, GemSpawnObstacleManager.Instance?.GetSpawnedCount(GetObstacleType()) ?? 0);
        return goal + collect - sent;
    }

    public override void Spawn()
    {
        PlaySingleInstanceSfx(_spawnInfo.SpawnSfx);
        var dest = ChooseTile();
        var board = Board.Instance;
        if (dest == null || board == null || Tiles.Count == 0 || _spawnInfo.FlyingGemTemplate is not { } template)
            return;
        SpawnerObstacle.HoldForArrival(dest, this);
        var gem = template.Instantiate(board.BoardView.GridParent);
        gem.Init(Tiles[0], dest);
        dest.IsClaimedByFlyingGem = true;
        GemSpawnObstacleManager.Instance?.IncrementSpawnCount(GetObstacleType());
    }

    public Tile? ChooseTile()
    {
        var (withPiece, empty) = GetAvailableTiles();
        var list = withPiece.Count > 0 ? withPiece : empty;
        return list.Count == 0 ? null : list[Chance.Rules.Range(0, list.Count)];
    }

    public (List<Tile> WithPiece, List<Tile> Empty) GetAvailableTiles()
    {
        var withPiece = new List<Tile>();
        var empty = new List<Tile>();
        foreach (var tile in Board.Instance?.GetAllTiles() ?? new List<Tile>())
        {
            if (!IsAvailableTile(tile))
                continue;
            (tile.Piece != null ? withPiece : empty).Add(tile);
        }
        return (withPiece, empty);
    }
}
