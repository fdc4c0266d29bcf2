using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Knows which tiles have jelly and spreads it: from matches that touch jelly and from powerups that fire on it,
/// while the jelly goal still wants more. New jelly grows in wave by wave, and borders are redrawn once a frame.
/// </summary>
public sealed partial class JellyManager : SceneActor
{
    private static JellyManager? _instance;

    static JellyManager() => Statics.Register(() => _instance = null);

    public static JellyManager? Instance => _instance;

    private readonly Dictionary<Tile, JellyObstacle> _jellyDict = new();
    private readonly List<JellyObstacle> _jelliesToAssess = new();
    private readonly HashSet<JellyObstacle> _assessLockedJellies = new();
    private readonly HashSet<object> _jellySpreadingPowerups = new(ReferenceEqualityComparer.Instance);
    private bool _didSpawn;
    private readonly Dictionary<int, JellyAnimationSequence> _animationSequenceDict = new();
    // Made with room for a few: an empty list of a value type shares a framework array set up by code compiled at run time.
    private readonly List<int> _animationSequenceDictKeysToRemove = new(4);

    protected override void Awake()
    {
        if (_instance != null && _instance != this)
        {
            Destroy(Node);
            return;
        }
        _instance = this;
    }

    protected override void Start() => MatchHandler.Instance?.AddPreHandleMatchesAction(HandleMatches);

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            MatchHandler.Instance?.RemovePreHandleMatchesAction(HandleMatches);
            _instance = null;
        }
    }

    public int JellyCount => _jellyDict.Count;

    public JellyObstacle? GetJelly(Tile tile) => _jellyDict.GetValueOrDefault(tile);

    /// <summary>Shows every jelly registered so far (level-file jelly appears at once) and draws their borders.</summary>
    public void Init()
    {
        foreach (var jelly in _jellyDict.Values)
            jelly.StartAnimate();
        BuildBorders();
    }

    /// <summary>Forgets the board's jelly for a reloaded level; waves already running finish.</summary>
    public void Reset()
    {
        _jellyDict.Clear();
        _jelliesToAssess.Clear();
        _assessLockedJellies.Clear();
        _jellySpreadingPowerups.Clear();
        _didSpawn = false;
    }

    /// <summary>Registers a tile's jelly; a second jelly for the same tile is discarded.</summary>
    public void AddJellyObstacle(JellyObstacle jelly)
    {
        var tile = jelly.Tiles.Count > 0 ? jelly.Tiles[0] : null;
        if (tile == null || _jellyDict.ContainsKey(tile))
        {
            jelly.Discard();
            return;
        }
        _jellyDict[tile] = jelly;
        _jelliesToAssess.Add(jelly);
    }

    /// <summary>
    /// Whether the tile counts as jellied for a hit: with <paramref name="checkForObstacles"/> a tile under another
    /// hit-taking obstacle, or holding an obstacle piece, never does; a spreading trigger source always does.
    /// </summary>
    public bool HasTileWithJelly(Tile tile, bool checkForObstacles, object? triggerSource)
    {
        if (checkForObstacles)
        {
            var top = tile.GetObstacleOnTop();
            if ((top != null && top is not JellyObstacle) || (tile.Piece != null && tile.Piece.IsObstaclePiece()))
                return false;
        }
        if (_jellyDict.ContainsKey(tile))
            return true;
        return triggerSource != null && _jellySpreadingPowerups.Contains(triggerSource);
    }

    public void AddPowerupSource(object source) => _jellySpreadingPowerups.Add(source);

    public void RemovePowerupSource(object source) => _jellySpreadingPowerups.Remove(source);
}
