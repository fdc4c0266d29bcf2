namespace Mossgrove.Engine;

/// <summary>
/// Code-driven motion of one property over a time, stepped in the animation phase with the scaled frame time.
/// It ends with its target's destruction (without completing). A routine can wait for it: <c>yield return tween;</c>.
/// </summary>
public sealed class Tween : IRoutineWait
{
    private readonly Action<float> _apply;
    private readonly Func<float, float> _ease;
    private readonly float _seconds;
    private float _elapsed;
    private float _delay;

    internal Tween(EngineObject? target, string channel, float seconds, Func<float, float>? ease, Action<float> apply)
    {
        Target = target;
        Channel = channel;
        _seconds = MathF.Max(0, seconds);
        _ease = ease ?? Ease.OutQuad;
        _apply = apply;
        World.Current.Animation.Add(this);
    }

    public EngineObject? Target { get; }

    /// <summary>The animated property; a new tween of the same property on the same target replaces this one.</summary>
    public string Channel { get; }

    public bool IsRunning { get; private set; } = true;

    public bool IsCompleted { get; private set; }

    public event Action? Completed;

    bool IRoutineWait.KeepWaiting => IsRunning;

    /// <summary>Tweens a value from code: <paramref name="set"/> receives from..to (the ease may overshoot).</summary>
    public static Tween Float(float from, float to, float seconds, Action<float> set, Func<float, float>? ease = null, EngineObject? owner = null) =>
        new(owner, "", seconds, ease, t => set(from + (to - from) * t));

    public Tween Delay(float seconds)
    {
        _delay = MathF.Max(0, seconds);
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        Completed += callback;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to the end and raises Completed.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsRunning)
            return;
        if (complete)
        {
            _elapsed = _delay + _seconds;
            Finish();
            return;
        }
        IsRunning = false;
    }

    internal void Advance(float deltaTime)
    {
        if (!IsRunning)
            return;
        if (Target is not null && Target.IsDestroyed)
        {
            IsRunning = false;
            return;
        }
        _elapsed += deltaTime;
        if (_elapsed < _delay)
            return;
        if (_elapsed - _delay >= _seconds)
        {
            Finish();
            return;
        }
        Apply(_ease((_elapsed - _delay) / _seconds));
    }

    private void Finish()
    {
        Apply(_ease(1));
        IsRunning = false;
        IsCompleted = true;
        try
        {
            Completed?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Tween {Channel} completion");
        }
    }

    private void Apply(float t)
    {
        try
        {
            _apply(t);
        }
        catch (Exception e)
        {
            IsRunning = false;
            Log.Exception(e, $"Tween {Channel}");
        }
    }
}
