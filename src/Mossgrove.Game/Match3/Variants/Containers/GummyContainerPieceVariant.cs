/*
 * Handles a two-cell jar that takes two hits and then releases gummy crates. BuildVisuals settles
 * the direction, shape, effects and animator that the other methods use. OnMatched adds hits to
 * _hits, passes the total to the animator and, at HITS_TO_BREAK, calls Break to queue a crate for
 * each covered cell. The collider, the effect position and the crates depend on the sizes and
 * _pieceShape, which must therefore describe the same two cells.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A jar of gummies over two cells, launched by a gummy maker. Two hits break it, and each of its cells sends a
/// gummy crate flying to a free tile.
/// </summary>
public sealed class GummyContainerPieceVariant : PieceVariant, IVariantVisuals
{
    public const string ANIMATOR_PARAM = "NumHits";
    public const int HITS_TO_BREAK = 2;

    private Animator? _animator;
    /// <summary>
    /// BuildVisuals replaces these sizes with 2 by 1 or 1 by 2.
    /// </summary>
    private int _gummyWidth = 1;
    private int _gummyHeight = 1;
    private BoxCollider2D? _collider;
    private Template<ObstacleSpawnedFlyingObstacle>? _flyingTemplate;
    private ObstacleFx.Effect? _hitParticlesTemplate;
    private readonly List<Match> matches = new();
    private int _hits;

    public int Hits => _hits;

    protected override void Awake()
    {
        base.Awake();
        MatchOnAdjacent = true;
        IsSwipable = false;
    }

    public override void OnSelected()
    {
        SoundManager.TryPlaySingle(SoundDictionary.GUMMY_CONTAINER_LAND);
        if (_collider == null)
            return;
        _collider.Size = new Point2(_gummyWidth, _gummyHeight);
        // A jar lying flat gets 2 / 2 - 0.5 = 0.5 across and 1 / 2 - 0.5 = 0 up; an upright one
        // gets the reverse.
        _collider.Offset = new Point2(_gummyWidth / 2f - 0.5f, _gummyHeight / 2f - 0.5f);
    }

    public override bool OnMatched(int numHits, object? source, Match? match)
    {
        // Makes sure a list exists before StandardAdmission runs, keeping one that is already
        // there.
        _matches ??= matches;
        if (!StandardAdmission(source, match))
            return false;
        // Clamped so that a hit of 3 on a cracked jar gives 2, not 4; the animator's "Burst"
        // condition tests for exactly 2.
        _hits = Math.Clamp(_hits + numHits, 0, HITS_TO_BREAK);
        _animator?.SetInteger(ANIMATOR_PARAM, _hits);
        SpawnHitParticles();
        if (_hits < HITS_TO_BREAK)
        {
            SoundManager.TryPlaySingle(SoundDictionary.GUMMY_CONTAINER_HIT);
            return false;
        }
        SoundManager.TryPlaySingle(SoundDictionary.GUMMY_CONTAINER_MATCH);
        // Called before answering true, while the piece still has the tile the crates start from.
        Break();
        return true;
    }

    public void SpawnHitParticles()
    {
        var p = GetCenterPos();
        _hitParticlesTemplate?.Invoke(new Point2(p.X, p.Y));
    }

    /// <summary>The middle of the cells it covers.</summary>
    public Point3 GetCenterPos()
    {
        var pos = Piece.Node.Position;
        // Average throws on an empty list, so a jar without a shape uses its own position.
        if (_pieceShape.Count == 0)
            return pos;
        // Offsets 0 and 1 average to 0.5, half a cell along the jar's length.
        var x = _pieceShape.Average(c => c.X);
        var y = _pieceShape.Average(c => c.Y);
        return new Point3(pos.X + (float)x, pos.Y + (float)y, pos.Z);
    }

    /// <summary>Queues a crate from each of its two cells; the manager launches them as tiles come free.</summary>
    public void Break()
    {
        var board = Board.Instance;
        var tile = Piece.Tile;
        if (board == null || tile == null || _flyingTemplate is null)
            return;
        foreach (var offset in _pieceShape.Take(2))
        {
            // An offset that has no tile is skipped, and the other cell still sends its crate.
            if (board.GetTile(tile.BoardPos + offset) is { } start)
                GummySpawnManager.Instance?.QueueSpawn(start, _flyingTemplate);
        }
    }

    /// <summary>Intact, cracked and burst pictures by "NumHits"; the shape lies along its length.</summary>
    public void BuildVisuals(SpriteRenderer renderer)
    {
        // Either the piece type or the node's name can mark the jar as upright; anything else lies
        // flat.
        var vertical = PieceType == PieceType.GUMMY_CONTAINER_VERTICAL || renderer.Node.Name == nameof(PieceType.GUMMY_CONTAINER_VERTICAL);
        var art = vertical ? "v" : "h";
        (_gummyWidth, _gummyHeight) = vertical ? (1, 2) : (2, 1);
        _width = _gummyWidth;
        _height = _gummyHeight;
        _pieceShape = vertical ? new List<CellPos>(2) { CellPos.Zero, new(0, 1) } : new List<CellPos>(2) { CellPos.Zero, new(1, 0) };
        FallsDiagonally = false;
        // The suffix counts the hits left, so "_2" is intact and "_1" cracked.
        renderer.Sprite = BoardArt.Get($"specials/gummy_container_{art}_2");
        renderer.Node.LocalPosition = vertical ? new Point3(0, 0.5f, 0) : new Point3(0.5f, 0, 0);
        var intact = BoardArt.Get($"specials/gummy_container_{art}_2");
        var cracked = BoardArt.Get($"specials/gummy_container_{art}_1");
        _collider = Node.AddComponent<BoxCollider2D>();
        _flyingTemplate = GummySpawnManager.FlyingCrate;
        _hitParticlesTemplate = ObstacleFx.Shards("obstacles/gummy_red", 8, 0.9f, Rgba.White);
        var node = renderer.Node;
        var crack = Clips.Shake(node, 0.25f, 0.06f);
        // Fires at the start of the shake, so the jar already looks cracked while it rattles.
        crack.Event(0, "Crack", () => renderer.Sprite = cracked);
        // "Intact" has its own way to "Burst" because a double hit takes NumHits from 0 straight
        // to 2 without passing 1.
        _animator = node.Animator(a => a
            .Int(ANIMATOR_PARAM)
            .State("Intact", report: 0).Default()
            .GoTo("Cracked", c => c.Equal(ANIMATOR_PARAM, 1))
            .GoTo("Burst", c => c.Equal(ANIMATOR_PARAM, 2))
            .State("Cracked", crack, report: 1)
            .GoTo("Burst", c => c.Equal(ANIMATOR_PARAM, 2))
            .State("Burst", Clips.Pop(node, 0.2f, 0.2f), report: 2));
        renderer.Sprite = intact;
    }
}
