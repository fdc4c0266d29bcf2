using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A goal dispenser: each accepted hit pops out one item that flies to the goal display. Items leave one at a
/// time, each after a full grow; once the goal's items are delivered the mailbox closes and stays on the board.
/// </summary>
public partial class MailboxObstacle : Obstacle
{
    public enum AnimationState { NONE = 0, GROWING = 1, SHRINKING = 2, CLOSE = 3 }

    public const string ANIMATE_MAILBOX = "ANIMATE_MAILBOX";
    public const string CLOSE = "CLOSE";

    protected Animator? _animator;
    protected AnimatorStateHandler? _animationHandler;
    protected Template<GoalTypeFlyToGoalUI>? _itemTemplate;
    protected SceneNode? _itemSpawnPoint;
    protected SpriteRenderer? _bodyRenderer;
    protected Sprite? _closedSprite;
    protected int _queuedItems;
    protected bool _closed;
    protected bool _playSingle = true;
    protected string _onHitSfx = "";
    protected GoalsManager.GoalType _goalType;
    protected bool _isMatched;
    protected AnimationState _currentState;

    public bool IsClosed => _closed;

    public int QueuedItems => _queuedItems;

    public AnimationState CurrentState => _currentState;

    protected override void Awake() => SetUp();

    /// <summary>The wake-up set-up; each kind extends it with its own sounds and goal.</summary>
    protected virtual void SetUp()
    {
        _animationHandler?.AddListener((int)AnimationState.NONE, OnShrinkComplete);
        _animationHandler?.AddListener((int)AnimationState.SHRINKING, OnGrowComplete);
        _onHitSfx = SoundDictionary.MAILBOX_HIT;
        _goalType = GoalsManager.GoalType.MAILBOX;
    }

    public override bool BlocksFalling() => true;

    public override bool CanAlwaysBeTargetedByHelicopters() => true;

    public override bool CanBeHit() => !_closed && (MailboxManager.Instance?.GetRemaining(_goalType, false) ?? 0) > 0;

    public override bool CanBeDestroyed() => false;

    public override void OnTileMatched(object? source, int numHits)
    {
        if (HandleRocketBombHits(source) || !DefaultCheckForAllowHit(source))
            return;
        _playSingle = source is not Rocket;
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
        _playSingle = true;
        OnHit(numHits);
    }

    /// <summary>One item per hit, however strong; a dispenser that wants nothing more takes no hit at all.</summary>
    public override void OnHit(int numHits)
    {
        if (!CanBeHit())
            return;
        MailboxManager.Instance?.AddToQueue(_goalType);
        if (_currentState == AnimationState.NONE)
            ShowAnimation();
        else
            _queuedItems++;
    }

    protected void ShowAnimation()
    {
        _currentState = AnimationState.GROWING;
        _animator?.SetBool(ANIMATE_MAILBOX, true);
    }

    protected virtual void OnGrowComplete()
    {
        if (_currentState != AnimationState.GROWING)
            return;
        _currentState = AnimationState.SHRINKING;
        _animator?.SetBool(ANIMATE_MAILBOX, false);
        if (_playSingle)
            PlaySingleInstanceSfx(_onHitSfx);
        else
            PlaySfx(_onHitSfx);
        ShowEnvelope();
    }

    /// <summary>The item starts over the spawn point on the level canvas and flies to its goal by itself.</summary>
    protected virtual void ShowEnvelope()
    {
        var layer = FlyToUIParent.Instance;
        var camera = Camera2D.Main;
        if (_itemTemplate is not null && layer != null && camera != null)
        {
            var item = _itemTemplate.Instantiate(layer.Rect);
            var screen = camera.WorldToScreenPoint((_itemSpawnPoint ?? Node).Position);
            item._flyToUI?.PlaceAtScreenPoint(new Point2(screen.X, screen.Y));
        }
        else
        {
            // Nowhere to show it: the goal is counted as the flight would have counted it.
            GoalsManager.Instance?.Increment(_goalType, PieceType.NONE, 1);
        }
        MailboxManager.Instance?.Spawn(_goalType);
    }

    private void OnShrinkComplete()
    {
        if (_currentState != AnimationState.SHRINKING)
            return;
        _currentState = AnimationState.NONE;
        CheckForClose();
        if (!_closed && _queuedItems > 0)
        {
            _queuedItems--;
            ShowAnimation();
        }
    }

    protected virtual void CheckForClose()
    {
        if (_closed || (MailboxManager.Instance?.GetRemaining(_goalType, true) ?? 0) != 0)
            return;
        _animator?.SetBool(CLOSE, true);
        _closed = true;
        if (_bodyRenderer != null && _closedSprite != null)
            _bodyRenderer.Sprite = _closedSprite;
        PlaySingleInstanceSfx(SoundDictionary.MAILBOX_CLOSE);
    }

    protected override void Update()
    {
        CheckForClose();
        if (!_isMatched && LevelGoalLookup.IsComplete(_goalType, GetColorType()))
            OnMatch();
    }

    /// <summary>Counted once for the event goals; the mailbox itself stays, closed.</summary>
    public override void OnMatch()
    {
        _isMatched = true;
        CountObstacleMatched();
    }
}
