namespace Mossgrove.Engine;

/// <summary>
/// One animation playing on one track. It completes when its time reaches the end (once) or, looping, at the end
/// of every pass. A jump to the end is reported at the next update.
/// </summary>
public sealed class TrackEntry
{
    private int _reported;

    internal TrackEntry(int trackIndex, SkeletalAnimation animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    public int TrackIndex { get; }

    public SkeletalAnimation Animation { get; }

    public bool Loop { get; }

    /// <summary>Seconds since the entry started; may be set, for example to <see cref="AnimationEnd"/>.</summary>
    public float TrackTime { get; set; }

    public float TimeScale { get; set; } = 1;

    public float AnimationEnd => Animation.Duration;

    public bool IsComplete => !Loop && TrackTime >= AnimationEnd;

    /// <summary>The time into the animation at which it is posed.</summary>
    public float AnimationTime => AnimationEnd <= 0 ? 0
        : Loop ? TrackTime % AnimationEnd
        : Math.Min(TrackTime, AnimationEnd);

    /// <summary>Raised for this entry alone, each time it completes.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Advances the time; answers how many completions fell due.</summary>
    internal int Advance(float seconds)
    {
        TrackTime += Math.Max(0, seconds * TimeScale);
        int due = !Loop ? (TrackTime >= AnimationEnd ? 1 : 0)
            : AnimationEnd <= 0 ? 1 + _reported
            : (int)Math.Floor(TrackTime / AnimationEnd);
        var fresh = Math.Max(0, due - _reported);
        _reported = Math.Max(_reported, due);
        return fresh;
    }

    internal void RaiseComplete() => Complete?.Invoke(this);
}
