using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// An obstacle cleared by collecting pieces of its colour: each matched piece it accepts flies to it as a copy,
/// and the kind counts the copy when it lands.
/// </summary>
public abstract class PieceCollectObstacle : Obstacle
{
    protected Template<FlyingPiece>? _flyingPieceTemplate;
    protected float _flyingPieceSpawnDelay = 0.15f;
    public int TotalRemaining;
    protected Point3 _destPos;

    public float FlyingPieceSpawnDelay => _flyingPieceSpawnDelay;

    /// <summary>Whether a piece of the type is still wanted; with <paramref name="doCollect"/> it is booked now.</summary>
    public virtual bool CanCollect(PieceType pieceType, bool doCollect)
    {
        if (TotalRemaining <= 0 || pieceType != GetColorType())
            return false;
        if (doCollect)
            TotalRemaining--;
        return true;
    }

    public virtual void SpawnFlyingPiece(PieceType pieceType, Tile originTile)
    {
        var view = Board.Instance?.BoardView;
        if (_flyingPieceTemplate is null || view == null)
        {
            FinishCollect();
            return;
        }
        var flying = _flyingPieceTemplate.Instantiate(null);
        flying.Node.Name = $"FlyingPiece({pieceType})_{originTile.BoardPos.X}_{originTile.BoardPos.Y}";
        view.AddChildToPowerupParent(flying.Node);
        flying.Init(originTile.Node.Position, _destPos, pieceType, FinishCollect);
    }

    /// <summary>One flown piece has arrived.</summary>
    public abstract void FinishCollect();
}
