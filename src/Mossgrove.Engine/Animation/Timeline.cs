namespace Mossgrove.Engine;

/// <summary>
/// A scripted sequence on several nodes: calls at given times, spans that receive their progress, and clips
/// sampled on their own tracks. Stepped in the animation phase. A long frame still runs every call it passes
/// and leaves every span it passes at its end. <see cref="Stopped"/> is raised when it reaches its end or is stopped.
/// </summary>
public sealed class Timeline : SceneActor
{
    private readonly List<(float At, Action Call)> _calls = new();
    private readonly List<(float Start, float Length, Action<float> Progress)> _spans = new();
    private bool _fresh;

    public float Time { get; set; }

    public float Duration { get; set; }

    public bool IsPlaying { get; private set; }

    public event Action<Timeline>? Stopped;

    public Timeline At(float seconds, Action call)
    {
        _calls.Add((seconds, call));
        _calls.Sort((a, b) => a.At.CompareTo(b.At));
        Duration = MathF.Max(Duration, seconds);
        return this;
    }

    /// <summary>Calls <paramref name="progress"/> with 0..1 (eased when given) while the play head is inside the span.</summary>
    public Timeline Span(float start, float seconds, Action<float> progress, Func<float, float>? ease = null)
    {
        var e = ease ?? Ease.Linear;
        _spans.Add((start, MathF.Max(seconds, 0), t => progress(e(t))));
        Duration = MathF.Max(Duration, start + seconds);
        return this;
    }

    /// <summary>Plays a clip once from <paramref name="start"/>.</summary>
    public Timeline Clip(float start, AnimationClip clip)
    {
        _spans.Add((start, clip.Duration, t => clip.Sample(t * clip.Duration)));
        Duration = MathF.Max(Duration, start + clip.Duration);
        return this;
    }

    /// <summary>Plays from the start, or resumes where <see cref="Pause"/> left it.</summary>
    public void Play()
    {
        if (!IsPlaying && Time >= Duration)
            Time = 0;
        _fresh = Time <= 0;
        IsPlaying = true;
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Ends the run and rewinds; raises <see cref="Stopped"/> when it was playing.</summary>
    public void Stop()
    {
        var was = IsPlaying;
        IsPlaying = false;
        Time = 0;
        if (was)
            RaiseStopped();
    }

    protected internal override void Awake() => World.Current.Animation.Add(this);

    internal void Advance(float deltaTime)
    {
        if (!IsPlaying)
            return;
        var from = Time;
        var to = MathF.Min(Duration, from + deltaTime);
        var fresh = _fresh;
        _fresh = false;
        Time = to;
        foreach (var (at, call) in _calls.ToArray())
        {
            if ((at > from || (fresh && at >= from)) && at <= to)
                Run(() => call());
        }
        foreach (var (start, length, progress) in _spans.ToArray())
        {
            // Spans wholly behind the play head finished in an earlier step.
            if (to < start || (from >= start + length && !(fresh && from == start + length)))
                continue;
            var t = length > 0 ? Maths.Clamp01((to - start) / length) : 1;
            Run(() => progress(t));
        }
        if (IsPlaying && Time >= Duration)
        {
            IsPlaying = false;
            RaiseStopped();
        }
    }

    private void RaiseStopped() => Run(() => Stopped?.Invoke(this));

    private void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Timeline on {Node.Path}");
        }
    }
}
