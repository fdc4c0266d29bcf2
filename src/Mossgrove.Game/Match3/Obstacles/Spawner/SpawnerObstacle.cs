using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// An obstacle that collects hits and, every third, sends a volley of items flying onto other tiles. All spawners
/// of one type share the level's total; once it is sent they close and stay on the board as dead blockers.
/// </summary>
public abstract partial class SpawnerObstacle : Obstacle
{
    public sealed class IndexedHitSfx
    {
        public int HitIndex;
        public string HitSfxName = "";
    }

    public const int HITS_FOR_SPAWN = 3;
    public const string HITS = "Hits";
    public const string CLOSED = "Closed";
    public const int SPAWN_STATE = 1;

    protected bool _closed;
    protected int _hitCounter;
    protected Animator? _animator;
    protected AnimatorStateHandler? _animatorStateHandler;
    protected string _hitSfx = "magic_hat_hit";
    protected List<IndexedHitSfx> _indexedHitSfx = new();
    protected string _closeObstacleSfx = "magic_hat_close";
    protected SpriteRenderer? _renderer;
    protected List<Sprite?> _hitSprites = new();
    protected Sprite? _closedSprite;

    public bool IsClosed => _closed;

    public int HitCounter => _hitCounter;

    protected override void Awake() => _animatorStateHandler?.AddListener(SPAWN_STATE, OnSpawn);

    /// <summary>Sends one item.</summary>
    public abstract void Spawn();

    /// <summary>Items still to send over the level by all spawners of this type.</summary>
    public abstract int GetSpawnsRemaining();

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        GemSpawnObstacleManager.Instance?.Activate(type);
    }

    public bool CanSpawn() => GetSpawnsRemaining() > 0;

    public bool ShouldClose() => !_closed && GetSpawnsRemaining() <= 0;

    public void Close()
    {
        PlaySingleInstanceSfx(_closeObstacleSfx);
        _closed = true;
        _animator?.SetBool(CLOSED, true);
        if (_renderer != null && _closedSprite != null)
            _renderer.Sprite = _closedSprite;
    }

    public string GetHitSfx() => _indexedHitSfx.Find(h => h.HitIndex == _hitCounter)?.HitSfxName ?? _hitSfx;

    public override void OnTileMatched(object? source, int numHits) => StandardTileMatched(source, numHits);

    // Every neighbouring matched piece counts: a spawner is meant to be fed by the matches around it.
    public override void OnAdjacentTileMatched(Match? match, int numHits) => OnHit(numHits);

    public override bool BlocksFalling() => true;

    public override bool CanBeHit() => !_closed;

    public override bool CanBeDestroyed() => false;

    public override bool CanAlwaysBeTargetedByHelicopters() => true;

    /// <summary>Hits above a volley's worth before it starts are not banked.</summary>
    public override void OnHit(int numHits)
    {
        if (_closed || GetSpawnsRemaining() <= 0)
            return;
        _hitCounter = Math.Min(_hitCounter + numHits, HITS_FOR_SPAWN);
        SetHits();
        PlaySingleInstanceSfx(GetHitSfx());
    }

    public override void OnMatch() { }

    public void OnSpawn()
    {
        GemSpawnObstacleManager.Instance?.SpawnGem(this, HITS_FOR_SPAWN);
        _hitCounter = Math.Max(0, _hitCounter - HITS_FOR_SPAWN);
        SetHits();
    }

    private void SetHits()
    {
        _animator?.SetInteger(HITS, _hitCounter);
        if (!_closed && _renderer != null && _hitCounter < _hitSprites.Count)
            _renderer.Sprite = _hitSprites[_hitCounter];
    }

    protected override void Update()
    {
        if (ShouldClose())
            Close();
    }

    /// <summary>
    /// A board tile that a flying item may land on: free of claims and blockers, and holding either nothing or a
    /// plain one-cell gem at rest (never purple while a magic hat is about, which would feed the hat's own goal).
    /// </summary>
    public static bool IsAvailableTile(Tile? tile)
    {
        if (tile == null || tile.IsClaimedByFlyingGem || tile.IsClaimedBySpawningGem || tile.IsMissingTile)
            return false;
        if (tile.GetObstacles().Exists(o => o.BlocksMatching() || o.BlocksFalling()))
            return false;
        var piece = tile.Piece;
        if (piece == null)
            return true;
        var type = piece.GetPieceType();
        return Piece.IsColorPiece(type) && piece.IsInteractable() && piece.Width == 1 && piece.Height == 1
            && !(type == PieceType.PURPLE && (GemSpawnObstacleManager.Instance?.HasObstacleType(ObstacleType.MAGICHAT) ?? false));
    }

    /// <summary>Puts the piece of a landing tile on hold until its item arrives, unless it is already leaving.</summary>
    public static void HoldForArrival(Tile tile, object source)
    {
        var piece = tile.Piece;
        if (piece != null && !piece.IsBeingConsumed() && !piece.IsBeingMatched())
            piece.OnHold(true, source, HoldPieceState.HoldPieceShowDingDong.OnExit);
    }
}
