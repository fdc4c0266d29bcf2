using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// An obstacle on one or more tiles. Tiles route hits to it and pieces ask it what it blocks; each kind supplies
/// its own reaction to hits, and the admission rules every kind shares live in <c>Obstacle.Hits.cs</c>.
/// </summary>
public abstract partial class Obstacle : SceneActor
{
    public enum ObstacleLayer { NONE = 0, BOTTOM = 1, TOP = 2 }

    public enum DamageStates { NONE = 0, HIT = 1, MATCH = 2 }

    protected ObstacleType _obstacleType;
    protected PieceType _colorType;
    protected int _width = 1;
    protected int _height = 1;
    protected bool _doPositionInCenter = true;
    // Made with room: an empty list of a value type shares a framework array set up by code compiled at run time.
    protected List<PieceType>? _ignoreColorTypes = new(2);
    protected int _rocketBombComboHitLimit = 2;
    public bool HideTile;
    protected bool _usesHelpers;
    protected readonly Dictionary<object, int> _hitters = new();
    public int HitsRemaining;
    public Directions Direction;
    protected readonly List<Match> _matches = new();
    public DamageStates DamageState;
    public List<Tile> Tiles = new();

    /// <summary>Kinds on whose tiles grass may not appear.</summary>
    public static readonly IReadOnlyList<ObstacleType> INVALID_OBSTACLES_TO_SPAWN_GRASS = new[]
    {
        ObstacleType.BUSH, ObstacleType.MAILBOX, ObstacleType.MAGICHAT, ObstacleType.CAULDRON, ObstacleType.SEEDBOX,
    };

    public int Width { get => _width; set => _width = value; }

    public int Height { get => _height; set => _height = value; }

    public bool UsesHelpers => _usesHelpers;

    public bool DoPositionInCenter => _doPositionInCenter;

    public Tile? Tile
    {
        get
        {
            if (Tiles.Count > 0)
                return Tiles[0];
            Log.Error("No tile set");
            return null;
        }
    }

    public virtual ObstacleType GetObstacleType() => _obstacleType;
    public virtual void SetObstacleType(ObstacleType type) => _obstacleType = type;
    public virtual PieceType GetColorType() => _colorType;
    public virtual void SetColorType(PieceType colour) => _colorType = colour;
    public virtual void SetIgnoreColorTypes(List<PieceType>? list) => _ignoreColorTypes = list;
    public virtual List<PieceType>? GetIgnoreColorTypes() => _ignoreColorTypes;
    public abstract void OnTileMatched(object? source, int numHits);
    public abstract void OnAdjacentTileMatched(Match? match, int numHits);
    public abstract bool BlocksFalling();
    public virtual bool BlocksMatching() => false;
    public virtual ObstacleLayer GetObstacleLayer() => ObstacleLayer.NONE;

    public virtual void SetSettings(ObstacleInfo info)
    {
        if (info.Width > 0)
            _width = info.Width;
        if (info.Height > 0)
            _height = info.Height;
        HitsRemaining = info.HitsRemaining;
        Direction = info.Direction;
    }

    public virtual bool CanBeHit() => true;
    public virtual bool CanBeDestroyed() => true;
    public virtual bool DoesDevalueHelicopterMultiTarget() => true;
    public virtual bool CanAlwaysBeTargetedByHelicopters() => false;
    public virtual DamageStates GetDamageState() => DamageState;
    public virtual bool IsValidSpawnLocation(Tile tile) => true;
    public virtual bool IsGrass() => false;
    public abstract void OnHit(int numHits);
    public abstract void OnMatch();
    public virtual void SpawnIn() { }

    public bool IsPieceCollectObstacle() => IsPieceCollectType(GetObstacleType());

    public static bool IsPieceCollectType(ObstacleType type) =>
        type is ObstacleType.CURTAIN or ObstacleType.DRILL or ObstacleType.TREASUREMAP;

    public bool BlocksGrassSpawning() => INVALID_OBSTACLES_TO_SPAWN_GRASS.Contains(GetObstacleType());

    /// <summary>Reports one cleared obstacle of this type to the event goal counting, at its place on screen.</summary>
    public void CountObstacleMatched() => PieceCollectionManager.Instance?.NotifyObstacleMatched(GetObstacleType(), Node.Position);

    /// <summary>Helicopters stop aiming at this obstacle once it leaves the board.</summary>
    public void RemoveHelicopterTarget() => BurstsDataManager.Instance?.RemoveHelicopterTarget(this);

    /// <summary>
    /// A one-tile obstacle that is cleared leaves its tile and the board and counts for the event goals; one no
    /// longer on a tile has left already.
    /// </summary>
    protected void LeaveBoardCleared()
    {
        if (Tiles.Count == 0)
            return;
        Tiles[0].RemoveObstacle(this);
        RemoveHelicopterTarget();
        Destroy(Node);
        CountObstacleMatched();
    }

    public void PlaySfx(string id, bool loop = false) => SoundManager.TryPlay(id, loop, 0);

    public void PlaySingleInstanceSfx(string id, bool loop = false) => SoundManager.TryPlaySingle(id, loop, 0);

    public void PlayRestartSfx(string id, bool loop = false) => SoundManager.TryPlayRestart(id, loop, 0);
}
