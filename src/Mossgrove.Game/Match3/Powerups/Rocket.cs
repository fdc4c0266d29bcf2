/*
 * Turns a rocket's movement into hits on tiles, obstacles, jelly and pieces. The owner calls Init,
 * then StartTrackingPosition, and then RunCollisionCheck after each move of the node, since the
 * rocket does not move itself. Each check casts a circle along the last step, and a collider it
 * finds goes through the tile step before the piece step. The two steps communicate through sets:
 * passed tiles, which a pair shares between its two rockets, and blocked tiles and hit pieces,
 * which each rocket keeps for itself.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// One projectile of a rocket pair: each frame it sweeps a circle from where it was to where it is and hits the
/// tiles it passes, then the pieces on those tiles. A piece is hit only once its tile has been passed, so a piece
/// falling into the line behind the rocket is spared.
/// </summary>
public sealed partial class Rocket : Powerup
{
    /// <summary>Hits that a destroy-all rocket gives every obstacle on a cell.</summary>
    public const int DRILL_NUM_HITS = 99;

    /// <summary>
    /// Upper limit on the colliders one sweep can report; any beyond it are missing from that
    /// frame's results.
    /// </summary>
    private const int SweepResults = 50;

    /// <summary>
    /// One buffer serves all rockets, because a sweep fills, reads and clears it before returning.
    /// Nothing called from the hit loop may start another sweep.
    /// </summary>
    private static readonly RaycastHit2D[] _collidersHit = new RaycastHit2D[SweepResults];

    private bool _destroyAll;
    private int _numHits = 1;
    internal CircleCollider2D? _collider;
    private int _hitMask = BoardLayers.SweepMask;
    private BoardEvent? _ownerDestroyEvent;
    private object? _parentObject;
    private object? _hitSource;
    private HashSet<Tile>? _hitTiles;
    /// <summary>
    /// Tiles whose piece this rocket must leave alone, unless it destroys all.
    /// </summary>
    private HashSet<Tile>? _matchingBlockedTiles;
    private readonly HashSet<Piece> _piecesHit = new();
    private Point3 _previousPosition;
    private Directions _travelDirection;
    /// <summary>
    /// Remaining frames in which the start cell is checked again for jelly.
    /// </summary>
    private int _jellyCheckCount = 3;
    private object? _triggerSource;

    public object? Origin { get; private set; }

    public Directions TravelDirection => _travelDirection;

    public object? HitSource => _hitSource;

    public bool DestroyAll { get => _destroyAll; set => _destroyAll = value; }

    public int NumHits { get => _numHits; set => _numHits = value; }

    /// <summary>
    /// DestroyAll must be set before this call, because the hit count is raised here. Both rockets
    /// of a pair receive the same hitTiles set, so a tile passed by one is not hit again by the
    /// other; with null, tiles are not remembered at all.
    /// </summary>
    public void Init(object? origin, object? parentObject, BoardEvent? destroyEvent, Directions travelDirection, HashSet<Tile>? hitTiles)
    {
        Origin = origin;
        _parentObject = parentObject;
        _travelDirection = travelDirection;
        // A rocket-bomb rocket counts as its own hitter; a sweep consumable keeps the hits as its own.
        _hitSource = origin == null || IsConsumable(parentObject) ? parentObject : this;
        _hitTiles = hitTiles;
        _ownerDestroyEvent = destroyEvent;
        if (_destroyAll)
            _numHits = DRILL_NUM_HITS;
        _matchingBlockedTiles ??= new HashSet<Tile>();
    }

    /// <summary>
    /// Decides by the runtime class name, so renaming a class to or from this ending changes both
    /// the hit source and the way jelly spreads.
    /// </summary>
    private static bool IsConsumable(object? owner) => owner is not null && owner.GetType().Name.EndsWith("Consumable", StringComparison.Ordinal);

    /// <summary>
    /// Must run once the node stands at its launch position; otherwise the first sweep would start
    /// from the field's default point and cross unrelated tiles.
    /// </summary>
    public void StartTrackingPosition(object? triggerSource)
    {
        _triggerSource = triggerSource;
        CheckForJelly(Board.Instance?.GetTile(BoardPos), _hitSource, triggerSource, true);
        _previousPosition = Node.Position;
    }

    public void AddMatchingBlockedTile(Tile tile) => (_matchingBlockedTiles ??= new()).Add(tile);

    public void RunCollisionCheck()
    {
        // The start cell is retried on the first three checks at most, stopping early once the
        // rocket carries jelly.
        if (!_spreadJelly && _jellyCheckCount > 0)
        {
            CheckForJelly(Board.Instance?.GetTile(BoardPos), _hitSource, _triggerSource, true);
            _jellyCheckCount--;
        }
        CheckForColliderHits();
        _previousPosition = Node.Position;
    }

    private void CheckForColliderHits()
    {
        if (_collider == null || !_collider.Enabled)
            return;
        Point2 from = _previousPosition;
        Point2 to = Node.Position;
        var delta = to - from;
        var distance = delta.Length;
        // A rocket that has barely moved gets a zero direction, which avoids dividing by zero.
        var direction = distance < 0.00001f ? Point2.Zero : delta / distance;
        // The collider's radius is local, so it is scaled by the larger axis to match the world
        // positions of the cast.
        var radius = _collider.Radius * MathF.Max(Node.LossyScale.X, Node.LossyScale.Y);
        var count = Physics2D.CircleCastNonAlloc(from, radius, direction, distance, _collidersHit, _hitMask, -1000, 1000);
        for (var i = 0; i < count; i++)
        {
            var collider = _collidersHit[i].Collider;
            if (collider == null)
                continue;
            // Tile before piece: the piece step reads the passed and blocked tiles that this call
            // records.
            HandleTileHit(collider);
            HandlePieceHit(collider);
        }
        // Drops the references, so the static buffer does not keep colliders of destroyed nodes
        // alive.
        Array.Clear(_collidersHit, 0, count);
    }

    private void HandleTileHit(Collider2D collider)
    {
        var tile = collider.Node.GetComponentInParent<Tile>();
        if (tile == null)
            return;
        if (_hitTiles != null)
        {
            if (_hitTiles.Contains(tile))
                return;
            // Runs before the tile is added, while the obstacle still has its hits from before
            // this pass.
            CheckMultiTileObstacles(tile);
            _hitTiles.Add(tile);
        }
        var jelly = JellyManager.Instance;
        if (jelly != null)
        {
            // The rocket is its own source here, unlike in the start cell's check. Jelly picked up
            // on this tile is already spread on it by the next step.
            CheckForJelly(tile, this, this, !_destroyAll);
            if (_spreadJelly)
                jelly.SpawnJelly(tile, GetHashCode(), OppositeOrigin(_travelDirection), !_destroyAll);
        }
        if (_destroyAll)
        {
            tile.MatchAllObstacles(_hitSource, _numHits);
            return;
        }
        // The obstacle takes the hit in place of the piece: recording the tile makes
        // HandlePieceHit skip what lies on it.
        if (tile.ObstacleBlocksMatching())
        {
            tile.GetObstacleOnTop()?.OnTileMatched(_hitSource, _numHits);
            if (Origin is HitterInfo info)
                info.HitObstacleBlocksMatching = true;
            _matchingBlockedTiles!.Add(tile);
            return;
        }
        // An obstacle piece is left to HandlePieceHit, so the tile step does not hit the top
        // obstacle as well.
        if (tile.Piece != null && tile.Piece.IsObstaclePiece())
            return;
        tile.GetObstacleOnTop()?.OnTileMatched(_hitSource, _numHits);
    }

    /// <summary>
    /// The side a rocket enters a tile from: one travelling LEFT comes in from the RIGHT.
    /// </summary>
    private static SpawnOrigin OppositeOrigin(Directions travel) => travel switch
    {
        Directions.LEFT => SpawnOrigin.RIGHT,
        Directions.RIGHT => SpawnOrigin.LEFT,
        Directions.UP => SpawnOrigin.DOWN,
        Directions.DOWN => SpawnOrigin.UP,
        _ => SpawnOrigin.NONE,
    };

    /// <summary>A multi-cell obstacle about to go takes this one hit; its other cells are passed over.</summary>
    private void CheckMultiTileObstacles(Tile tile)
    {
        var obstacle = tile.GetObstacleOnTop();
        if (obstacle == null || !obstacle.CanBeHit() || obstacle.Tiles.Count < 2 || obstacle.HitsRemaining > 1)
            return;
        // With a 2x2 obstacle on its last hit, all four cells are marked, so neither rocket hits
        // the other three. Marked cells also count as passed for the pieces on them.
        foreach (var covered in obstacle.Tiles)
            _hitTiles!.Add(covered);
    }

    private void HandlePieceHit(Collider2D collider)
    {
        var piece = collider.Node.GetComponent<Piece>();
        if (piece == null || piece.Tile == null || _piecesHit.Contains(piece))
            return;
        if (!_destroyAll && _matchingBlockedTiles!.Contains(piece.Tile))
            return;
        // A piece refused here is not recorded, so a later sweep can still hit it once its tile
        // has been passed.
        if (_hitTiles != null && !PassedAnyTileOf(piece))
            return;
        _piecesHit.Add(piece);
        MatchIgnoreObstacles(piece, _hitSource, _ownerDestroyEvent, _numHits, true);
    }

    /// <summary>
    /// A piece covering several cells counts as passed as soon as one of its cells is in the set.
    /// </summary>
    private bool PassedAnyTileOf(Piece piece)
    {
        if (piece.GetShapeOffsets().Count <= 1)
            return _hitTiles!.Contains(piece.Tile!);
        foreach (var tile in piece.GetAllTiles())
        {
            if (tile != null && _hitTiles!.Contains(tile))
                return true;
        }
        return false;
    }

    public override void CheckForJelly(Tile? tile, object? source, object? triggerSource, bool checkForObstacles)
    {
        var jelly = JellyManager.Instance;
        if (jelly == null || _spreadJelly)
            return;
        // A consumable's rocket starts spreading without looking at the tile; for other owners the
        // base check decides.
        if (IsConsumable(_parentObject))
        {
            _spreadJelly = true;
            if (source != null)
                jelly.AddPowerupSource(source);
            return;
        }
        base.CheckForJelly(tile, source, triggerSource, checkForObstacles);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (JellyManager.Instance != null)
        {
            // The sweep registers the rocket itself; the start cell's check registers its hit source.
            RemoveJellySource(this);
            RemoveJellySource(_hitSource);
        }
        StopAllRoutines();
    }
}
