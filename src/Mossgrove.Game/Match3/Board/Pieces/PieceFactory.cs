using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Creates every piece: the level's first fill without ready matches, its specified pieces, the pending pieces
/// that spawners ask for, and single pieces for obstacles and tools. It owns the kinds that may appear at random.
/// </summary>
public sealed partial class PieceFactory : SceneActor
{
    public const int SCRAMBLE_COUNT = 100;

    private static PieceFactory? _instance;
    private static int _nextPieceIndex = 1;

    static PieceFactory() => Statics.Register(() =>
    {
        _instance = null;
        _nextPieceIndex = 1;
    });

    public static PieceFactory? Instance => _instance;

    private SceneNode _piecesParent = null!;
    private Template<Piece> _pieceMould = Piece.Template;
    private List<PieceInfo> _pieceInfos = new();
    private LevelConfigFile? _config;

    public SceneNode PiecesParent { get => _piecesParent; set => _piecesParent = value; }

    public IReadOnlyList<PieceInfo> PieceInfos => _pieceInfos;

    private static Board Board => Board.Instance!;

    private static ObstaclePieceGoalTracker? Tracker => ObstaclePieceGoalTracker.Instance;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public void CreateInitialPieces(Board board, LevelConfigFile config)
    {
        _nextPieceIndex = 1;
        _config = config;
        _pieceInfos = new List<PieceInfo>(config.GetAvailableGems());
        config.ResetColumnSpecifiedPieces();
        Tracker?.Init(_pieceInfos, config);
        foreach (var specified in config.GetSpecifiedPieces())
            CreateSpecifiedPiece(specified);
        for (var x = 0; x < board.Width; x++)
        {
            for (var y = 0; y < board.Height; y++)
                CreatePiece(new CellPos(x, y), config);
        }
        // A plain walk, each duck once in board order: a query here was the first of its iterator kinds that a level
        // made, and every one of them had the runtime load a type or two as the board was laid.
        List<Piece>? ducks = null;
        foreach (var tile in board.GetAllTiles())
        {
            var p = tile.Piece;
            if (p != null && (p.GetPieceType() is PieceType.DUCK or PieceType.BIGDUCK) && !(ducks ??= new List<Piece>()).Contains(p))
                ducks.Add(p);
        }
        if (ducks != null)
        {
            foreach (var duck in ducks)
                duck.SetupDuckVariant(duck);
        }
        var noMoves = NoMovesRemainingCalculator.Instance;
        if (noMoves == null)
            return;
        for (var i = 0; i < SCRAMBLE_COUNT && !noMoves.HasMovesRemaining(); i++)
        {
            Log.Warning("No moves available, scrambling pieces");
            ScramblePieces(config);
        }
    }

    public Piece? CreateSpecifiedPiece(SpecifiedPiecePosition specified)
    {
        var tile = Board.GetTile(specified.PositionX, specified.PositionY);
        if (tile == null)
        {
            Log.Warning($"[PieceFactory] Specified piece at ({specified.PositionX},{specified.PositionY}) is off the board");
            return null;
        }
        var type = specified.GetPieceType();
        if (type == PieceType.DISCO && Match3Hooks.IsSuperDiscoBallActive())
            type = PieceType.SUPER_DISCO;
        var piece = InstantiatePiece();
        piece.SetTile(tile, true);
        tile.Piece = piece;
        piece.SetPieceInfo(type, specified.GetColorType(), specified.StartState, specified.ExtraDetails);
        Tracker?.CalculateForSpawn(_pieceInfos, new PieceInfo(type, specified.GetColorType(), specified.StartState, specified.ExtraDetails), 1);
        foreach (var offset in piece.GetShapeOffsets())
        {
            var cell = Board.GetTile(tile.BoardPos + offset);
            if (cell != null)
                cell.Piece = piece;
        }
        return piece;
    }

    public Piece? CreatePiece(CellPos boardPos, LevelConfigFile config)
    {
        var tile = Board.GetTile(boardPos);
        if (tile == null || !CanCreatePieceWithObstacle(tile) || tile.IsMissingTile
            || config.IsEmptyAtStart(boardPos.X, boardPos.Y) || tile.Piece != null)
            return null;
        var piece = InstantiatePiece();
        piece.SetTile(tile, true);
        tile.Piece = piece;
        piece.SetPieceType(ChooseRandomPieceType(boardPos));
        return piece;
    }

    public static bool CanCreatePieceWithObstacle(Tile tile)
    {
        var obstacles = tile.GetObstacles();
        if (obstacles.Count == 0 || !tile.ObstacleBlocksFalling())
            return true;
        var blockers = obstacles.Where(o => o.BlocksFalling()).ToList();
        return blockers.Count == 1 && blockers[0].GetObstacleLayer() == Obstacle.ObstacleLayer.TOP;
    }

    /// <summary>A random kind for a start cell that makes no ready match, tried on the cell's own piece.</summary>
    public PieceType ChooseRandomPieceType(CellPos boardPos)
    {
        // Every start cell chooses, so the kinds it may take go into a list kept for the purpose.
        var eligible = _eligible;
        eligible.Clear();
        AddEligiblePieceTypes(boardPos, eligible);
        return eligible.Count == 0 ? PieceType.NONE : eligible[Chance.Rules.Range(0, eligible.Count)];
    }

    // Made with room: an empty list of a value type shares a framework array set up by code compiled at run time.
    private readonly List<PieceType> _eligible = new(8);

    public List<PieceType> GetEligiblePieceTypes(CellPos boardPos)
    {
        var result = new List<PieceType>(8);
        AddEligiblePieceTypes(boardPos, result);
        return result;
    }

    private void AddEligiblePieceTypes(CellPos boardPos, List<PieceType> result)
    {
        var cell = Board.GetTile(boardPos);
        var piece = cell?.Piece;
        // A colour is tried on the piece only for the scan to read: the scan sees a colour's kind and nothing of its
        // picture, so the picture of each colour tried (about 400 at a level's start) is left unmade. Other kinds
        // may change what the scan sees (a piece that cannot be swiped), so they are taken in full.
        var scanOnly = piece != null && piece.IsSwipable && _pieceInfos.TrueForAll(i => Piece.IsObstaclePiece(i.PieceType) || Piece.IsColorPiece(i.PieceType));
        var before = piece?.GetPieceType() ?? PieceType.NONE;
        // After the first kind tried, only this cell has changed since the last scan, which then reads it alone.
        var scanned = false;
        foreach (var info in _pieceInfos)
        {
            if (Piece.IsObstaclePiece(info.PieceType))
                continue;
            if (piece != null && Automatcher.Instance != null && MatchCalculator.Instance != null)
            {
                var calculator = MatchCalculator.Instance;
                if (scanOnly)
                    piece.ShowKindToScan(info.PieceType);
                else
                    piece.SetPieceType(info.PieceType);
                var matches = scanned && scanOnly ? calculator.CalcAutoMatchesAfterChangeAt(cell!, false) : calculator.CalcAutoMatches(false);
                scanned = true;
                if (matches.Count > 0)
                    continue;
            }
            result.Add(info.PieceType);
        }
        if (scanOnly)
            piece!.ShowKindToScan(before);
        if (result.Count > 0)
            return;
        Log.Error("No eligible piece types!");
        foreach (var info in _pieceInfos)
            result.Add(info.PieceType);
    }

    public Piece InstantiatePiece()
    {
        var mould = GameModeBase.Instance?.GameSettings?.PieceTemplate ?? _pieceMould;
        var piece = mould.Instantiate(_piecesParent);
        piece.Node.Name = "Piece" + _nextPieceIndex++;
        return piece;
    }

    /// <summary>A piece of a given type, off the board and without a state change (obstacles that launch pieces, tools).</summary>
    public Piece CreatePiece(PieceType pieceType)
    {
        var piece = InstantiatePiece();
        piece.SetPieceType(pieceType);
        return piece;
    }
}
