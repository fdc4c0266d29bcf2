/*
 * Run creates the piece first, then adds each of its shape offsets to the position, removes any
 * other piece from those tiles and points them at the new one. Cells off the board are skipped.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;

namespace Mossgrove.Debug;

/// <summary>Puts a new piece on the board over every cell its shape covers, taking away the pieces that stood there.</summary>
public sealed class DebugReplacePiece : DebugRunTool
{
    private CellPos _position;
    private PieceType _pieceType = PieceType.GUMMY_CONTAINER_HORIZONTAL;

    public CellPos Position { get => _position; set => _position = value; }

    public PieceType Kind { get => _pieceType; set => _pieceType = value; }

    protected override void Run()
    {
        if (PieceFactory.Instance is not { } factory || Board.Instance is not { } board)
            return;
        var piece = factory.CreatePiece(_pieceType);
        Tile? first = null;
        foreach (var offset in piece.GetShapeOffsets())
        {
            // Position (3, 4) with offset (1, 0) gives the tile at (4, 4).
            if (board.GetTile(_position.X + offset.X, _position.Y + offset.Y) is not { } tile)
                continue;
            if (tile.Piece is { } old && !ReferenceEquals(old, piece))
                Destroy(old.Node);
            tile.Piece = piece;
            // The first covered tile that is on the board becomes the piece's own tile and sets
            // where its node stands.
            first ??= tile;
        }
        if (first == null)
            return;
        piece.SetTile(first, false);
        piece.Node.LocalPosition = first.Node.LocalPosition with { Z = 0 };
    }
}
