namespace Mossgrove.Engine;

/// <summary>
/// The numbered tracks of a skeleton's animations. Later tracks override what earlier ones key on the same bone.
/// Completion is told to listeners of the entry, of the state, and once to each one-shot listener.
/// </summary>
public sealed class SkeletonAnimationState
{
    private readonly SortedDictionary<int, TrackEntry> _tracks = new();
    private readonly List<Action<TrackEntry>> _onceListeners = new();

    /// <summary>Every completion on any track, for as long as the listener stays.</summary>
    public event Action<TrackEntry>? Complete;

    public IEnumerable<TrackEntry> Entries => _tracks.Values;

    public int OnceListenerCount => _onceListeners.Count;

    public TrackEntry SetAnimation(int track, SkeletalAnimation animation, bool loop)
    {
        var entry = new TrackEntry(track, animation, loop);
        _tracks[track] = entry;
        return entry;
    }

    public TrackEntry? GetCurrent(int track) => _tracks.GetValueOrDefault(track);

    public void ClearTrack(int track) => _tracks.Remove(track);

    /// <summary>
    /// Runs the listener at the next completion on any track and then forgets it, so that a replayed step or a
    /// re-entered state never stacks handlers.
    /// </summary>
    public void OnNextComplete(Action<TrackEntry> listener) => _onceListeners.Add(listener);

    public void Update(float seconds)
    {
        foreach (var entry in _tracks.Values.ToArray())
        {
            var completions = entry.Advance(seconds);
            for (var i = 0; i < completions; i++)
                Report(entry);
        }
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
