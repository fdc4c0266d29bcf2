/*
 * Wraps one framework instance and estimates its position from the device's clock. Clip seconds
 * already played sit in _played, and while _running is set the stretch since _resumedAt is added
 * on top. Bank folds that stretch into _played, so it has to run before the rate changes or
 * _running is cleared. Stop and the device both end in Release, which acts once.
 */
using Microsoft.Xna.Framework.Audio;
using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// One playing instance. The framework does not report where a sound is, so the position is estimated from
/// the real time it has played times its rate.
/// </summary>
internal sealed class MonoGameVoice : IVoice
{
    private readonly MonoGameAudioDevice _device;
    private readonly AudioClip _clip;
    private readonly SoundEffectInstance _instance;
    private readonly SoundEffect? _own;
    private readonly bool _loop;
    private readonly float _offset;
    private double _played;
    private double _resumedAt;
    private bool _running;
    private bool _stopped;
    private bool _released;
    private float _volume = 1;
    private float _pitch = 1;

    public MonoGameVoice(MonoGameAudioDevice device, AudioClip clip, SoundEffectInstance instance, SoundEffect? own, bool loop, float offset)
    {
        _device = device;
        _clip = clip;
        _instance = instance;
        _own = own;
        _loop = loop;
        _offset = offset;
        _instance.IsLooped = loop;
    }

    public bool IsPlaying => !_stopped && !_released && (_instance.State == SoundState.Playing || (_running && !Ended));

    /// <summary>
    /// Needs the estimate and the framework to agree, so a sound still being played is not released
    /// early; a looping voice finishes only through Stop.
    /// </summary>
    internal bool IsFinished => _stopped || (!_loop && Ended && _instance.State == SoundState.Stopped);

    private bool Ended => !_loop && _offset + Elapsed >= _clip.Length;

    /// <summary>
    /// Counted in clip seconds: one real second at rate 2 adds two.
    /// </summary>
    private double Elapsed => _played + (_running ? (_device.Now - _resumedAt) * PcmConversion.PlayedRate(_pitch) : 0);

    public float Position
    {
        get
        {
            var length = _clip.Length;
            if (length <= 0)
                return 0;
            var at = _offset + Elapsed;
            // A late-started loop repeats only from its offset to the end: with offset 2, length 5
            // and 4 seconds elapsed, 4 % 3 leaves 1, so the position is 3.
            if (_loop)
                return (float)(_offset + ((at - _offset) % Math.Max(1e-6, length - _offset)));
            return (float)Math.Min(at, length);
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(float.IsFinite(value) ? value : 0, 0, 1);
            if (!_released)
                _instance.Volume = _volume;
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            // The rate so far is folded in before it changes, so the estimate stays continuous.
            Bank();
            // Keeps the rate as asked: 4 reads back as 4, though PlayedRate counts it as 2, the
            // limit ToOctaves sets.
            _pitch = value;
            if (!_released)
                _instance.Pitch = PcmConversion.ToOctaves(value);
        }
    }

    internal void Start()
    {
        _instance.Play();
        _running = true;
        _resumedAt = _device.Now;
    }

    public void Stop()
    {
        if (_stopped)
            return;
        // Bank does nothing once _running is false, so it comes first.
        Bank();
        _running = false;
        _stopped = true;
        Release();
    }

    public void Pause()
    {
        if (_stopped || _released || !_running)
            return;
        Bank();
        _running = false;
        _instance.Pause();
    }

    public void Resume()
    {
        if (_stopped || _released || _running)
            return;
        _instance.Resume();
        _running = true;
        _resumedAt = _device.Now;
    }

    private void Bank()
    {
        if (!_running)
            return;
        var now = _device.Now;
        _played += (now - _resumedAt) * PcmConversion.PlayedRate(_pitch);
        _resumedAt = now;
    }

    internal void Release()
    {
        if (_released)
            return;
        _released = true;
        _instance.Stop();
        _instance.Dispose();
        // Only a late start has its own effect; a cached one belongs to the device and may serve
        // other voices.
        _own?.Dispose();
    }
}
