using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Tutorial;

namespace Mossgrove.Idle;

/// <summary>
/// Pans, glides, zooms and snaps the map's camera and tells taps from pans. One finger drags the map (it glides on
/// after release); the wheel stands for the pinch; a short, quick touch is a tap handed to the map's screen state.
/// Only buttons of the interface keep the pointer from the map. While a lesson runs the map holds still and a held
/// pointer taps every frame, so that a lesson's target on the map is reached however the player presses.
/// </summary>
public sealed partial class IdleScrolling : SceneActor
{
    public enum State
    {
        NONE = 0,
        SCROLLING = 1,
        MOMENTUM = 2,
        ZOOMING = 3,
        SNAP_TO_LOCATION = 4,
    }

    private static IdleScrolling? _instance;

    static IdleScrolling() => Statics.Register(() => _instance = null);

    public static IdleScrolling? Instance => _instance != null ? _instance : null;

    private State _currentState;
    /// <summary>The map picture; its bounds are where the camera may go.</summary>
    public RectBox _scrollableArea = null!;

    public Point2 MinPos = new(-8, 9.5f);
    public Point2 MaxPos = new(8, 16);
    private Point2 _momentum;
    private Action? _snapCompleteAction;
    private Point3 _snapDestination;
    private Point3 _previousDelta;
    private float _disatanceScrolled;
    private readonly float _maxDistanceForClick = 1.5f;
    private float _scrollStartTime;
    private readonly float _maxTimeForClick = 1;
    private bool _mouseOverUI;
    private bool _calculatedMouseOverUI;
    private readonly List<UiHit> _uiHits = new();

    /// <summary>Size change of one wheel notch, standing for a pinch of about a fifth of the screen.</summary>
    public const float WheelZoomStep = 0.8f;

    public IdleCamera Camera = null!;

    public static ScrollSettings Config => IdleGame.Configuration.ScrollSettings;

    public ScrollSettings.MomentumType MomentumMethod
    {
        get => Config.MomentumMethod;
        set => Config.MomentumMethod = value;
    }

    public State CurrentState => _currentState;

    public bool IsSnapping => _currentState == State.SNAP_TO_LOCATION;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    protected override void OnEnable()
    {
        _currentState = State.NONE;
        _snapCompleteAction = null;
        _momentum = Point2.Zero;
    }

    /// <summary>Before the businesses open the map lies under its locked view and holds still; taps still reach it.</summary>
    public static bool MapLocked => IdleGame.Instance is not { } idle || idle.Businesses.Count == 0 || idle.Businesses[0].IsLocked();

    private static bool TutorialRunning => TutorialManager.HasInstance && TutorialManager.Instance!.IsTutorialRunning;

    private static int Touches => Input.TouchCount;

    private static bool PointerHeld => Input.GetMouseButton(0);

    private static bool Wheeling => Input.ScrollDelta != 0;

    protected override void Update()
    {
        _calculatedMouseOverUI = false;
        if (TutorialRunning && _currentState != State.SNAP_TO_LOCATION)
        {
            if (PointerHeld)
                HandleClick();
            return;
        }
        switch (_currentState)
        {
            case State.NONE:
                FromRest();
                break;
            case State.SCROLLING:
                if (ShouldStartZooming())
                    _currentState = State.ZOOMING;
                else if (PointerHeld)
                    Drag();
                else
                    Release();
                break;
            case State.MOMENTUM:
                if (MomentumMethod == ScrollSettings.MomentumType.UPATE && !FromRest())
                    Glide();
                break;
            case State.ZOOMING:
                if (ShouldZoom())
                {
                    if (!MapLocked)
                        Zoom(CalcZoomAmount());
                }
                else
                    _currentState = State.NONE;
                break;
            case State.SNAP_TO_LOCATION:
                SnapStep();
                break;
        }
    }

    protected override void FixedUpdate()
    {
        if (!_calculatedMouseOverUI)
        {
            _mouseOverUI = IsMouseOverUI();
            _calculatedMouseOverUI = true;
        }
        if (TutorialRunning || _currentState != State.MOMENTUM || MomentumMethod != ScrollSettings.MomentumType.FIXED_UPDATE)
            return;
        if (!FromRest())
            Glide();
    }

    // The tests of a camera at rest or gliding; true when a gesture took over.
    private bool FromRest()
    {
        if (ShouldStartZooming())
        {
            _currentState = State.ZOOMING;
            // A wheel notch lasts one frame: it zooms in the frame it arrives, or a notch alone would never zoom.
            if (Wheeling && !MapLocked)
                Zoom(CalcZoomAmount());
            return true;
        }
        if (ShouldStartScrolling())
        {
            _currentState = State.SCROLLING;
            StartScrolling();
            return true;
        }
        return false;
    }

    private void Drag()
    {
        var delta = RaycastScrolling.GetScrollDelta();
        _previousDelta = delta;
        _disatanceScrolled += delta.Length;
        if (!MapLocked)
            MoveCamera(delta.X, delta.Y);
    }

    private void Release()
    {
        _momentum = MapLocked ? Point2.Zero : new Point2(_previousDelta.X, _previousDelta.Y);
        _previousDelta = Point3.Zero;
        // A glide method that neither step runs would leave the map deaf to touches: such a release simply stops.
        _currentState = MomentumMethod == ScrollSettings.MomentumType.NONE ? State.NONE : State.MOMENTUM;
        if (WasClick())
            HandleClick();
        _disatanceScrolled = 0;
        RaycastScrolling.StopScrolling();
    }

    private void Glide()
    {
        _momentum *= Config.MomentumSlowdownFraction;
        if (_momentum.Length <= Config.MomentumMinSpeed)
        {
            _currentState = State.NONE;
            _momentum = Point2.Zero;
            return;
        }
        MoveCamera(_momentum.X, _momentum.Y);
        ClampCamera();
    }

    private void StartScrolling()
    {
        _scrollStartTime = Clock.UnscaledTime;
        _disatanceScrolled = 0;
        RaycastScrolling.StartScrolling();
    }

    public bool ShouldStartScrolling() => Touches >= 1 && !_mouseOverUI && !ReleasingButtonPress;

    // A touch counts in the frame it ends too. When a button took its press, that button's click may already have closed
    // the screen it stood on, so nothing is over the pointer any more: the ending touch is still the button's, and must
    // not start a pan whose release would tap the map beneath.
    private bool ReleasingButtonPress =>
        Input.GetMouseButtonUp(0) && World.HasCurrent && World.Current.Ui.Pointer.LastPress is { } pressed && IsButton(pressed);

    public bool ShouldZoom() => Touches >= 2 || Wheeling;

    public bool ShouldStartZooming() => !_mouseOverUI && (Touches >= 2 || Wheeling);

    public bool WasClick() => _disatanceScrolled <= _maxDistanceForClick && Clock.UnscaledTime - _scrollStartTime <= _maxTimeForClick;

    /// <summary>A tap goes to the map's state; only the prize screen and decorate mode take taps.</summary>
    public void HandleClick()
    {
        switch (IdleGame.Instance?.StateMachine?.CurrentState)
        {
            case PrizeScreenIdleState prize:
                prize.HandleClick();
                break;
            case DecorateModeIdleState decorate:
                decorate.HandleClick();
                break;
        }
    }

    /// <summary>
    /// Whether a button of the interface lies under the pointer. Panels and pictures do not count, and neither does
    /// anything drawn on the map itself, which the map's own tap tests answer for.
    /// </summary>
    public bool IsMouseOverUI()
    {
        if (!World.HasCurrent)
            return false;
        World.Current.Ui.RaycastInto(Input.MousePosition, _uiHits);
        var over = false;
        foreach (var hit in _uiHits)
        {
            if (HitUI(hit))
            {
                over = true;
                break;
            }
        }
        _uiHits.Clear();
        return over;
    }

    public List<UiHit> RaycastUI()
    {
        World.Current.Ui.RaycastInto(Input.MousePosition, _uiHits);
        return _uiHits;
    }

    public bool HitUI(UiHit hit) => IsButton(hit.Node);

    private bool IsButton(SceneNode node) => node.GetComponentInParent<Button>() is { } button && !button.Node.IsChildOf(Camera.Map.Node);
}
