namespace Mossgrove.Engine;

/// <summary>Where sound comes out. Without a device the game uses the silent one, which still keeps time.</summary>
public interface IAudioDevice : IDisposable
{
    IVoice Play(AudioClip clip, float volume, float pitch, bool loop, float startSeconds);

    /// <summary>
    /// Makes the clip ready to play from its start, kept with the clip, so that its first play converts nothing: for
    /// sounds a screen will play, made while it loads. A device that plays the samples as they are needs nothing.
    /// </summary>
    void Prepare(AudioClip clip)
    {
    }
}

/// <summary>One playing copy of a clip.</summary>
public interface IVoice
{
    bool IsPlaying { get; }

    /// <summary>Playback position in seconds into the clip.</summary>
    float Position { get; }

    float Volume { get; set; }

    float Pitch { get; set; }

    void Stop();

    void Pause();

    void Resume();
}
