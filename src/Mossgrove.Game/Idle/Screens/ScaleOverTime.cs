using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>Changes its node's scale evenly to a target over a time; a zero time reaches it in the first frame.</summary>
public sealed class ScaleOverTime : SceneActor
{
    private float _totalTime;
    private float _timeRunning = float.MaxValue;
    private Point3 _start;
    private Point3 _dest;

    public void Init(Point3 destScale, float time)
    {
        _start = Node.LocalScale;
        _dest = destScale;
        _timeRunning = 0;
        _totalTime = time;
    }

    protected override void Update()
    {
        if (_timeRunning > _totalTime)
            return;
        _timeRunning += Clock.DeltaTime;
        var t = _totalTime > 0 ? Math.Clamp(_timeRunning / _totalTime, 0, 1) : 1;
        Node.LocalScale = _start + (_dest - _start) * t;
    }
}
