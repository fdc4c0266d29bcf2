using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A blocker of five hits from matches beside it and powerups or consumables on it. When it breaks it counts its
/// goal, frees its tiles and sends out three birds over the next frames, each turning a piece into a duck or
/// dropping a new duck on an empty cell; then it is gone.
/// </summary>
public sealed partial class BirdhouseObstacle : Obstacle
{
    public enum ObstacleState { NONE = 0, SPAWNING = 1 }

    public const int NUM_BIRDS_TO_SPAWN = 3;
    public const string ADVANCE_TRIGGER = "ADVANCE";
    public const int BIRDHOUSE_HITS = 5;

    private List<SpriteRenderer> _pieceRenderers = new();
    private Template<BirdhouseFlyingGem>? _flyingBirdTemplate;
    private Animator? _animator;
    private bool _changeVisibleStageThroughAnimation;
    private HitEffectCycle _onHitEffects = HitEffectCycle.None;
    private ObstacleFx.Effect? _onMatchedEffectTemplate;
    private ObstacleState _currentState;
    private int _spawned;

    public ObstacleState CurrentState => _currentState;

    public int Spawned => _spawned;

    public int ShownStage => _pieceRenderers.FindIndex(r => r.Node.ActiveSelf);

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        HitsRemaining = BIRDHOUSE_HITS;
        ShowWornStage(_pieceRenderers, _pieceRenderers.Count);
    }

    public override bool BlocksFalling() => true;

    public override void OnTileMatched(object? source, int numHits) => PowerupOnlyTileMatched(source, numHits);

    public override void OnAdjacentTileMatched(Match? match, int numHits) => StandardAdjacentTileMatched(match, numHits);

    public override void OnHit(int numHits)
    {
        if (_currentState == ObstacleState.SPAWNING)
            return;
        HitsRemaining -= numHits;
        _onHitEffects.Play(Node.Position);
        if (HitsRemaining <= 0)
        {
            OnMatch();
            return;
        }
        _animator?.SetTrigger(ADVANCE_TRIGGER);
        PlaySingleInstanceSfx(SoundDictionary.BIRDHOUSE_HIT);
        if (_changeVisibleStageThroughAnimation)
            return;
        ShowWornStage(_pieceRenderers, HitsRemaining);
    }

    public override void OnMatch()
    {
        PlaySingleInstanceSfx(SoundDictionary.BIRDHOUSE_MATCH);
        GoalsManager.Instance?.Increment(GoalsManager.GoalType.BIRDHOUSE, GetColorType(), 1);
        _onMatchedEffectTemplate?.Invoke(Node.Position);
        foreach (var tile in Tiles)
            tile.RemoveObstacle(this);
        RemoveHelicopterTarget();
        foreach (var renderer in _pieceRenderers)
            renderer.Node.SetActive(false);
        _currentState = ObstacleState.SPAWNING;
    }

    protected override void Update()
    {
        if (_currentState != ObstacleState.SPAWNING)
            return;
        AttemptToSpawn();
        if (_spawned < NUM_BIRDS_TO_SPAWN)
            return;
        CountObstacleMatched();
        Destroy(Node);
        _currentState = ObstacleState.NONE;
    }

    public void AttemptToSpawn()
    {
        if (ChooseTile() is not { } cell)
            return;
        var p = Node.Position;
        var start = _spawned switch
        {
            0 => new Point3(p.X, p.Y + 0.5f, p.Z),
            1 => new Point3(p.X - 0.25f, p.Y + 0.25f, p.Z),
            _ => new Point3(p.X + 0.25f, p.Y + 0.25f, p.Z),
        };
        _spawned++;
        SpawnBird(start, cell);
    }

    /// <summary>The topmost row with a plain coloured piece free to take, else a random row of empty cells.</summary>
    public Tile? ChooseTile()
    {
        var rows = GetAvailableTiles(out var usingEmptyGemList);
        if (rows.Count == 0)
            return null;
        var row = usingEmptyGemList ? rows.Keys.ElementAt(Chance.Rules.Range(0, rows.Count)) : rows.Keys.Max();
        var list = rows[row];
        return list[Chance.Rules.Range(0, list.Count)];
    }

    public SortedDictionary<int, List<Tile>> GetAvailableTiles(out bool usingEmptyGemList)
    {
        var withPiece = new SortedDictionary<int, List<Tile>>();
        var empty = new SortedDictionary<int, List<Tile>>();
        foreach (var tile in Board.Instance?.GetAllTiles() ?? new List<Tile>())
        {
            if (!IsAvailableTile(tile))
                continue;
            var map = tile.Piece != null ? withPiece : empty;
            if (!map.TryGetValue(tile.BoardPos.Y, out var row))
                map[tile.BoardPos.Y] = row = new List<Tile>();
            row.Add(tile);
        }
        usingEmptyGemList = withPiece.Count == 0;
        return usingEmptyGemList ? empty : withPiece;
    }

    /// <summary>
    /// A cell a bird may take: not claimed, missing or blocked; its piece, if any, a plain colour that no move,
    /// hold or forming powerup is using. A piece in a swap is left alone, or the swap would never finish.
    /// </summary>
    public bool IsAvailableTile(Tile tile)
    {
        if (tile.IsClaimedByFlyingGem || tile.IsMissingTile || tile.ObstacleBlocksFalling() || tile.ObstacleBlocksMatching())
            return false;
        var piece = tile.Piece;
        if (piece == null)
            return true;
        var type = piece.GetPieceType();
        if (type == PieceType.PURPLE && (GemSpawnObstacleManager.Instance?.HasObstacleType(ObstacleType.MAGICHAT) ?? false))
            return false;
        if (type is not (PieceType.BLUE or PieceType.GREEN or PieceType.YELLOW or PieceType.RED or PieceType.PURPLE))
            return false;
        return !piece.IsInHold() && !piece.IsMasterPieceInPowerupForming() && !piece.IsSwapping();
    }

    public void SpawnBird(Point3 start, Tile destTile)
    {
        if (destTile.Piece is { } piece && !piece.IsBeingConsumed() && !piece.IsBeingMatched())
            piece.OnHold(true, this, HoldPieceState.HoldPieceShowDingDong.OnExit);
        if (_flyingBirdTemplate is not null && Board.Instance is { } board)
        {
            var bird = _flyingBirdTemplate.Instantiate(board.BoardView.Node);
            bird.Init(start, destTile);
        }
        destTile.IsClaimedByFlyingGem = true;
    }
}
