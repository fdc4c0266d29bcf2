/*
 * Runs the shelf from setup to its end. SetObstacleType gives each tile a cup, its own on the
 * first tile and a helper's on the others, and queues the border for the start of the game mode.
 * Hits come to the two-argument OnHit with their tile; it breaks the cup, counts the goal and
 * lowers HitsRemaining. At zero OnMatch destroys the helpers and clears the shelf off the board,
 * otherwise Shake jolts what is left.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A framed block of tiles with a teacup on each. A hit on a tile breaks its cup and counts for the goal, and that
/// tile takes no more hits; the rest rattle, and the last cup takes the shelf with it.
/// </summary>
public sealed partial class TeacupShelfObstacle : Obstacle
{
    public enum AnimationState { NONE = 0, HIT = 1 }

    private SceneNode? _helperParent;
    private TeacupBreakablePiece? _myBreakablePiece;
    private TeacupShelfBorder? _border;
    private Animator? _animator;
    private AnimatorStateHandler? _animatorStateHandler;
    private ObstacleFx.Effect? _onMatchedEffectTemplate;
    private readonly List<TeacupHelperObstacle> _helperObstacles = new();
    /// <summary>
    /// Cups still whole, by tile. An entry goes when its cup breaks, so HasCup turns false and
    /// later hits on that tile find nothing.
    /// </summary>
    private readonly Dictionary<Tile, TeacupBreakablePiece> _breakablePiecesDict = new();
    private bool _canBeHit = true;

    public IReadOnlyList<TeacupHelperObstacle> Helpers => _helperObstacles;

    public TeacupShelfBorder? Border => _border;

    public bool HasCup(Tile tile) => _breakablePiecesDict.ContainsKey(tile);

    protected override void Awake() => _animatorStateHandler?.AddListenerExit((int)AnimationState.HIT, OnShakeComplete);

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        // One per tile, so a block of 2 by 3 starts at 6 and goes with its sixth cup. Tiles must
        // already be filled here, as the next line reads the first.
        HitsRemaining = Tiles.Count;
        var first = Tiles[0];
        if (_myBreakablePiece != null)
        {
            _myBreakablePiece.Init(first, null);
            _breakablePiecesDict[first] = _myBreakablePiece;
        }
        _border?.Init(this);
        // Starts at 1 because tile 0 belongs to the shelf itself and has no helper.
        for (var i = 1; i < Tiles.Count; i++)
        {
            var tile = Tiles[i];
            if (ObstacleFactory.Instance?.CreateHelperObstacle(ObstacleType.TEACUPHELPER, this, tile.BoardPos.X, tile.BoardPos.Y, _helperParent)
                is not TeacupHelperObstacle helper)
                continue;
            // With the first tile at (3, 2) and this one at (4, 3), the helper sits at (1, 1, 0).
            helper.Node.LocalPosition = new Point3(tile.BoardPos.X - first.BoardPos.X, tile.BoardPos.Y - first.BoardPos.Y, 0);
            helper.Init(this);
            if (helper.BreakablePiece != null)
                _breakablePiecesDict[tile] = helper.BreakablePiece;
            _helperObstacles.Add(helper);
        }
        GameModeBase.Instance?.AddOnStartAction(GenerateBorder);
    }

    public override bool BlocksFalling() => true;

    public override bool CanBeHit() => _canBeHit;

    public override void OnTileMatched(object? source, int numHits)
    {
        if (!HandleRocketBombHits(source) && DefaultCheckForAllowHit(source))
            OnHit(numHits, Tiles[0]);
    }

    public override void OnAdjacentTileMatched(Match? match, int numHits) => StandardAdjacentTileMatched(match, numHits);

    public override void OnHit(int numHits) => OnHit(numHits, Tiles[0]);

    /// <summary>Breaks the tile's cup, if it still has one; however strong the hit, one cup at most.</summary>
    public void OnHit(int numHits, Tile tile)
    {
        // A repeated hit on an emptied tile ends here, before it could count for the goal or lower
        // HitsRemaining again.
        if (!_breakablePiecesDict.TryGetValue(tile, out var cup))
            return;
        cup.Break();
        // The first cup was given no helper in Init, so its DisableCanBeHit would do nothing; the
        // shelf's own flag is cleared instead.
        if (tile == Tiles[0])
            _canBeHit = false;
        else
            cup.DisableCanBeHit();
        // Has to come before Shake, which walks this dictionary and would otherwise rattle the
        // broken cup too.
        _breakablePiecesDict.Remove(tile);
        PlaySingleInstanceSfx(SoundDictionary.TEACUP_SHELF_HIT);
        GoalsManager.Instance?.Increment(GoalsManager.GoalType.TEACUPSHELF, GetColorType(), 1);
        HitsRemaining--;
        if (HitsRemaining <= 0)
            OnMatch();
        else
            Shake();
    }

    public void Shake()
    {
        _animator?.SetBool(nameof(AnimationState.HIT), true);
        foreach (var cup in _breakablePiecesDict.Values)
            cup.Shake();
        // Helpers whose cup is gone jolt as well, since they stay listed.
        foreach (var helper in _helperObstacles)
            helper.Shake();
    }

    public void OnShakeComplete() => _animator?.SetBool(nameof(AnimationState.HIT), false);

    public override void OnMatch()
    {
        PlaySingleInstanceSfx(SoundDictionary.TEACUP_SHELF_MATCH);
        _onMatchedEffectTemplate?.Invoke(Node.Position);
        foreach (var helper in _helperObstacles)
        {
            // Played while the helper's node still exists; with the one above for the first tile,
            // a shelf with three helpers bursts four times.
            _onMatchedEffectTemplate?.Invoke(helper.Node.Position);
            helper.DoDestroy();
        }
        LeaveBoardCleared();
    }

    public void GenerateBorder() => StartRoutine(DoGenerateBorder());

    /// <summary>Frames every tile once all the level's obstacles stand, then draws the pieces a frame later.</summary>
    public System.Collections.IEnumerator DoGenerateBorder()
    {
        _border?.SetBorder(Tiles[0]);
        foreach (var helper in _helperObstacles)
            helper.SetBorder();
        yield return null;
        _border?.GenerateLines();
        foreach (var helper in _helperObstacles)
            helper.GenerateLines();
        // Comes last because it only turns the side and corner sets into pictures, so those must
        // be worked out by then.
        _border?.AdjustCorner();
        foreach (var helper in _helperObstacles)
            helper.AdjustCorner();
    }
}
