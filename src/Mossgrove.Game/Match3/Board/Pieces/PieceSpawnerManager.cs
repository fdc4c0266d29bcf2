using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Creates a level's spawners (one per column, then the level's on-board ones) and answers what gravity and
/// the piece states ask about pending pieces.
/// </summary>
public sealed class PieceSpawnerManager : SceneActor
{
    private static PieceSpawnerManager? _instance;

    // Registered from a field initialiser rather than a static constructor: every piece and cell asks for the
    // instance many times a frame, and precompiled code checks a static constructor has run on every such read.
    private static readonly bool ResetRegistered = Statics.Registered(() => _instance = null);

    public static PieceSpawnerManager? Instance => _instance;

    /// <summary>Where a piece that no spawner holds is said to be: far off the board, so gravity finds nothing.</summary>
    public static readonly CellPos NoPosition = new(1000, 1000);

    public static readonly Point2 NoServeDest = new(1000, 1000);

    private Template<Match3PieceSpawner> _pieceSpawnerObjectMould = Match3PieceSpawner.Template;
    private bool _allowInBoardSpawners = true;
    private readonly List<PieceSpawner> _spawners = new();

    // The spawners of each column: a spawner moves only up and down its own column, as the cells below it open and
    // close, and gravity asks after a cell's spawner several times a frame for every piece.
    private List<PieceSpawner>[] _spawnersByColumn = Array.Empty<List<PieceSpawner>>();

    public IReadOnlyList<PieceSpawner> Spawners => _spawners;

    public bool AllowInBoardSpawners { get => _allowInBoardSpawners; set => _allowInBoardSpawners = value; }

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public void Init(List<Tile> tiles, LevelConfigFile config)
    {
        foreach (var child in Node.Children)
            Destroy(child);
        _spawners.Clear();
        var board = Board.Instance!;
        _spawnersByColumn = new List<PieceSpawner>[board.Width];
        for (var column = 0; column < board.Width; column++)
        {
            _spawnersByColumn[column] = new List<PieceSpawner>();
            var spawner = _pieceSpawnerObjectMould.Instantiate(Node);
            spawner.Init(column);
            Add(spawner);
        }
        if (!_allowInBoardSpawners)
            return;
        foreach (var tile in tiles)
        {
            if (!config.AddPieceSpawnerObject(tile.BoardPos))
                continue;
            var spawner = _pieceSpawnerObjectMould.Instantiate(Node);
            spawner.Init(tile);
            Add(spawner);
        }
    }

    private void Add(PieceSpawner spawner)
    {
        _spawners.Add(spawner);
        _spawnersByColumn[spawner.BoardPos.X].Add(spawner);
    }

    public CellPos GetBoardPos(Piece piece)
    {
        foreach (var spawner in _spawners)
        {
            if (spawner.GetBoardPos(piece) is { } position)
                return position;
        }
        Log.Error("Can't find board pos for piece: " + piece.Node.Name);
        return NoPosition;
    }

    public Point2 GetServeDest(Piece piece)
    {
        foreach (var spawner in _spawners)
        {
            if (spawner.GetServeDest(piece) is { } dest)
                return dest;
        }
        return NoServeDest;
    }

    public bool ShouldServe(Piece piece)
    {
        foreach (var spawner in _spawners)
        {
            if (spawner.ShouldServe(piece) is { } serve)
                return serve;
        }
        return false;
    }

    public bool HasPieceSpawner(CellPos boardPos, bool checkIfLoaded)
    {
        if ((uint)boardPos.X >= (uint)_spawnersByColumn.Length)
            return false;
        foreach (var spawner in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_spawnersByColumn[boardPos.X]))
        {
            // Compared by hand: asked for cells all over the board each frame, and the position's equality is a call
            // in precompiled code.
            var at = spawner.BoardPos;
            if (at.X == boardPos.X && at.Y == boardPos.Y && (!checkIfLoaded || spawner.PendingPieces.Count > 0))
                return true;
        }
        return false;
    }

    public void RemoveFromPending(Piece piece)
    {
        foreach (var spawner in _spawners)
            spawner.RemovePending(piece);
    }
}
