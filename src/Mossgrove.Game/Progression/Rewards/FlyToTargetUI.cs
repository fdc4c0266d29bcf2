/*
 * Runs one flight as a small state machine held in _currentState. Init, or a variant that also
 * sets up resizing or turning, stores the target and hooks PrepareToMove to the animator's
 * PREPTOMOVE report. StartAnimation fires the trigger, or prepares the move directly when there is
 * no animator. While the state is MOVING, Update advances the flight, then invokes the callback
 * and destroys or rests the node. Init and SetCompleteCallback belong before StartAnimation, so
 * that the move has its target and its callback.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>
/// The motor of one flying picture: after its appear animation reaches state 3 it moves along a curve that dips below
/// the straight line to its destination, optionally resizing and turning, then calls back and removes itself.
/// Distances are in world units of one hundred canvas units.
/// </summary>
public partial class FlyToTargetUI : SceneActor
{
    public const float CanvasUnitsPerWorldUnit = 100;

    /// <summary>
    /// The values 1 to 3 are also the numbers the appear animator reports. _currentState itself
    /// passes from START straight to MOVING when PrepareToMove runs.
    /// </summary>
    public enum AnimationState
    {
        NONE = 0,
        START = 1,
        PREMOVE = 2,
        PREPTOMOVE = 3,
        MOVING = 4,
    }

    protected float _dipAmount = 10;
    protected bool _dipRelativeToEnd;
    protected float _moveSpeed = 10;
    protected float _scaleDipAmount = -25;
    /// <summary>
    /// When set, the flight lasts _fixedRunTimeAmount seconds at any distance and _moveSpeed has no
    /// effect.
    /// </summary>
    protected bool _fixRunTime;
    protected float _fixedRunTimeAmount = 0.5f;
    protected RectBox? _rectTransform;
    protected SceneNode? _image;
    protected Animator? _animator;
    protected AnimatorStateHandler? _animatorStateHandler;
    protected bool _destroyOnComplete = true;
    protected Curve _tweenPosition = Curve.Linear(0, 0, 1, 1);
    protected Curve _tweenScale = Curve.Linear(0, 0, 1, 1);
    protected Curve _tweenRotation = Curve.Linear(0, 0, 1, 1);
    protected bool _controlSize;
    protected bool _controlScale;
    protected bool _controlRotation;
    private SceneNode? _destination;
    private BezierCurve? _bezier;
    private float _runTime;
    private float _timeElapsed;
    /// <summary>
    /// A width and height when size is controlled, but a LocalScale when scale is.
    /// </summary>
    private Point2 _destScale;
    private BezierCurve? _scaleBezier;
    private float _destRotation;
    private float _startRotation;
    private Action? _callback;
    private AnimationState _currentState;

    public AnimationState CurrentState => _currentState;

    public float RunTime => _runTime;

    public SceneNode? Destination => _destination;

    /// <summary>Sets the authored look of the flight.</summary>
    public void Tune(float dipAmount, float moveSpeed, bool fixRunTime = false, float fixedRunTime = 0.5f, bool controlScale = false, Curve? path = null,
        bool dipFromEnd = false)
    {
        _dipRelativeToEnd = dipFromEnd;
        // A null path keeps the present curve. The other optional arguments overwrite their fields
        // even when omitted, so a second call without them resets those settings to the defaults.
        _tweenPosition = path ?? _tweenPosition;
        _dipAmount = dipAmount;
        _moveSpeed = moveSpeed;
        _fixRunTime = fixRunTime;
        _fixedRunTimeAmount = fixedRunTime;
        _controlScale = controlScale;
    }

    protected override void Awake()
    {
        // References that are already set are kept; only missing ones are looked up on the node.
        _rectTransform ??= GetComponent<RectBox>();
        _animator ??= GetComponent<Animator>();
        _animatorStateHandler ??= GetComponent<AnimatorStateHandler>();
    }

    public void Init(SceneNode dest, bool controlSize, float? newSpeed)
    {
        // Only the node is stored. Its position is read in PrepareToMove, so a target that moves
        // during the pop-in is still met, but one that moves later is not followed.
        _destination = dest;
        _animatorStateHandler?.AddListener((int)AnimationState.PREPTOMOVE, PrepareToMove);
        _controlSize = controlSize;
        if (newSpeed is { } speed)
            _moveSpeed = speed;
    }

    /// <summary>
    /// Passes true for controlSize, so the flight changes the box's SizeDelta and destScale is a
    /// size in canvas units, not a factor.
    /// </summary>
    public void InitAndControlScale(SceneNode dest, Point2 destScale, float? newSpeed)
    {
        _destScale = destScale;
        Init(dest, true, newSpeed);
    }

    /// <summary>
    /// Passes false for controlSize so that MoveToUI takes its LocalScale branch. Both rotations
    /// are read now, not when the move begins.
    /// </summary>
    public void InitAndControlRotationAndScale(SceneNode dest, Point2 destScale, float? newSpeed)
    {
        _controlScale = true;
        _controlRotation = true;
        _destRotation = dest.Rotation;
        _startRotation = Node.Rotation;
        _destScale = destScale;
        Init(dest, false, newSpeed);
    }

    public void StartAnimation()
    {
        _currentState = AnimationState.START;
        if (_animator != null)
            _animator.SetTrigger("START");
        else
            PrepareToMove();
    }

    /// <summary>
    /// The callback is added alongside PrepareToMove's listener, and is dropped when the node has
    /// no state handler.
    /// </summary>
    public void AddListenerToPrepToMove(Action callback) => _animatorStateHandler?.AddListener((int)AnimationState.PREPTOMOVE, callback);

    public void SetCompleteCallback(Action callback) => _callback = callback;

    protected override void Update()
    {
        // MoveToUI is reached only in the MOVING state, so no flight time passes during the pop-in
        // and hold.
        if (_currentState != AnimationState.MOVING || !MoveToUI())
            return;
        // Called before the node is destroyed, so the callback can still use it. For a node that
        // is kept, the NONE state below stops the callback from repeating each frame.
        _callback?.Invoke();
        if (_destroyOnComplete)
            Destroy(Node);
        else
            _currentState = AnimationState.NONE;
    }
}
