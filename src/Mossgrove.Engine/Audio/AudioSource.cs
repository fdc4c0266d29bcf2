namespace Mossgrove.Engine;

/// <summary>
/// Plays one clip on its node. It keeps its own time with the game clock (scaled by pitch), so whether it is
/// playing is the same with or without a sound device: a one-shot stops after its length, a delayed start
/// counts as playing while it waits, a loop goes on until stopped. Disabling or destroying it stops it.
/// </summary>
public sealed class AudioSource : SceneActor
{
    private AudioClip? _clip;
    private float _volume = 1;
    private float _pitch = 1;
    private bool _loop;
    private float _time;
    private float _delay;
    private bool _playing;
    private bool _paused;
    private bool _worldPaused;
    private IVoice? _voice;
    private AudioSystem? _system;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
                return;
            Stop();
            _clip = value;
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Maths.Clamp(value, 0f, 1f);
            if (_voice is not null)
                _voice.Volume = _volume;
        }
    }

    /// <summary>Playback speed; 2 plays an octave up in half the time.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Maths.Clamp(value, 0f, 3f);
            if (_voice is not null)
                _voice.Pitch = _pitch;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loop == value)
                return;
            _loop = value;
            RestartVoice();
        }
    }

    /// <summary>Seconds into the clip. Setting it seeks; it reads 0 again after the sound ends or is stopped.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = Maths.Clamp(value, 0f, Length);
            RestartVoice();
        }
    }

    /// <summary>The clip's length in seconds at pitch 1; 0 without a clip.</summary>
    public float Length => _clip?.Length ?? 0f;

    /// <summary>True from <see cref="Play"/> (or <see cref="PlayDelayed"/>, including its wait) until the end, a stop or a pause.</summary>
    public bool IsPlaying => _playing && !_paused;

    /// <summary>Plays from the current position, or from the start when already playing.</summary>
    public void Play() => Begin(0);

    public void PlayDelayed(float seconds) => Begin(Math.Max(0, seconds));

    public void Stop()
    {
        DropVoice(stop: true);
        _playing = false;
        _paused = false;
        _delay = 0;
        _time = 0;
        _system?.Untrack(this);
    }

    public void Pause()
    {
        if (!_playing || _paused)
            return;
        _paused = true;
        _voice?.Pause();
    }

    public void UnPause()
    {
        if (!_paused)
            return;
        _paused = false;
        if (!_worldPaused)
            _voice?.Resume();
    }

    private void Begin(float delay)
    {
        if (_clip is null)
            return;
        if (_playing)
        {
            DropVoice(stop: true);
            _time = 0;
        }
        _system = World.Current.Audio;
        _worldPaused = _system.IsPaused;
        _playing = true;
        _paused = false;
        _delay = delay;
        if (delay <= 0)
            StartVoice();
        _system.Track(this);
    }

    /// <summary>One frame of unscaled time; false once the source is done and leaves the system.</summary>
    internal bool Advance(float dt)
    {
        if (!_playing)
            return false;
        if (_paused)
            return true;
        if (_delay > 0)
        {
            _delay -= dt;
            if (_delay > 0)
                return true;
            dt = -_delay;
            _delay = 0;
            StartVoice();
        }
        var length = Length;
        _time += dt * _pitch;
        if (_time < length)
            return true;
        if (_loop && length > 0)
        {
            _time %= length;
            return true;
        }
        // The device plays its own tail out; stopping it here could cut the last milliseconds.
        _voice = null;
        _playing = false;
        _time = 0;
        return false;
    }

    internal void OnWorldPause(bool paused)
    {
        _worldPaused = paused;
        if (_paused || _voice is null)
            return;
        if (paused)
            _voice.Pause();
        else
            _voice.Resume();
    }

    internal void DropVoice(bool stop = true)
    {
        if (stop)
            _voice?.Stop();
        _voice = null;
    }

    /// <summary>Gives a playing source a voice on a new device at its current position.</summary>
    internal void Revoice(bool worldPaused)
    {
        _worldPaused = worldPaused;
        if (_playing && _delay <= 0)
            StartVoice();
    }

    private void RestartVoice()
    {
        if (_voice is null)
            return;
        DropVoice(stop: true);
        StartVoice();
    }

    private void StartVoice()
    {
        if (_clip is null || _system is null)
            return;
        _voice = _system.Device.Play(_clip, _volume, _pitch, _loop, _time);
        if (_paused || _worldPaused)
            _voice.Pause();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();
}
