using Mossgrove.Engine;
using Mossgrove.Match3;

namespace Mossgrove.Debug;

/// <summary>Puts an obstacle on a cell of the board, taking away the piece that stood there.</summary>
public sealed class DebugPlaceObstacle : DebugRunTool
{
    private CellPos _boardPos;
    private ObstacleType _obstacleType = ObstacleType.CRATE;

    public CellPos BoardPos { get => _boardPos; set => _boardPos = value; }

    public ObstacleType Kind { get => _obstacleType; set => _obstacleType = value; }

    protected override void Run()
    {
        if (Board.Instance?.GetTile(_boardPos.X, _boardPos.Y) is not { } tile)
            return;
        if (tile.Piece is { } piece)
        {
            Destroy(piece.Node);
            tile.Piece = null;
        }
        ObstacleFactory.Instance?.CreateObstacle(_obstacleType, PieceType.NONE, _boardPos.X, _boardPos.Y);
    }
}
