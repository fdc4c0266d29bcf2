namespace Mossgrove.Engine;

/// <summary>
/// The numbered tracks of a skeleton's animations. Later tracks override what earlier ones key on the same bone.
/// Completion is told to listeners of the entry, of the state, and once to each one-shot listener.
/// </summary>
public sealed class SkeletonAnimationState
{
    private readonly List<Action<TrackEntry>> _onceListeners = new();
    // The tracks' entries, lowest track first (a skeleton plays one or two), so that posing and advancing them every
    // frame walks a plain list; `_stepping` is the copy an update walks while completions may change the tracks.
    private readonly List<TrackEntry> _ordered = new();
    private readonly List<TrackEntry> _stepping = new();
    private bool _updating;

    /// <summary>Every completion on any track, for as long as the listener stays.</summary>
    public event Action<TrackEntry>? Complete;

    public IEnumerable<TrackEntry> Entries => _ordered;

    internal List<TrackEntry> Ordered => _ordered;

    public int OnceListenerCount => _onceListeners.Count;

    public TrackEntry SetAnimation(int track, SkeletalAnimation animation, bool loop)
    {
        var entry = new TrackEntry(track, animation, loop);
        var at = 0;
        while (at < _ordered.Count && _ordered[at].TrackIndex < track)
            at++;
        if (at < _ordered.Count && _ordered[at].TrackIndex == track)
            _ordered[at] = entry;
        else
            _ordered.Insert(at, entry);
        return entry;
    }

    public TrackEntry? GetCurrent(int track)
    {
        foreach (var entry in _ordered)
        {
            if (entry.TrackIndex == track)
                return entry;
        }
        return null;
    }

    public void ClearTrack(int track)
    {
        for (var i = _ordered.Count - 1; i >= 0; i--)
        {
            if (_ordered[i].TrackIndex == track)
                _ordered.RemoveAt(i);
        }
    }

    /// <summary>
    /// Runs the listener at the next completion on any track and then forgets it, so that a replayed step or a
    /// re-entered state never stacks handlers.
    /// </summary>
    public void OnNextComplete(Action<TrackEntry> listener) => _onceListeners.Add(listener);

    public void Update(float seconds)
    {
        if (_updating)
        {
            // A completion listener that advances the state again walks its own copy.
            foreach (var entry in _ordered.ToArray())
                Advance(entry, seconds);
            return;
        }
        _updating = true;
        try
        {
            _stepping.AddRange(_ordered);
            foreach (var entry in _stepping)
                Advance(entry, seconds);
        }
        finally
        {
            _stepping.Clear();
            _updating = false;
        }
    }

    private void Advance(TrackEntry entry, float seconds)
    {
        var completions = entry.Advance(seconds);
        for (var i = 0; i < completions; i++)
            Report(entry);
    }

    private void Report(TrackEntry entry)
    {
        entry.RaiseComplete();
        Complete?.Invoke(entry);
        if (_onceListeners.Count == 0)
            return;
        // Taken out before running: a listener that adds another one means the completion after this one.
        var due = _onceListeners.ToArray();
        _onceListeners.Clear();
        foreach (var listener in due)
            listener(entry);
    }
}
