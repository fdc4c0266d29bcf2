using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// A canvas that slides in and out through its animator and is raised above other canvases while it is in. It is
/// busy from a slide request until the animator enters its resting state (index 0) again. It starts in: sliding in
/// a canvas that is already in only raises it.
/// </summary>
public sealed class SlideAnimatedCanvas : SceneActor
{
    public const string SLIDE_IN = "SLIDE_IN";
    public const string SLIDE_OUT = "SLIDE_OUT";

    public enum AnimationState
    {
        IDLE = 0,
        SLIDE_IN = 1,
        SLIDE_OUT = 2,
    }

    private Canvas? _canvas;
    private Animator? _animator;
    private AnimatorStateHandler? _animatorStateHandler;
    private int _defaultSortingOrder;
    private AnimationState _animationState;
    private bool _isOut;

    /// <summary>Slid out (or on its way out), off the screen.</summary>
    public bool IsOut => _isOut;

    public bool IsAnimating => _animationState != AnimationState.IDLE;

    public AnimationState State => _animationState;

    /// <summary>Builds the animator: out slides the node down by <paramref name="travel"/>, in brings it back.</summary>
    public void Build(Canvas? canvas, SceneNode moved, float travel)
    {
        _canvas = canvas;
        AnimationClip Offset(string name, float seconds, Curve y) => new(name, seconds, false, Tracks.OffsetY(moved, y));
        _animator = Node.Animator(states => states
            .Trigger(SLIDE_IN).Trigger(SLIDE_OUT)
            .State("Idle", report: 0).Default()
            .State("SlidIn", Offset("SlidIn", 0.01f, Curve.Constant(0)), report: 0)
            .State(SLIDE_IN, Offset(SLIDE_IN, 0.3f, Curve.Eased(-travel, 0, 0.3f, Ease.OutCubic)), report: 1).GoTo("SlidIn", exitTime: 1)
            .State("SlidOut", Offset("SlidOut", 0.01f, Curve.Constant(-travel)), report: 0)
            .State(SLIDE_OUT, Offset(SLIDE_OUT, 0.3f, Curve.Eased(0, -travel, 0.3f, Ease.InCubic)), report: 2).GoTo("SlidOut", exitTime: 1)
            .FromAny(SLIDE_IN, c => c.Trigger(SLIDE_IN))
            .FromAny(SLIDE_OUT, c => c.Trigger(SLIDE_OUT)));
        _animatorStateHandler = Node.GetComponent<AnimatorStateHandler>() ?? Node.AddComponent<AnimatorStateHandler>();
        _animatorStateHandler.Attach(_animator);
        Wire();
    }

    protected override void Awake()
    {
        _animator ??= GetComponent<Animator>();
        _animatorStateHandler ??= GetComponent<AnimatorStateHandler>();
        if (_animator != null)
            Wire();
    }

    private bool _wired;

    private void Wire()
    {
        if (_wired || _animatorStateHandler == null)
            return;
        _wired = true;
        _animatorStateHandler.AddListener(0, ResetAnimationState);
        if (_canvas != null)
            _defaultSortingOrder = _canvas.SortingOrder;
    }

    public void SlideIn(bool bringToFront, int sortingOrder)
    {
        if (_animationState != AnimationState.IDLE)
            return;
        if (bringToFront)
            SetSortingOrder(sortingOrder);
        if (!_isOut)
            return;
        _isOut = false;
        _animationState = AnimationState.SLIDE_IN;
        _animator?.SetTrigger(SLIDE_IN);
    }

    public void SlideOut(bool resetSortingOrder)
    {
        if (_animationState != AnimationState.IDLE)
            return;
        if (resetSortingOrder)
            _animatorStateHandler?.AddListenerExit(2, ResetSortingOrderFromAnimation);
        _isOut = true;
        _animationState = AnimationState.SLIDE_OUT;
        _animator?.SetTrigger(SLIDE_OUT);
    }

    public void SetSortingOrder(int sortingOrder)
    {
        if (_canvas == null)
            return;
        _canvas.OverrideSorting = true;
        _canvas.SortingOrder = sortingOrder;
    }

    public void ResetSortingOrder()
    {
        if (_canvas != null)
            _canvas.SortingOrder = _defaultSortingOrder;
    }

    public void ResetAnimationState() => _animationState = AnimationState.IDLE;

    public void ResetSortingOrderFromAnimation()
    {
        ResetSortingOrder();
        _animatorStateHandler?.RemoveListenerExit(2, ResetSortingOrderFromAnimation);
    }
}
