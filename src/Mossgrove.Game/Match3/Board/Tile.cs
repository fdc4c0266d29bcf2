using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// One cell: at most one piece and a stack of obstacles, entry 0 on top. The stack order decides what a hit
/// reaches first and whether the piece under it can match or fall.
/// </summary>
public sealed partial class Tile : SceneActor
{
    private readonly List<Obstacle> _obstacles = new();
    private SceneNode? _image;
    private float _stretchAmount = 0.2f;
    private TileBorder? _tileBorder;
    private SceneNode? _spriteMask;
    private TileHintController? _hintController;

    public CellPos BoardPos { get; set; }

    public Piece? Piece { get; set; }

    public bool IsMissingTile { get; private set; }

    public bool IsClaimedByFlyingGem { get; set; }

    public bool IsClaimedBySpawningGem { get; set; }

    public float StretchAmount => _stretchAmount;

    public TileHintController? HintController => _hintController;

    protected override void Start()
    {
        if (HintsEnabled)
            _hintController?.Init(this);
    }

    private bool HintsEnabled => _hintController != null && (GameModeMatch3.Instance?.HintSystemEnabled ?? false);

    public void AddObstacle(Obstacle obstacle, bool insertOnTop)
    {
        if (insertOnTop)
            _obstacles.Insert(0, obstacle);
        else
            _obstacles.Add(obstacle);
    }

    public void RemoveObstacle(Obstacle obstacle)
    {
        if (!_obstacles.Remove(obstacle))
            Log.Error("Attempting to remove obstacle that is not on tile");
    }

    public void RemoveObstacle(ObstacleType type)
    {
        var index = _obstacles.FindIndex(o => o.GetObstacleType() == type);
        if (index >= 0)
            _obstacles.RemoveAt(index);
    }

    // The obstacle tests below are asked for every cell in every scan and fall check, and most cells hold no
    // obstacle. They read the list as a span, since in precompiled code each of a list's members is a call, and
    // the test for an empty stack is made where they are asked, the walk only for a cell with obstacles.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool HasObstacle() => CollectionsMarshal.AsSpan(_obstacles).Length > 0;

    public bool HasObstacle(Obstacle obstacle) => _obstacles.Contains(obstacle);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool HasObstacle(ObstacleType type) => HasObstacle() && HoldsObstacle(type);

    // A loop, since a lambda over the type would allocate on every call.
    private bool HoldsObstacle(ObstacleType type)
    {
        foreach (var obstacle in CollectionsMarshal.AsSpan(_obstacles))
        {
            if (obstacle.GetObstacleType() == type)
                return true;
        }
        return false;
    }

    public Obstacle? GetObstacle(ObstacleType type) => _obstacles.FindLast(o => o.GetObstacleType() == type);

    public List<Obstacle> GetObstacles() => _obstacles;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool ObstacleBlocksFalling() => HasObstacle() && AnyBlocksFalling();

    private bool AnyBlocksFalling()
    {
        foreach (var obstacle in CollectionsMarshal.AsSpan(_obstacles))
        {
            if (obstacle.BlocksFalling())
                return true;
        }
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool ObstacleBlocksMatching() => HasObstacle() && AnyBlocksMatching();

    private bool AnyBlocksMatching()
    {
        foreach (var obstacle in CollectionsMarshal.AsSpan(_obstacles))
        {
            if (obstacle.BlocksMatching())
                return true;
        }
        return false;
    }

    public Obstacle? GetTopFallBlockingObstacle() => _obstacles.Find(o => o.BlocksFalling());

    public Obstacle? GetTopMatchBlockingObstacle() => _obstacles.Find(o => o.BlocksMatching());

    /// <summary>What a hit reaches: the top match blocker, else the top fall blocker, else the top of the stack.</summary>
    public Obstacle? GetObstacleOnTop()
    {
        if (_obstacles.Count == 0)
            return null;
        return GetTopMatchBlockingObstacle() ?? GetTopFallBlockingObstacle() ?? _obstacles[0];
    }

    public void MatchObstacles(object? source, int numHits) => GetObstacleOnTop()?.OnTileMatched(source, numHits);

    public void MatchObstaclesAdjacent(Match? match, int numHits) => GetObstacleOnTop()?.OnAdjacentTileMatched(match, numHits);

    /// <summary>Hits the whole stack from the bottom, so an obstacle that leaves does not disturb the walk.</summary>
    public void MatchAllObstacles(object? source, int numHits)
    {
        for (var i = _obstacles.Count - 1; i >= 0; i--)
        {
            if (i < _obstacles.Count)
                _obstacles[i].OnTileMatched(source, numHits);
        }
    }

    /// <summary>The tile's own rest test: unlike the board's, a tile that nothing can reach is at rest even when empty.</summary>
    public bool IsAtRest()
    {
        if (IsMissingTile || ObstacleBlocksFalling()
            || !(FallCalculator.Instance?.PieceMayStillFallTo(BoardPos) ?? false))
            return true;
        var piece = Piece;
        return piece != null && piece.IsAtRest();
    }

    public void SetMissingTile(bool empty)
    {
        IsMissingTile = empty;
        if (empty)
            _image?.SetActive(false);
    }

    public void HideImage()
    {
        var renderer = _image?.GetComponent<SpriteRenderer>();
        if (renderer != null)
            renderer.Enabled = false;
    }

    /// <summary>Grows a top-row picture upwards only.</summary>
    public void StretchImage()
    {
        if (_image is null)
            return;
        _image.LocalScale = _image.LocalScale with { Y = _image.LocalScale.Y + _stretchAmount };
        _image.LocalPosition = _image.LocalPosition with { Y = _image.LocalPosition.Y + _stretchAmount / 2 };
    }

    public void SetBorder() => _tileBorder?.SetBorder(this);

    public TileBorder? GetBorder() => _tileBorder;

    public void ToggleMask(bool isOn) => _spriteMask?.SetActive(isOn);

    public void BuildHintBorders(List<Tile> tiles)
    {
        if (HintsEnabled)
            _hintController!.BuildHintBorders(tiles);
    }

    public void TogglePieceHighlight(bool turnOn)
    {
        if (HintsEnabled)
            _hintController!.TogglePieceHighlight(turnOn);
    }

    public void ShimmyPiece(Directions direction)
    {
        if (HintsEnabled)
            _hintController!.ShimmyPiece(direction);
    }

    public void TurnOffHintEffects()
    {
        if (HintsEnabled)
            _hintController!.TurnOffHintEffects();
    }

    public override string ToString() => $"Tile {BoardPos}";
}
