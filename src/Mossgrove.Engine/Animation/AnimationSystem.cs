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

    // The frame walks a copy of the tweens, as a tween may add or kill others; it is kept to spare a new one each frame.
    private readonly List<Tween> _tweensNow = new();

    // The count of destroyed objects when each list was last walked for the destroyed.
    private int _animatorsWalkedAt = -1;
    private int _timelinesWalkedAt = -1;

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
        // Animators and timelines made during the step join at the end of their lists and wait for the next frame;
        // nothing leaves a list but here, so the frame walks the lists themselves as they stand now, as spans.
        var animators = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_animators)[..DestroyedObjects.DropFrom(_animators, ref _animatorsWalkedAt)];
        for (var i = 0; i < animators.Length; i++)
        {
            var animator = animators[i];
            // A resting animator's step would change nothing, whether it is switched on or not.
            if (!animator.Started || animator.Resting || !animator.IsActiveAndEnabled)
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
        var timelines = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_timelines)[..DestroyedObjects.DropFrom(_timelines, ref _timelinesWalkedAt)];
        for (var i = 0; i < timelines.Length; i++)
        {
            var timeline = timelines[i];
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
        var tweens = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Copy(_tweens, _tweensNow));
        for (var i = 0; i < tweens.Length; i++)
            tweens[i].Advance(dt);
        _tweens.RemoveAll(static t => !t.IsRunning);
        _tweensNow.Clear();
    }

    private static List<T> Copy<T>(List<T> from, List<T> to)
    {
        to.Clear();
        to.AddRange(from);
        return to;
    }
}
