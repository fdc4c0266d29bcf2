using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A one-hit coating over a tile's piece: pieces fall through it, but the piece under resting honey cannot
/// match. A match beside it or a hit on its tile clears it. Honey laid during play spawns in first, and honey
/// that lands on a breaking piece waits for that piece before it blocks.
/// </summary>
public partial class HoneyObstacle : Obstacle
{
    public enum AnimationState { NONE = 0, SPAWN = 1, FINISHED = 2 }

    public const string SPAWN_PARAM = "SPAWN";

    protected ObstacleFx.Effect? _onMatchedEffectTemplate;
    protected Animator? _animator;
    protected AnimatorStateHandler? _animatorStateHandler;
    protected GoalsManager.GoalType _goalType = GoalsManager.GoalType.HONEY;
    protected string _matchSfx = SoundDictionary.HONEY_MATCH;
    protected bool _blockingMatchingPiece;
    protected AnimationState _animationState;

    public AnimationState CurrentAnimationState => _animationState;

    protected override void Awake()
    {
        _animationState = AnimationState.NONE;
        _animatorStateHandler?.AddListener((int)AnimationState.FINISHED, OnFinished);
    }

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        _goalType = GoalsManager.GoalType.HONEY;
        _matchSfx = SoundDictionary.HONEY_MATCH;
    }

    public override bool BlocksFalling() => false;

    public override bool BlocksMatching() => _animationState == AnimationState.NONE && !_blockingMatchingPiece;

    public override ObstacleLayer GetObstacleLayer() => ObstacleLayer.TOP;

    public override void SpawnIn()
    {
        base.SpawnIn();
        if (_animator == null)
            return;
        _animationState = AnimationState.SPAWN;
        _animator.SetBool(SPAWN_PARAM, true);
    }

    public void OnFinished()
    {
        _animator?.SetBool(SPAWN_PARAM, false);
        _animationState = AnimationState.NONE;
        var piece = Tiles.Count > 0 ? Tiles[0].Piece : null;
        _blockingMatchingPiece = piece != null && piece.IsBeingMatched();
        if (_blockingMatchingPiece)
            StartRoutine(WaitForMatchingPiece());
    }

    private IEnumerator<object?> WaitForMatchingPiece()
    {
        while (Tiles.Count > 0 && Tiles[0].Piece is { } piece && piece != null && piece.IsBeingMatched())
            yield return null;
        _blockingMatchingPiece = false;
    }

    public override void OnTileMatched(object? source, int numHits)
    {
        if (DefaultCheckForAllowHit(source))
            OnHit(numHits);
    }

    public override void OnAdjacentTileMatched(Match? match, int numHits)
    {
        if (match is not null)
        {
            if (_matches.Contains(match))
                return;
            _matches.Add(match);
        }
        OnHit(numHits);
    }

    /// <summary>The first admitted hit clears the coating, whatever its strength.</summary>
    public override void OnHit(int numHits)
    {
        if (_animationState != AnimationState.NONE)
            return;
        GoalsManager.Instance?.Increment(_goalType, GetColorType(), 1);
        PlayRestartSfx(_matchSfx);
        _onMatchedEffectTemplate?.Invoke(Node.Position);
        if (Tiles.Count == 0)
            return;
        Tiles[0].RemoveObstacle(this);
        RemoveHelicopterTarget();
        Destroy(Node);
        OnMatch();
    }

    public override void OnMatch() => CountObstacleMatched();
}
