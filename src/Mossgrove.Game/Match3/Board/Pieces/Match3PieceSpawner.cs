using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The concrete spawner: it follows the first real cell of its column that pieces can land on, and makes the
/// next pending piece whenever that cell is empty.
/// </summary>
public sealed partial class Match3PieceSpawner : PieceSpawner
{
    private SceneNode? _spriteMask;
    private int _pendingSpawnLength = 1;
    private Tile? _landingTile;
    private bool _initialised;

    public Tile? LandingTile => _landingTile;

    public int PendingSpawnLength { get => _pendingSpawnLength; set => _pendingSpawnLength = value; }

    private static Board Board => Board.Instance!;

    public override void Init(Tile? tile, int col)
    {
        _pendingPieces = new List<Piece>();
        _tile = tile;
        _landingTile = null;
        if (tile == null)
        {
            _boardPos = new CellPos(col, Board.Height);
            _originalYPos = -1;
        }
        else
        {
            _boardPos = tile.BoardPos;
            _originalYPos = tile.BoardPos.Y;
        }
        PlaceAt(_boardPos);
        UpdateSpawnInfo();
        Node.Name = $"PieceSpawner_{_boardPos.X}_{_boardPos.Y}";
        _initialised = true;
    }

    private void PlaceAt(CellPos position) => Node.LocalPosition = Board.BoardView.GetTileRestPos(position);

    /// <summary>The first real cell below, unless a fall blocker or an indestructible piece closes the column.</summary>
    public override void UpdateSpawnInfo()
    {
        var first = FirstRealCellBelow();
        var blocked = first == null || first.ObstacleBlocksFalling()
            || (first.Piece != null && first.Piece.IsIndestructibleObstaclePiece());
        SetLandingTile(blocked ? null : first);
    }

    private Tile? FirstRealCellBelow()
    {
        for (var y = _boardPos.Y - 1; y >= 0; y--)
        {
            var cell = Board.GetTile(_boardPos.X, y);
            if (cell != null && !cell.IsMissingTile)
                return cell;
        }
        return null;
    }

    private void SetLandingTile(Tile? cell)
    {
        if (cell == _landingTile)
            return;
        if (cell == null)
        {
            _spriteMask?.SetActive(false);
            _landingTile = null;
            return;
        }
        _landingTile = cell;
        SetPositionOverLandingTile();
        _spriteMask?.SetActive(true);
    }

    private void SetPositionOverLandingTile()
    {
        var above = _landingTile!.BoardPos + CellPos.Up;
        if (above.Y < Board.Height)
        {
            _tile = Board.GetTile(above);
            _boardPos = above;
        }
        else
        {
            _tile = null;
            _boardPos = new CellPos(_landingTile.BoardPos.X, Board.Height);
        }
        PlaceAt(_boardPos);
    }

    protected override void Update()
    {
        if (!_initialised || !(GameModeBase.Instance?.IsLoaded ?? false))
            return;
        Step();
    }

    /// <summary>One frame of the spawner: follow the landing cell, claim it, and fill the pending list.</summary>
    public void Step()
    {
        UpdateSpawnInfo();
        if (_landingTile == null)
            return;
        if (!CanSpawn())
        {
            _landingTile.IsClaimedBySpawningGem = false;
            return;
        }
        _landingTile.IsClaimedBySpawningGem = true;
        // A choice that gives no piece (a big duck) adds nothing; the spawner chooses again next frame.
        while (_pendingPieces.Count < _pendingSpawnLength)
        {
            if (!SpawnPending())
                break;
        }
    }

    public bool CanSpawn()
    {
        var cell = FirstRealCellBelow();
        return cell != null && cell.Piece == null && !cell.ObstacleBlocksFalling() && !cell.IsClaimedByFlyingGem;
    }

    /// <summary>Asks the factory for the next pending piece; false when the choice gave none.</summary>
    public bool SpawnPending()
    {
        var cell = _tile;
        if (cell == null && _landingTile != null)
        {
            var above = _landingTile.BoardPos + CellPos.Up;
            cell = above.Y < Board.Height ? Board.GetTile(above) : null;
        }
        var piece = PieceFactory.Instance?.CreatePendingPiece(_boardPos.X, _originalYPos, 0, 0, cell);
        if (piece == null)
            return false;
        _pendingPieces.Add(piece);
        return true;
    }
}
