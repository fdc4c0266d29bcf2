using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Shelves of plates behind a cover. The first hit opens the cover, each later hit takes a plate and counts one
/// goal step, and the last plate starts the destruction, after which the cupboard leaves the board.
/// </summary>
public partial class CupboardObstacle : Obstacle
{
    public enum AnimatorState { NONE = 0, OPENING = 1, OPEN = 2, HIT = 3, DESTROY = 4 }

    public const string OPENING = "OPENING";
    public const string OPEN = "OPEN";
    public const string HIT = "HIT";
    public const string DESTROY = "DESTROY";

    protected int _maxHits = 11;
    protected SceneNode? _cover;
    protected List<CupboardPlate> _plates = new();
    protected Animator? _animator;
    protected AnimatorStateHandler? _animatorStateHandler;
    protected bool _matchPlatesInOrder;
    protected ObstacleFx.Effect? _onMatchedEffectTemplate;
    protected ObstacleFx.Effect? _onPlateMatchedEffectTemplate;
    protected bool _canBeHit = true;
    protected GoalsManager.GoalType _goalType = GoalsManager.GoalType.CUPBOARD;
    protected string _openSfx = SoundDictionary.OPEN_CUPBOARD;
    protected string _hitSfx = SoundDictionary.HIT_PLATE;
    protected string _matchSfx = SoundDictionary.MATCH_CUPBOARD;
    protected object? _initialHitter;
    protected AnimatorState _animatorState;

    public AnimatorState State => _animatorState;

    public IReadOnlyList<CupboardPlate> Plates => _plates;

    public bool CoverShown => _cover != null && _cover.ActiveSelf;

    public bool MatchPlatesInOrder { get => _matchPlatesInOrder; set => _matchPlatesInOrder = value; }

    protected override void Awake()
    {
        _animatorStateHandler?.AddListenerExit((int)AnimatorState.OPENING, ExitHideCover);
        _animatorStateHandler?.AddListenerExit((int)AnimatorState.HIT, ExitHit);
        _animatorStateHandler?.AddListenerExit((int)AnimatorState.DESTROY, OnMatch);
    }

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        _goalType = GoalsManager.GoalType.CUPBOARD;
        (_openSfx, _hitSfx, _matchSfx) = (SoundDictionary.OPEN_CUPBOARD, SoundDictionary.HIT_PLATE, SoundDictionary.MATCH_CUPBOARD);
        _canBeHit = true;
        HitsRemaining = _maxHits;
        FitToSize();
    }

    public override bool BlocksFalling() => true;

    public override bool CanBeHit() => _canBeHit;

    // Only the very first hitter of the cupboard's life is held back from hitting again.
    public override void OnTileMatched(object? source, int numHits)
    {
        if (HandleRocketBombHits(source))
            return;
        if (_initialHitter is null)
            _initialHitter = source;
        else if (ReferenceEquals(source, _initialHitter) && source is not Helicopter)
            return;
        OnHit(numHits);
    }

    // A later match hits once for every matched piece beside the cupboard.
    public override void OnAdjacentTileMatched(Match? match, int numHits)
    {
        if (_initialHitter is null)
            _initialHitter = match;
        else if (ReferenceEquals(match, _initialHitter))
            return;
        OnHit(numHits);
    }

    /// <summary>
    /// The rockets of one rocket-bomb combination: the first that crosses a closed cupboard from afar counts once,
    /// the combination as a whole at most its hit limit, and one beside the combination weighs more while closed.
    /// </summary>
    public new bool HandleRocketBombHits(object? source)
    {
        if (source is not Rocket { Origin: HitterInfo origin } rocket)
            return false;
        int weight;
        if (IsAdjacent(origin.Origin))
        {
            weight = _animatorState != AnimatorState.NONE ? 1 : _rocketBombComboHitLimit / 2;
        }
        else
        {
            if (_animatorState is AnimatorState.NONE or AnimatorState.OPENING && _hitters.ContainsKey(rocket))
                return true;
            weight = 1;
        }
        if (_hitters.TryGetValue(origin, out var count))
        {
            if (count >= _rocketBombComboHitLimit)
                return true;
            _hitters[origin] = count + weight;
        }
        else
        {
            _hitters[origin] = weight;
        }
        TryAddToHitters(rocket);
        OnHit(1);
        return true;
    }

    public override void OnHit(int numHits)
    {
        if (_animatorState == AnimatorState.DESTROY)
            return;
        if (HitsRemaining >= numHits)
        {
            if (_animatorState == AnimatorState.NONE && CoverShown)
            {
                OnCoverMatched();
                return;
            }
            if (HitsRemaining == 0)
                return;
            GoalsManager.Instance?.Increment(_goalType, GetColorType(), 1);
            OnPlateMatched();
            return;
        }
        // A hit bigger than what is left takes the cover's share without opening it, then every plate at once.
        if (CoverShown)
            HitsRemaining -= 1;
        var plates = _plates.Count;
        for (var i = 0; i < plates; i++)
        {
            GoalsManager.Instance?.Increment(_goalType, GetColorType(), 1);
            OnPlateMatched();
        }
    }

    private void OnCoverMatched()
    {
        _animatorState = AnimatorState.OPENING;
        PlaySingleInstanceSfx(_openSfx);
        _animator?.SetBool(OPENING, true);
        HitsRemaining -= 1;
    }

    private void OnPlateMatched()
    {
        if (_plates.Count == 0)
            return;
        var index = _matchPlatesInOrder ? 0 : Chance.Rules.Range(0, _plates.Count);
        _plates[index].OnMatched(_onPlateMatchedEffectTemplate);
        _plates.RemoveAt(index);
        _animator?.SetBool(HIT, true);
        var before = HitsRemaining;
        HitsRemaining -= 1;
        if (before == 1)
            OnFullyMatched();
        else
            PlaySingleInstanceSfx(_hitSfx);
    }

    private void OnFullyMatched()
    {
        _canBeHit = false;
        _animatorState = AnimatorState.DESTROY;
        PlaySingleInstanceSfx(_matchSfx);
        _animator?.SetBool(DESTROY, true);
    }

    private void ExitHideCover()
    {
        _cover?.SetActive(false);
        if (_animatorState != AnimatorState.DESTROY)
            _animatorState = AnimatorState.OPEN;
        _animator?.SetBool(OPEN, true);
        _animator?.SetBool(OPENING, false);
    }

    private void ExitHit() => _animator?.SetBool(HIT, false);

    /// <summary>Leaves the board once the destruction has played; the goal was counted plate by plate.</summary>
    public override void OnMatch()
    {
        foreach (var tile in Tiles)
            tile.RemoveObstacle(this);
        var p = Node.Position;
        _onMatchedEffectTemplate?.Invoke(new Point2(p.X, p.Y));
        RemoveHelicopterTarget();
        Destroy(Node);
        CountObstacleMatched();
    }
}
