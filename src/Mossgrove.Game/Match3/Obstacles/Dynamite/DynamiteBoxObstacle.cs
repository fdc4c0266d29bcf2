using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A two-by-two crate of coloured dynamite. A match beside it lights a stick of the match's colour, a powerup a
/// stick of any colour left; each stick counts for the goal. With the last stick gone the box ticks down and
/// sets off a blast that sweeps the whole board.
/// </summary>
public sealed partial class DynamiteBoxObstacle : Obstacle
{
    public enum AnimatorState { NONE = 0, HIT = 1, TICK_DOWN = 2, DONE = 3 }

    public const int DYNAMITE_HITS = 8;

    private List<DynamiteBreakablePieceLibrary> _pieceLibraries = new();
    private Animator? _animator;
    private AnimatorStateHandler? _animatorStateHandler;
    private ObstacleFx.Effect? _onMatchedEffectTemplate;
    private Template<DynamiteBoxBomb>? _explosionEffectTemplate;
    private readonly Dictionary<PieceType, List<DynamiteBreakablePiece>> _breakablePartitions = new();

    /// <summary>Sticks still standing, by colour, in the libraries' order.</summary>
    public IReadOnlyDictionary<PieceType, List<DynamiteBreakablePiece>> Sticks => _breakablePartitions;

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        HitsRemaining = DYNAMITE_HITS;
        _breakablePartitions.Clear();
        foreach (var library in _pieceLibraries)
        {
            foreach (var stick in library.BreakablePieces)
            {
                stick.SetColor(library.ColorType);
                stick.Init(true);
            }
            _breakablePartitions[library.ColorType] = library.BreakablePieces;
        }
    }

    protected override void Start()
    {
        _animatorStateHandler?.AddListener((int)AnimatorState.DONE, OnMatch);
        _animatorStateHandler?.AddListenerExit((int)AnimatorState.HIT, OnHitFinish);
    }

    public override bool BlocksFalling() => true;

    public override void OnTileMatched(object? source, int numHits) => StandardTileMatched(source, numHits);

    public override void OnAdjacentTileMatched(Match? match, int numHits)
    {
        if (TakeMatchColour(match, out var colour))
            OnHit(numHits, colour);
    }

    // A hit on the box itself lights a stick of a colour drawn from those left.
    public override void OnHit(int numHits) => OnHit(numHits, PieceType.BOMB);

    public void OnHit(int numHits, PieceType colour)
    {
        if (_pieceLibraries.Count == 0)
        {
            Log.Error("Dynamite Box hit with zero dynamites!!!");
            return;
        }
        if (HitsRemaining >= numHits)
        {
            OnDynamiteMatched(colour);
            return;
        }
        var standing = _breakablePartitions.Values.Sum(l => l.Count);
        for (var i = 0; i < standing; i++)
            OnDynamiteMatched(colour);
    }

    public void OnHitFinish() => _animator?.SetBool(nameof(AnimatorState.HIT), false);

    /// <summary>A colour still standing, uniformly; NONE when every stick is gone.</summary>
    public PieceType GetRandomColor()
    {
        if (_breakablePartitions.Count == 0)
            return PieceType.NONE;
        return _breakablePartitions.Keys.ElementAt(Chance.Rules.Range(0, _breakablePartitions.Count));
    }

    public void OnDynamiteMatched(PieceType colour)
    {
        if (HitsRemaining <= 0)
            return;
        if (Piece.IsPowerup(colour))
            colour = GetRandomColor();
        if (!_breakablePartitions.TryGetValue(colour, out var sticks))
            return;
        if (sticks.Count == 0)
        {
            _breakablePartitions.Remove(colour);
            return;
        }
        var stick = sticks[0];
        stick.Break();
        PlaySingleInstanceSfx(SoundDictionary.DYNAMITE_BOX_HIT);
        GoalsManager.Instance?.Increment(GoalsManager.GoalType.DYNAMITEBOX, GetColorType(), 1);
        sticks.RemoveAt(0);
        if (sticks.Count == 0)
            _breakablePartitions.Remove(colour);
        var before = HitsRemaining;
        HitsRemaining--;
        if (before <= 1)
        {
            OnFullyMatched();
            return;
        }
        _animator?.SetBool(nameof(AnimatorState.HIT), true);
        foreach (var list in _breakablePartitions.Values)
        {
            foreach (var standing in list)
                standing.Shake();
        }
    }

    public void OnFullyMatched()
    {
        Board.Instance?.BoardView.AddChildToExplodingObstaclesParent(Node);
        PlayRestartSfx(SoundDictionary.DYNAMITE_BOX_MATCH);
        _animator?.SetTrigger(nameof(AnimatorState.TICK_DOWN));
    }

    public override void OnMatch()
    {
        foreach (var tile in Tiles)
            tile.RemoveObstacle(this);
        _onMatchedEffectTemplate?.Invoke(Node.Position);
        if (_explosionEffectTemplate is not null && Board.Instance is { } board && Tiles.Count > 0)
        {
            var bomb = _explosionEffectTemplate.Instantiate(board.BoardView.Node);
            board.BoardView.AddChildToFiringNonDiscoPowerups(bomb.Node);
            // The blast stands on the box's first tile, so that what it hits knows where it came from.
            bomb.BoardPos = Tiles[0].BoardPos;
            bomb.Init(Node.Position, Tiles);
        }
        RemoveHelicopterTarget();
        Destroy(Node);
        CountObstacleMatched();
    }
}
