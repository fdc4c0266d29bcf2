using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// An obstacle flying from a spawner to a tile, where it is made on arrival. A crate takes the tile's place of a
/// piece. Every one in flight is listed, so that two never head for the same tile.
/// </summary>
public partial class ObstacleSpawnedFlyingObstacle : FlyingGemToTile
{
    private static readonly List<ObstacleSpawnedFlyingObstacle> _allFlying = new();

    static ObstacleSpawnedFlyingObstacle() => Statics.Register(() => _allFlying.Clear());

    protected ObstacleType _obstacle = ObstacleType.GRASS_2;
    protected ObstacleFx.Effect? _landingEffectTemplate;
    protected string _onCompleteSfx = "";
    private bool _done;

    public static List<ObstacleSpawnedFlyingObstacle> AllFlying => _allFlying;

    public ObstacleType ObstacleType => _obstacle;

    protected override void Awake() => _allFlying.Add(this);

    protected override void OnDestroy() => _allFlying.Remove(this);

    protected override void OnReachedDestination()
    {
        if (_done || Dest == null)
            return;
        _done = true;
        var cell = Dest.BoardPos;
        var obstacle = ObstacleFactory.Instance?.CreateObstacle(_obstacle, PieceType.NONE, cell.X, cell.Y);
        if (obstacle != null)
        {
            obstacle.SpawnIn();
            if (obstacle is CrateObstacle)
            {
                Dest.IsClaimedByFlyingGem = false;
                if (Dest.Piece is { } piece)
                {
                    Dest.Piece = null;
                    piece.SetTile(null, false);
                    Destroy(piece.Node);
                }
            }
        }
        SpawnCompleteParticles();
        if (_onCompleteSfx.Length > 0)
            SoundManager.TryPlaySingle(_onCompleteSfx);
        Destroy(Node);
    }

    private void SpawnCompleteParticles()
    {
        if (Dest == null)
            return;
        var p = Dest.Node.Position;
        _landingEffectTemplate?.Invoke(new Point2(p.X, p.Y));
    }
}
