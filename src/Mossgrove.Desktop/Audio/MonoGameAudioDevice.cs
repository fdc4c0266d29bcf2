/*
 * Turns clips into framework sound effects and keeps track of the voices playing them. Play first
 * sweeps out finished voices, then takes the clip's cached effect or builds a private one for a
 * late start, and starts a voice on it. Voices read their time from the device's stopwatch, and
 * Dispose releases them before the cached effects.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Audio;
using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// Plays clips through the framework's sound effects. Each clip is converted to 16-bit PCM once and kept with
/// the clip; a voice is one instance of it.
/// </summary>
public sealed class MonoGameAudioDevice : IAudioDevice
{
    /// <summary>
    /// Holds its clips weakly, so caching an effect does not keep a clip alive.
    /// </summary>
    private readonly ConditionalWeakTable<AudioClip, SoundEffect> _effects = new();
    private readonly List<MonoGameVoice> _voices = new();
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private bool _disposed;

    internal double Now => _watch.Elapsed.TotalSeconds;

    public IVoice Play(AudioClip clip, float volume, float pitch, bool loop, float startSeconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        // Nothing here signals a sound's natural end, so voices that ran out are let go at the
        // next Play.
        _voices.RemoveAll(static v =>
        {
            if (!v.IsFinished)
                return false;
            v.Release();
            return true;
        });
        SoundEffect? own = null;
        SoundEffect effect;
        // At 22050 Hz a start of 0.5 s gives frame 11025; a start past the end gives the last
        // frame, and a negative one or an empty clip gives 0.
        var startFrame = Math.Clamp((int)(startSeconds * clip.SampleRate), 0, Math.Max(0, clip.Frames - 1));
        if (startFrame > 0)
        {
            // The framework cannot start a sound part-way, so a late start plays its own copy from there.
            own = effect = Create(clip, startFrame);
        }
        else
        {
            effect = Prepared(clip);
        }
        var voice = new MonoGameVoice(this, clip, effect.CreateInstance(), own, loop, startFrame / (float)clip.SampleRate)
        {
            Volume = volume,
            Pitch = pitch,
        };
        voice.Start();
        _voices.Add(voice);
        return voice;
    }

    public void Prepare(AudioClip clip)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Prepared(clip);
    }

    private SoundEffect Prepared(AudioClip clip) => _effects.GetValue(clip, static c => Create(c, 0));

    private static SoundEffect Create(AudioClip clip, int startFrame)
    {
        var channels = clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono;
        // Samples are interleaved, so frame 100 of a stereo clip begins at sample 200.
        var samples = clip.Samples.AsSpan(Math.Min(clip.Samples.Length, startFrame * clip.Channels));
        var pcm = PcmConversion.ToPcm16(samples);
        // An empty clip becomes one silent frame: two bytes in mono, four in stereo.
        if (pcm.Length < 2 * clip.Channels)
            pcm = new byte[2 * clip.Channels];
        return new SoundEffect(pcm, clip.SampleRate, channels);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        foreach (var voice in _voices)
            voice.Release();
        _voices.Clear();
        foreach (var (_, effect) in _effects)
            effect.Dispose();
        _effects.Clear();
    }
}
