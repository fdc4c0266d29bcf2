namespace Mossgrove.Engine;

/// <summary>
/// The animation phase: animators, then timelines, then tweens, each with the frame's scaled time. Objects
/// join when they wake; destroyed ones drop out. Drawing plays no part, so all of it runs without a window.
/// </summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly List<Animator> _animators = new();
    private readonly List<Timeline> _timelines = new();
    private readonly List<Tween> _tweens = new();

    public FramePhase Phase => FramePhase.Animate;

    internal void Add(Animator animator) => _animators.Add(animator);
    internal void Add(Timeline timeline) => _timelines.Add(timeline);

    internal void Add(Tween tween)
    {
        // A new tween of the same property of the same node replaces the old one, which ends without completing.
        foreach (var t in _tweens)
        {
            if (t.IsRunning && ReferenceEquals(t.Target, tween.Target) && t.Channel == tween.Channel && tween.Channel.Length > 0)
                t.Kill();
        }
        _tweens.Add(tween);
    }

    public int TweenCount => _tweens.Count(t => t.IsRunning);

    public void Step(World world)
    {
        var dt = world.Time.DeltaTime;
        _animators.RemoveAll(static a => a.IsDestroyed);
        foreach (var animator in _animators.ToArray())
        {
            if (!animator.Started || !animator.IsActiveAndEnabled)
                continue;
            try
            {
                animator.Evaluate(dt);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Animator on {animator.Node?.Path}");
            }
        }
        _timelines.RemoveAll(static t => t.IsDestroyed);
        foreach (var timeline in _timelines.ToArray())
        {
            if (!timeline.IsActiveAndEnabled)
                continue;
            try
            {
                timeline.Advance(dt);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Timeline on {timeline.Node?.Path}");
            }
        }
        foreach (var tween in _tweens.ToArray())
            tween.Advance(dt);
        _tweens.RemoveAll(static t => !t.IsRunning);
    }
}
