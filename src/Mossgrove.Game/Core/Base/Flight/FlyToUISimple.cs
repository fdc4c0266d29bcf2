using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>
/// Flies its own node to a target along a curve that first dips below the start, at a fixed speed over the
/// straight distance, then calls back once. The target's position is taken at the start; a node flies once.
/// </summary>
public sealed class FlyToUISimple : SceneActor
{
    private float _dipAmount = 10;
    private float _moveSpeed = 10;
    private SceneNode? _rectTransform;
    private SceneNode? _destination;
    private BezierCurve? _bezier;
    private float _timeElapsed;
    private bool _arrived;
    private Action? _onComplete;

    public float RunTime { get; private set; }

    public float DipAmount
    {
        get => _dipAmount;
        set => _dipAmount = value;
    }

    public float MoveSpeed
    {
        get => _moveSpeed;
        set => _moveSpeed = value;
    }

    public void Init(SceneNode dest, Action? onComplete = null)
    {
        _onComplete = onComplete;
        _rectTransform = Node;
        _destination = dest;
        PrepareToMove();
    }

    public void PrepareToMove()
    {
        if (_rectTransform == null || _destination == null)
            return;
        var p0 = _rectTransform.Position;
        var p2 = _destination.Position;
        var p1 = new Point3((p0.X + p2.X) / 2, p0.Y - _dipAmount, (p0.Z + p2.Z) / 2);
        _bezier = new BezierCurve(p0, p1, p2);
        RunTime = _moveSpeed > 0 ? Point3.Distance(p0, p2) / _moveSpeed : 0;
    }

    public void ShowFraction(float fraction)
    {
        if (_bezier is not null && _rectTransform != null)
            _rectTransform.Position = _bezier.GetPosition(fraction);
    }

    // A flight that starts on its target has no length: it lands, and calls back, on its first step.
    protected override void Update()
    {
        if (_bezier is null || _arrived)
            return;
        _timeElapsed += Clock.DeltaTime;
        ShowFraction(RunTime > 0 ? Maths.Clamp(_timeElapsed / RunTime, 0f, 1f) : 1f);
        if (_timeElapsed < RunTime)
            return;
        _arrived = true;
        _onComplete?.Invoke();
    }
}
