/*
 * Runs the toast as a small state machine shared between code and animator. Show computes the
 * bar's start and end and triggers the slide on; the exit of that animator state starts the fill,
 * Update carries the fill and the hold, and the exit of the slide off hides the toast. SlideOff
 * can cut in at any stage before that. The values are taken once in Show, so later changes to the
 * business do not alter a running toast.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// After a skin is placed: slides in, fills the business's bar from its points before the skin to its points now in
/// two seconds for a full bar, turns the lock into an open one when these points let a closed business open, holds,
/// and slides away.
/// </summary>
public sealed partial class DecorationPointsToast : SceneActor
{
    /// <summary>
    /// The names of the two sliding members double as animator triggers and their numbers as the
    /// state ids the exit listeners wait for, so the animator has to match both.
    /// </summary>
    public enum State
    {
        NONE = 0,
        SLIDING_ON = 1,
        FILLING_BAR = 2,
        SHOWING = 3,
        SLIDING_OFF = 4,
    }

    private static DecorationPointsToast? _instance;

    static DecorationPointsToast() => Statics.Register(() => _instance = null);

    public static DecorationPointsToast? Instance => _instance != null ? _instance : null;

    public SceneNode _parent = null!;
    public Animator? _animator;
    public AnimatorStateHandler? _animatorStateHandler;
    public ProgressBar _progressBar = null!;
    public Image? _businessImage;
    public Image? _lockedImage;
    public Image? _unlockedImage;
    public const float DELAY_BEFORE_HIDING = 1;
    public const float FILL_SPEED = 0.5f;
    private State _state;
    private Business? _business;
    private float _timeToHide;
    private int _pointsBeforeReward;
    private int _destFillAmount;
    private int _pointsAwarded;
    private UpgradeRequirements? _nextUpgrade;
    private bool _wasLocked;
    private bool _isLocked;

    public State CurrentState => _state;

    public Business? Business => _business;

    public int PointsAwarded => _pointsAwarded;

    public bool UnlockedShown => _unlockedImage != null && _unlockedImage.Node.ActiveSelf;

    protected override void Awake()
    {
        _instance = this;
        // A toast told to slide away while still sliding on leaves that slide for the way off, not for its bar.
        _animatorStateHandler?.AddListenerExit((int)State.SLIDING_ON, () =>
        {
            if (_state == State.SLIDING_ON)
                _state = State.FILLING_BAR;
        });
        // The parent stays active until the slide off has played out; switching it off sooner
        // would cut the animation.
        _animatorStateHandler?.AddListenerExit((int)State.SLIDING_OFF, () =>
        {
            _state = State.NONE;
            _parent.SetActive(false);
        });
        _parent.SetActive(false);
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public void Show(Business business, int points)
    {
        // Switched off first, so a toast already on show starts over, and one for a business with
        // no next upgrade stays hidden.
        _parent.SetActive(false);
        _business = business;
        _pointsAwarded = points;
        _nextUpgrade = business.GetNextUpgrade();
        if (_nextUpgrade is null)
            return;
        _parent.SetActive(true);
        var d = business.GetDeltaDecorationPointsProgress(_nextUpgrade);
        var n = _nextUpgrade.DecorationsPoints;
        // The progress already includes the new points, so they are taken off to find the start.
        // With 50 needed, a progress of 60 and 20 awarded, the bar runs from 40 to 50; with 10 and
        // 20 it starts at 0, not -10.
        _pointsBeforeReward = Math.Clamp(d - points, 0, n);
        _destFillAmount = Math.Clamp(d, 0, n);
        _progressBar.MaxValue = n;
        _progressBar.Value = _pointsBeforeReward;
        _state = State.SLIDING_ON;
        _animator?.SetTrigger(nameof(State.SLIDING_ON));
        if (_businessImage != null)
            IdleUi.SetPicture(_businessImage, IdleUi.BusinessIcon(business));
        // Level 0 or below means the business is not open yet. It counts as still locked only if
        // it cannot be upgraded even with the new points.
        _wasLocked = business.GetCurrentUpgradeLevel() <= 0;
        _isLocked = _wasLocked && !business.CanUpgrade();
        // The closed lock shows first even when the business can now open; Update swaps the
        // pictures once the bar is full. A business that was already open shows neither lock.
        _unlockedImage?.Node.SetActive(false);
        _lockedImage?.Node.SetActive(_wasLocked);
    }

    /// <summary>Ends a toast on show at once, as its hold would: it slides away.</summary>
    public void SlideOff()
    {
        if (_state is State.NONE or State.SLIDING_OFF)
            return;
        _state = State.SLIDING_OFF;
        // Clears a slide on that the animator has not yet taken up, which could otherwise start
        // after the slide off.
        _animator?.ResetTrigger(nameof(State.SLIDING_ON));
        _animator?.SetTrigger(nameof(State.SLIDING_OFF));
    }

    protected override void Update()
    {
        switch (_state)
        {
            case State.FILLING_BAR when _nextUpgrade is not null:
                // Speed is a share of the full bar per second: with 40 points needed it gains 20 a
                // second, so going from 10 to 30 takes one second.
                var value = _progressBar.Value + FILL_SPEED * Clock.DeltaTime * _nextUpgrade.DecorationsPoints;
                // The clamp stops a long frame from overshooting and lands the bar on its target,
                // which the test below relies on.
                _progressBar.Value = Math.Clamp(value, 0, _destFillAmount);
                if (_progressBar.Value >= _destFillAmount)
                {
                    _state = State.SHOWING;
                    _timeToHide = DELAY_BEFORE_HIDING;
                    if (_wasLocked && !_isLocked)
                    {
                        _unlockedImage?.Node.SetActive(true);
                        _lockedImage?.Node.SetActive(false);
                    }
                }
                break;
            case State.SHOWING:
                // The hold counts down only after the bar is full, so a longer fill does not
                // shorten it.
                _timeToHide -= Clock.DeltaTime;
                if (_timeToHide <= 0)
                {
                    _state = State.SLIDING_OFF;
                    _animator?.SetTrigger(nameof(State.SLIDING_OFF));
                }
                break;
        }
    }
}
