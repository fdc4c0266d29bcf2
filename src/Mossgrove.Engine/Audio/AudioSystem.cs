namespace Mossgrove.Engine;

/// <summary>
/// Owns the world's audio device and keeps every playing <see cref="AudioSource"/> in time with the game clock.
/// Sources count time themselves (unscaled frame time × pitch), so a game behaves the same with or without
/// sound hardware; the device only makes the samples heard.
/// </summary>
public sealed class AudioSystem : IFrameSystem, IDisposable
{
    private readonly List<AudioSource> _active = new();
    private IAudioDevice _device = new SilentAudioDevice();
    private bool _paused;

    static AudioSystem() => SoundLibrary.Install();

    public FramePhase Phase => FramePhase.Input;

    // After the devices are read; sources started in a frame's update first advance on the next frame.
    public int Order => 100;

    /// <summary>
    /// The output. Replacing it moves every playing source onto the new device at its current position. The
    /// host owns a device it sets here and disposes it itself: one device outlives a restarted world.
    /// </summary>
    public IAudioDevice Device
    {
        get => _device;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, _device))
                return;
            foreach (var source in _active)
                source.DropVoice();
            _device = value;
            foreach (var source in _active)
                source.Revoice(_paused);
        }
    }

    /// <summary>Sources that are playing, waiting for a delayed start, or paused.</summary>
    public int ActiveCount => _active.Count;

    public bool IsPaused => _paused;

    internal void Track(AudioSource source)
    {
        if (!_active.Contains(source))
            _active.Add(source);
    }

    internal void Untrack(AudioSource source) => _active.Remove(source);

    public void Step(World world)
    {
        if (world.IsPaused != _paused)
        {
            _paused = world.IsPaused;
            foreach (var source in _active)
                source.OnWorldPause(_paused);
        }
        if (_paused)
            return;
        var dt = world.Time.UnscaledDeltaTime;
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            if (i < _active.Count && !_active[i].Advance(dt))
                _active.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var source in _active)
            source.DropVoice();
        _active.Clear();
    }
}
