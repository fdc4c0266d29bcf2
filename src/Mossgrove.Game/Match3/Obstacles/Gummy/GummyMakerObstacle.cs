using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A sweet machine that takes four hits, then leaves every tile and launches two gummy containers onto the board,
/// each as soon as a landing spot exists; once both are out it is gone and counted.
/// </summary>
public sealed partial class GummyMakerObstacle : Obstacle
{
    public enum ObstacleState { NONE = 0, SPAWNING = 1 }

    public enum TileState { NONE = 0, ALL_PIECES = 1, PARTIAL_PIECES = 2, NO_PIECES = 3 }

    public sealed class SpawnOption
    {
        public Template<ObstacleSpawnedFlyingGem>? FlyingGemTemplate;
        public List<CellPos> PieceShape = new(2);
    }

    public const string ANIMATOR_PARAM = "NumHits";
    public const int HITS_TO_BREAK = 4;
    public const int SPAWN_COUNT = 2;

    private int _hits;
    private int _spawned;
    private ObstacleFx.Effect? _breakEffectTemplate;
    private ObstacleState _currentState;
    private List<SpawnOption> _spawnOptions = new();
    private Animator? _animator;
    private readonly List<Match> matches = new();

    public ObstacleState CurrentState => _currentState;

    public int Hits => _hits;

    public int Spawned => _spawned;

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        HitsRemaining = HITS_TO_BREAK;
        if (Node.Find("View") is { } view)
            view.LocalScale = new Point3(Width / 2f, Height / 2f, 1);
    }

    public override bool BlocksFalling() => true;

    public override void OnTileMatched(object? source, int numHits) => StandardTileMatched(source, numHits);

    public override void OnAdjacentTileMatched(Match? match, int numHits)
    {
        if (match is not null)
        {
            if (matches.Contains(match))
                return;
            matches.Add(match);
        }
        Hit(numHits);
    }

    public override void OnHit(int numHits) => Hit(numHits);

    public override void OnMatch() => Hit(1);

    /// <summary>Hits add up to four, but each call takes one from what is left, however strong it was.</summary>
    public void Hit(int hitCount)
    {
        if (_currentState != ObstacleState.NONE)
            return;
        _hits = Math.Clamp(_hits + hitCount, 0, HITS_TO_BREAK);
        HitsRemaining = Math.Clamp(HitsRemaining - 1, 0, HITS_TO_BREAK);
        _animator?.SetInteger(ANIMATOR_PARAM, _hits);
        if (_hits > 3)
        {
            PlaySingleInstanceSfx(SoundDictionary.GUMMY_MAKER_MATCH);
            Break();
        }
        else
        {
            PlaySingleInstanceSfx(SoundDictionary.GUMMY_MAKER_HIT);
        }
    }

    public void Break()
    {
        SpawnBreakParticles();
        // It bursts now; only its launches are left to make.
        Node.Find("View")?.SetActive(false);
        foreach (var tile in Tiles)
            tile.RemoveObstacle(this);
        RemoveHelicopterTarget();
        _currentState = ObstacleState.SPAWNING;
    }

    private void SpawnBreakParticles()
    {
        var p = Node.Position;
        _breakEffectTemplate?.Invoke(new Point2(p.X, p.Y));
    }

    protected override void Update()
    {
        if (_currentState != ObstacleState.SPAWNING)
            return;
        AttemptToSpawn();
        if (_spawned > 1)
        {
            CountObstacleMatched();
            Destroy(Node);
        }
    }
}
