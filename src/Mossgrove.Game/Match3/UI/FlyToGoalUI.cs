using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A picture on the level canvas that flies to its goal's widget along a dipping curve and counts 1 for that
/// goal on arrival. A goal with no widget (the panel may hold only the coin counter) is counted at once and the
/// flyer removed. Positions, speed and dip are in canvas units (surface pixels).
/// </summary>
public partial class FlyToGoalUI : SceneActor
{
    /// <summary>The size every flyer's picture is drawn at before it scales towards its goal.</summary>
    public static readonly Point2 FlyerSize = new(120, 120);

    public enum AnimationState { NONE = 0, GROWING = 1, GROWN = 2, MOVING = 3 }

    private bool _controlScale;
    private float _dipAmount = 10;
    private float _moveSpeed = 10;
    private float _growSeconds = 0.15f;
    private float _liftScale;
    private Point3 _p0, _p1, _p2;
    private float _runTime, _timeElapsed;
    private Point2 _sourceScale = Point2.One, _destScale = Point2.One;
    private GoalsManager.GoalType _goalType;
    private AnimationState _currentState;

    public AnimationState CurrentState => _currentState;

    /// <summary>The goal this flyer counts for when it lands.</summary>
    public GoalsManager.GoalType GoalType => _goalType;

    /// <summary>Speed and dip of the flight (authored; the defaults are far too slow for a canvas in pixels).</summary>
    public void SetFlight(float moveSpeed, float dipAmount)
    {
        _moveSpeed = moveSpeed;
        _dipAmount = dipAmount;
    }

    /// <summary>
    /// The flyer takes over from a board piece that has just swollen off its cell: it starts at that piece's drawn
    /// size, <paramref name="scale"/> of its own, and leaves at once instead of popping up small and growing.
    /// </summary>
    public void LiftFrom(float scale) => _liftScale = scale;

    public void Init(GoalsManager.GoalType goalType, bool controlScale)
    {
        _goalType = goalType;
        _controlScale = controlScale;
        if (LevelGoalsUI.Instance?.GetGoalUI(goalType) == null)
        {
            // No widget to fly to (the panel may hold only the coin counter): counted and gone at once.
            Arrive();
            return;
        }
        _currentState = AnimationState.GROWING;
        if (_liftScale > 0)
        {
            Node.LocalScale = new Point3(_liftScale, _liftScale, 1);
            OnGrown();
            return;
        }
        Node.LocalScale = new Point3(0.6f, 0.6f, 1);
        Node.TweenScale(1, _growSeconds, Ease.OutBack).OnComplete(OnGrown);
    }

    public void OnGrown()
    {
        var target = LevelGoalsUI.Instance?.GetGoalUI(_goalType);
        if (target == null)
        {
            Arrive();
            return;
        }
        _p0 = Node.Position;
        _p2 = target.GetImagePos();
        _p1 = new Point3((_p0.X + _p2.X) / 2, _p0.Y - _dipAmount, 0);
        _runTime = Point3.Distance(_p0, _p2) / _moveSpeed;
        _sourceScale = new Point2(Node.LocalScale.X, Node.LocalScale.Y);
        _destScale = target.GetScale();
        _currentState = AnimationState.MOVING;
    }

    protected override void Update()
    {
        if (_currentState != AnimationState.MOVING)
            return;
        var target = LevelGoalsUI.Instance?.GetGoalUI(_goalType);
        if (target != null)
            _p2 = target.GetImagePos();
        if (MoveToUI())
            Arrive();
    }

    public bool MoveToUI()
    {
        _timeElapsed += Clock.DeltaTime;
        var t = _runTime <= 0 ? 1 : Maths.Clamp01(_timeElapsed / _runTime);
        var a = Point3.Lerp(_p0, _p1, t);
        var b = Point3.Lerp(_p1, _p2, t);
        Node.Position = Point3.Lerp(a, b, t);
        if (_controlScale)
        {
            var s = _sourceScale + (_destScale - _sourceScale) * t;
            Node.LocalScale = new Point3(s.X, s.Y, 1);
        }
        return t >= 1;
    }

    private void Arrive()
    {
        GoalsManager.Instance?.Increment(_goalType, PieceType.NONE, 1);
        LevelGoalsUI.Instance?.Flourish(_goalType);
        _currentState = AnimationState.NONE;
        Destroy(Node);
    }
}
