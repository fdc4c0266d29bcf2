using System.Runtime.CompilerServices;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The level's grid of tiles. It builds and starts every part of the board in a fixed order, answers position
/// look-ups for the whole match-3 game, and decides whether the board is at rest.
/// </summary>
public sealed partial class Board : SceneActor
{
    private static Board? _instance;

    // Registered from a field initialiser rather than a static constructor: every piece and cell asks for the
    // instance many times a frame, and precompiled code checks a static constructor has run on every such read.
    private static readonly bool ResetRegistered = Statics.Registered(() => _instance = null);

    public static Board? Instance => _instance;

    private static readonly CellPos[] _adjacentOffsets = { CellPos.Left, CellPos.Up, CellPos.Right, CellPos.Down };

    private List<List<Tile>> _tileRows = new();

    // The same columns as arrays, for look-ups: every scan and fall check asks for cells many times a frame, and a
    // list's indexer is a call in precompiled code where an array's is not.
    private Tile[][] _columns = Array.Empty<Tile[]>();
    private readonly List<Tile> _allTiles = new();
    private LevelConfigFile? _levelConfig;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public List<List<Tile>> TileRows => _tileRows;

    public LevelConfigFile? LevelConfigFile => _levelConfig;

    public BoardView BoardView { get; private set; } = null!;

    /// <summary>The four neighbour offsets in the board's fixed order: left, up, right, down.</summary>
    public static IReadOnlyList<CellPos> AdjacentOffsetList => _adjacentOffsets;

    protected override void Awake()
    {
        _instance = this;
        BoardView = Node.GetComponent<BoardView>()!;
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    /// <summary>Builds the level's board; every step completes before the next, obstacles before the first pieces.</summary>
    public void Init(LevelConfigFile config)
    {
        PieceCollectionManager.Instance?.Reset();
        _levelConfig = config;
        Width = config.Width;
        Height = config.Height;
        _tileRows = TileFactory.Instance?.CreateTiles(this, config) ?? new();
        _columns = new Tile[_tileRows.Count][];
        for (var x = 0; x < _columns.Length; x++)
            _columns[x] = _tileRows[x].ToArray();
        SetAllTiles();
        TileFactory.Instance?.StretchTiles();
        BoardView.CenterOnCamera();
        if (ObstacleFactory.Instance != null)
            ObstacleFactory.Instance.ObstaclesParent = BoardView.ObstaclesParent;
        ObstacleFactory.CreateInitialObstacles(this, config);
        PieceFactory.Instance?.CreateInitialPieces(this, config);
        BurstsDataManager.Init(config);
        PieceSpawnerManager.Instance?.Init(_allTiles, config);
        JellyManager.Instance?.Init();
        LevelGoalsUI.Instance?.Init(config.Goals, false);
    }

    public void Clear() => BoardView.ClearGrid();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Tile? GetTile(int x, int y)
    {
        var columns = _columns;
        if ((uint)x >= (uint)columns.Length)
            return null;
        var column = columns[x];
        return (uint)y < (uint)column.Length ? column[y] : null;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Tile? GetTile(CellPos position) => GetTile(position.X, position.Y);

    public List<Tile> GetAllTiles() => _allTiles;

    public Tile? GetTileAbove(Tile tile) => tile.BoardPos.Y + 1 < Height ? GetTile(tile.BoardPos + CellPos.Up) : null;

    public List<Tile>? GetColumnOfTiles(int x) => x < 0 || x >= _tileRows.Count ? null : _tileRows[x];

    public List<Tile>? GetRowOfTiles(int y)
    {
        if (y < 0 || y >= Height)
            return null;
        var row = new List<Tile>();
        foreach (var column in _tileRows)
        {
            if (y < column.Count)
                row.Add(column[y]);
        }
        return row;
    }

    /// <summary>The same neighbours into a list the caller keeps, which is cleared first.</summary>
    public void GetAdjacentTiles(Tile tile, List<Tile> into)
    {
        into.Clear();
        foreach (var offset in _adjacentOffsets)
        {
            if (GetTile(tile.BoardPos + offset) is { } neighbour)
                into.Add(neighbour);
        }
    }

    public List<Tile> GetAdjacentTiles(Tile tile)
    {
        var result = new List<Tile>(4);
        foreach (var offset in _adjacentOffsets)
        {
            var neighbour = GetTile(tile.BoardPos + offset);
            if (neighbour != null)
                result.Add(neighbour);
        }
        return result;
    }

    /// <summary>The piece's cell, or where its spawner holds it while it waits above the board.</summary>
    public CellPos GetBoardPos(Piece piece)
    {
        var tile = piece.Tile;
        if (tile != null)
            return tile.BoardPos;
        return PieceSpawnerManager.Instance?.GetBoardPos(piece) ?? PieceSpawnerManager.NoPosition;
    }

    public int GetTileCountThatCanHavePieces()
    {
        var count = Width;
        foreach (var tile in _allTiles)
        {
            if (!tile.IsMissingTile)
                count++;
        }
        return count;
    }

    public void SetAllTiles()
    {
        _allTiles.Clear();
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                var tile = GetTile(x, y);
                if (tile != null)
                    _allTiles.Add(tile);
            }
        }
    }
}
