/*
 * Slides are driven by two pieces of state: the side last reached and the direction of the run in
 * progress. Request compares a call with both and joins it to the run, starts a coroutine, stores
 * it in the single queue slot or ignores it. The coroutines move the elements leg by leg through
 * Move and end in Finish, which runs callbacks and records the side reached. Update then replays a
 * stored request through the same public method, so it is judged afresh against the new state.
 */
using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// Slides a group of interface elements off screen and back, with an optional wind-up, keeping at most one request
/// waiting while a slide runs. A request towards the side the running slide is heading for starts no second run over
/// the same elements: its before-callback runs at once and its after-callback when the running slide ends.
/// </summary>
public sealed class UISlideAnimateRunner : SceneActor
{
    private Curve _uiInOutCurve = Curve.Linear(0, 0, 1, 1);
    private float _slideTime = 0.5f;
    private bool _useWindup = true;
    private Curve _windupCurve = Curve.Linear(0, 0, 1, 1);
    private float _windupTime = 0.15f;
    private readonly List<UISlideAnimateItem> _itemsToAnimate = new();
    /// <summary>
    /// Null until a first slide has finished, so the first request runs whichever way it heads; it
    /// changes only at the end of a slide.
    /// </summary>
    private bool? _isUIShowing;
    private bool _isAnimating;
    private bool _hasQueuedAnimation;
    private Action<Action?, Action?>? _queuedSlideAction;
    private Action? _queuedBeforeAction;
    private Action? _queuedAfterAction;
    private bool _runningTowardsShown;
    private Action? _joinedAfterActions;

    public bool? IsUIShowing => _isUIShowing;

    public IReadOnlyList<UISlideAnimateItem> Items => _itemsToAnimate;

    public bool IsAnimating => _isAnimating;

    public bool HasQueuedAnimation => _hasQueuedAnimation;

    /// <summary>
    /// Items are appended to those already held. Awake works out the positions of the items present
    /// by then, from where each element rests at that moment.
    /// </summary>
    public void Configure(IEnumerable<UISlideAnimateItem> items, bool useWindup = true, float slideTime = 0.5f, float windupTime = 0.15f)
    {
        _itemsToAnimate.AddRange(items);
        _useWindup = useWindup;
        _slideTime = slideTime;
        _windupTime = windupTime;
    }

    protected override void Awake()
    {
        _isUIShowing = null;
        foreach (var item in _itemsToAnimate)
            item.Init();
    }

    protected override void Update()
    {
        if (_isAnimating || !_hasQueuedAnimation)
            return;
        var slide = _queuedSlideAction!;
        var before = _queuedBeforeAction;
        var after = _queuedAfterAction;
        // The slot is emptied before the call because the before-callback may make a request of
        // its own, and clearing afterwards would wipe it.
        _hasQueuedAnimation = false;
        _queuedSlideAction = null;
        _queuedBeforeAction = _queuedAfterAction = null;
        slide(before, after);
    }

    public void SlideOutUI(Action? beforeAnimationAction, Action? afterAnimationAction) =>
        Request(false, beforeAnimationAction, afterAnimationAction, SlideOutUI);

    public void SlideInUI(Action? beforeAnimationAction, Action? afterAnimationAction) =>
        Request(true, beforeAnimationAction, afterAnimationAction, SlideInUI);

    private void Request(bool towardsShown, Action? before, Action? after, Action<Action?, Action?> again)
    {
        if (_isAnimating && _runningTowardsShown == towardsShown)
        {
            // Joins the running slide rather than starting a second one over the same elements.
            before?.Invoke();
            _joinedAfterActions += after;
            return;
        }
        if (_isUIShowing != towardsShown)
        {
            if (_isAnimating)
            {
                // The slot keeps its first request; a later one is dropped together with its
                // callbacks.
                if (!_hasQueuedAnimation)
                    Queue(again, before, after);
                return;
            }
            // Both flags are set before the callback, so a request made inside it joins or queues
            // instead of starting a second coroutine.
            _isAnimating = true;
            _runningTowardsShown = towardsShown;
            before?.Invoke();
            StartRoutine(towardsShown ? SlideIn(after) : SlideOut(after));
            return;
        }
        // Reached when the last side recorded is the one asked for. If a slide out is still
        // running from the shown state, a slide in waits here; with nothing running, neither
        // callback is called.
        if (_isAnimating && !_hasQueuedAnimation)
            Queue(again, before, after);
    }

    private void Queue(Action<Action?, Action?> slide, Action? before, Action? after)
    {
        _hasQueuedAnimation = true;
        _queuedSlideAction = slide;
        _queuedBeforeAction = before;
        _queuedAfterAction = after;
    }

    private IEnumerator SlideIn(Action? after)
    {
        yield return Move(i => i.OffScreenPosition, i => _useWindup ? i.WindupPosition : i.OnScreenPosition, _slideTime, _uiInOutCurve);
        if (_useWindup)
            yield return Move(i => i.WindupPosition, i => i.OnScreenPosition, _windupTime, _windupCurve);
        Finish(after, true);
    }

    private IEnumerator SlideOut(Action? after)
    {
        // The wind-up leg comes first here and last in SlideIn, so the two paths mirror each
        // other.
        if (_useWindup)
            yield return Move(i => i.OnScreenPosition, i => i.WindupPosition, _windupTime, _windupCurve);
        yield return Move(i => _useWindup ? i.WindupPosition : i.OnScreenPosition, i => i.OffScreenPosition, _slideTime, _uiInOutCurve);
        Finish(after, false);
    }

    private void Finish(Action? after, bool shown)
    {
        // Callbacks run while the slide still counts as running, so a request for the opposite
        // side made in one is queued for Update.
        after?.Invoke();
        var joined = _joinedAfterActions;
        _joinedAfterActions = null;
        joined?.Invoke();
        _isAnimating = false;
        _isUIShowing = shown;
    }

    private IEnumerator Move(Func<UISlideAnimateItem, Point2> from, Func<UISlideAnimateItem, Point2> to, float seconds, Curve curve)
    {
        // Time advances before the position is set, so the first frame already moves. With a
        // linear curve, 0.5 seconds and frames of 0.2, the fractions are 0.4, 0.8 and 1, the last
        // clamped from 1.2. A duration of zero moves nothing.
        for (var t = 0f; t < seconds;)
        {
            t += Clock.DeltaTime;
            var a = Maths.Clamp01(curve.Evaluate(t / seconds));
            foreach (var item in _itemsToAnimate)
                item.RectTransform.AnchoredPosition = Point2.LerpUnclamped(from(item), to(item), a);
            yield return null;
        }
    }
}
