namespace Mossgrove.Engine;

/// <summary>
/// The device used when there is no sound hardware, and in tests. Its voices hear nothing; the sources that
/// own them keep time with the game clock, so one-shots still end and loops still run.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public IVoice Play(AudioClip clip, float volume, float pitch, bool loop, float startSeconds) =>
        new SilentVoice(volume, pitch, startSeconds);

    public void Dispose()
    {
    }

    private sealed class SilentVoice : IVoice
    {
        public SilentVoice(float volume, float pitch, float start)
        {
            Volume = volume;
            Pitch = pitch;
            Position = start;
        }

        public bool IsPlaying { get; private set; } = true;
        public float Position { get; }
        public float Volume { get; set; }
        public float Pitch { get; set; }

        public void Stop() => IsPlaying = false;

        public void Pause()
        {
        }

        public void Resume()
        {
        }
    }
}
