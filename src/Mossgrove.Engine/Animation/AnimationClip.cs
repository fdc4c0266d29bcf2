namespace Mossgrove.Engine;

/// <summary>A call at a normalised time of a clip: fired once per pass, also when a long frame jumps past it.</summary>
public sealed record ClipEvent(float NormalisedTime, string Name, Action? Callback)
{
    /// <summary>A call given the node the animator animates (see <see cref="Animator.Subject"/>).</summary>
    public Action<SceneNode>? SubjectCallback { get; init; }
}

/// <summary>What a state plays: tracks over a duration in seconds, optionally looping, with events.</summary>
public sealed class AnimationClip
{
    private readonly List<Track> _tracks;
    private readonly List<ClipEvent> _events = new();

    public AnimationClip(string name, float duration, bool loop = false, params Track[] tracks)
    {
        Name = name;
        Loop = loop;
        _tracks = new List<Track>(tracks);
        Duration = MathF.Max(duration, tracks.Length > 0 ? Longest(tracks) : 0);
    }

    // Every piece builds a dozen clips, so the longest track is found in a plain loop rather than by a sequence's
    // maximum, which made an enumerator for each clip. As that did, a NaN length counts only until a number is met.
    private static float Longest(Track[] tracks)
    {
        var longest = tracks[0].Length;
        for (var i = 1; i < tracks.Length; i++)
        {
            var length = tracks[i].Length;
            if (length > longest || float.IsNaN(longest))
                longest = length;
        }
        return longest;
    }

    public string Name { get; }

    public float Duration { get; private set; }

    public bool Loop { get; set; }

    public IReadOnlyList<Track> Tracks => _tracks;

    /// <summary>Events sorted by time.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    // The animator's step reads these every frame a clip plays: through the read-only views each count and item would
    // be an interface call.
    internal int TrackCount => _tracks.Count;

    internal ReadOnlySpan<ClipEvent> EventSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_events);

    /// <summary>A clip that animates nothing: a hold of the given length.</summary>
    public static AnimationClip Empty(string name = "Empty", float duration = 0, bool loop = false) => new(name, duration, loop);

    public AnimationClip With(Track track)
    {
        _tracks.Add(track);
        Duration = MathF.Max(Duration, track.Length);
        return this;
    }

    /// <summary>Adds an event; the animator also raises its name through <see cref="Animator.EventFired"/>.</summary>
    public AnimationClip Event(float normalisedTime, string name, Action? callback = null)
    {
        _events.Add(new ClipEvent(Maths.Clamp01(normalisedTime), name, callback));
        _events.Sort((a, b) => a.NormalisedTime.CompareTo(b.NormalisedTime));
        return this;
    }

    public AnimationClip Event(float normalisedTime, Action callback) => Event(normalisedTime, "", callback);

    /// <summary>Adds an unnamed event that is given the node its animator animates.</summary>
    public AnimationClip Event(float normalisedTime, Action<SceneNode> callback)
    {
        _events.Add(new ClipEvent(Maths.Clamp01(normalisedTime), "", null) { SubjectCallback = callback });
        _events.Sort((a, b) => a.NormalisedTime.CompareTo(b.NormalisedTime));
        return this;
    }

    public void Sample(float seconds) => Sample(seconds, null);

    /// <summary>Poses the clip at <paramref name="seconds"/>; <paramref name="subject"/> is the node its posing tracks move.</summary>
    public void Sample(float seconds, SceneNode? subject)
    {
        // A span: every moving animator samples its clip each frame, and in precompiled code each step of a list's
        // enumerator is a call into the framework.
        foreach (var track in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_tracks))
            track.Apply(seconds, subject);
    }
}
