using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Gravity's decisions: which cell a piece goes to next (straight down first, then down-left, then down-right),
/// and whether anything can still arrive at a cell from above. Columns pair up (0 with 1, 2 with 3, ...) when
/// two diagonal sources compete for one cell.
/// </summary>
public sealed partial class FallCalculator : SceneActor
{
    private static FallCalculator? _instance;

    // Registered from a field initialiser rather than a static constructor: every piece and cell asks for the
    // instance many times a frame, and precompiled code checks a static constructor has run on every such read.
    private static readonly bool ResetRegistered = Statics.Registered(() => _instance = null);

    public static FallCalculator? Instance => _instance;


    private bool _canFallDiagonally = true;

    public bool CanFallDiagonally { get => _canFallDiagonally; set => _canFallDiagonally = value; }

    private static Board Board => Board.Instance!;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public Tile? GetNextTile(Piece piece) => IsWalledIn(piece) ? null : GetNextTile(Board.GetBoardPos(piece), piece, true);

    /// <summary>
    /// A one-cell piece on the board with another piece, no cell or a cell closed to falling straight below and below
    /// on both sides (a hole too, on the sides, which only the straight way falls through) has nowhere to go whatever
    /// else those cells hold: each way's walk would stop at its first step. Most resting pieces on most frames are so,
    /// and every resting piece asks every frame, so they are answered without the walk.
    /// </summary>
    private bool IsWalledIn(Piece piece)
    {
        var tile = piece.Tile;
        if (tile is null)
            return false;
        var offsets = CollectionsMarshal.AsSpan(piece.GetShapeOffsets());
        // Compared by hand: the position's equality and its shared zero are each a call in precompiled code.
        if (offsets.Length != 1 || offsets[0].X != 0 || offsets[0].Y != 0)
            return false;
        var board = Board;
        var p = tile.BoardPos;
        return Closes(board.GetTile(p.X, p.Y - 1), piece, false) && Closes(board.GetTile(p.X - 1, p.Y - 1), piece, true)
            && Closes(board.GetTile(p.X + 1, p.Y - 1), piece, true);
    }

    /// <summary>The first step of a walk into the cell fails, as <see cref="IsValidNextTile(Board, Piece, CellPos, CellPos, CellPos, bool)"/> would find.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Closes(Tile? cell, Piece piece, bool diagonal) =>
        cell is null || (cell.Piece is { IsDestroyed: false } other && !ReferenceEquals(other, piece))
        || (diagonal && cell.IsMissingTile) || cell.ObstacleBlocksFalling();

    public Tile? GetNextTile(CellPos boardPos, Piece piece, bool checkDiagonal)
    {
        var own = piece.Tile;
        if (own is not null && own.HasObstacle(ObstacleType.CURTAIN) && !own.IsDestroyed)
            return null;
        // The ways are made here, not read from shared fields: each static read is a call in precompiled code.
        var straight = GetNextTile(boardPos, new CellPos(0, -1), piece, true);
        if (straight != null)
            return straight;
        if (!piece.FallDiagonally || !checkDiagonal)
            return null;
        return GetNextTile(boardPos, new CellPos(-1, -1), piece, false) ?? GetNextTile(boardPos, new CellPos(1, -1), piece, false);
    }

    /// <summary>The farthest fitting cell in one direction that is not a gap.</summary>
    /// <remarks>
    /// Every resting piece asks this several times a frame, so the board is fetched once and the shape's offsets are
    /// walked as a span: in precompiled code each static look-up and each list indexer would be a call of its own.
    /// </remarks>
    public Tile? GetNextTile(CellPos piecePos, CellPos dir, Piece piece, bool fallThroughEmpty)
    {
        var board = Board;
        var p = Add(piecePos, dir);
        Tile? best = null;
        while (IsValidNextTile(board, piecePos, board.GetTile(p), piece, fallThroughEmpty))
        {
            if (!IsOnMissingTile(board, piece, p))
                best = board.GetTile(p);
            p = Add(p, dir);
        }
        return best;
    }

    public bool IsValidNextTile(CellPos originalPiecePos, Tile? tile, Piece piece, bool fallThroughEmpty) =>
        IsValidNextTile(Board, originalPiecePos, tile, piece, fallThroughEmpty);

    private bool IsValidNextTile(Board board, CellPos originalPiecePos, Tile? tile, Piece piece, bool fallThroughEmpty)
    {
        if (tile == null)
            return false;
        var offsets = CollectionsMarshal.AsSpan(piece.GetShapeOffsets());
        for (var i = 0; i < offsets.Length; i++)
        {
            if (!IsValidNextTile(board, piece, originalPiecePos, tile.BoardPos, offsets[i], fallThroughEmpty))
                return false;
        }
        return true;
    }

    /// <summary>
    /// One shape cell fits. The tests are independent, so the costly diagonal arbitration runs last, only for a
    /// cell that is free in every other way.
    /// </summary>
    public bool IsValidNextTile(Piece piece, CellPos origin, CellPos piecePos, CellPos shapeOffset, bool fallThroughEmpty) =>
        IsValidNextTile(Board, piece, origin, piecePos, shapeOffset, fallThroughEmpty);

    private bool IsValidNextTile(Board board, Piece piece, CellPos origin, CellPos piecePos, CellPos shapeOffset, bool fallThroughEmpty)
    {
        var cell = board.GetTile(Add(piecePos, shapeOffset));
        if (cell == null || (cell.IsMissingTile && !fallThroughEmpty) || cell.IsClaimedByFlyingGem)
            return false;
        // Nearly every cell asked about holds another piece: the engine's test for one that has gone, a call in
        // precompiled code, is made only then.
        var occupant = cell.Piece;
        if (occupant is not null && !ReferenceEquals(occupant, piece) && !occupant.IsDestroyed)
            return false;
        if (cell.ObstacleBlocksFalling())
            return false;
        if (PieceSpawnerManager.Instance?.HasPieceSpawner(cell.BoardPos, false) ?? false)
            return false;
        return ShouldServePiece(Add(origin, shapeOffset), Add(piecePos, shapeOffset));
    }

    public bool IsOnMissingTile(Piece piece, CellPos piecePos) => IsOnMissingTile(Board, piece, piecePos);

    private static bool IsOnMissingTile(Board board, Piece piece, CellPos piecePos)
    {
        var offsets = CollectionsMarshal.AsSpan(piece.GetShapeOffsets());
        for (var i = 0; i < offsets.Length; i++)
        {
            var cell = board.GetTile(Add(piecePos, offsets[i]));
            if (cell == null || cell.IsMissingTile)
                return true;
        }
        return false;
    }

    /// <summary>May a piece move from one cell to another: a column feeds itself first, then its partner column wins.</summary>
    public bool ShouldServePiece(CellPos pieceSource, CellPos pieceDest)
    {
        if (pieceSource.X == pieceDest.X)
            return true;
        if (HasFallablePiece(new CellPos(pieceDest.X, pieceDest.Y + 1), true, false, true))
            return false;
        var preferred = new CellPos(pieceDest.X + GetPreferenceForColumn(pieceDest.X), pieceDest.Y + 1);
        if (pieceSource.X == preferred.X && pieceSource.Y == preferred.Y)
            return true;
        return !HasFallablePiece(preferred, false, true, true);
    }

    public static int GetPreferenceForColumn(int column) => column % 2 != 0 ? -1 : 1;

    // Cell positions added and compared here rather than by their own operators: gravity's walks do it for every
    // resting piece each frame, and the operators, being the engine's, are calls in precompiled code.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static CellPos Add(CellPos a, CellPos b) => new(a.X + b.X, a.Y + b.Y);
}
