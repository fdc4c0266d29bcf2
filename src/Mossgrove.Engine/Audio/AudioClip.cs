/*
 * Keeps the caller's sample array, uncopied, with its rate and channel count, from which duration
 * is derived.
 */
namespace Mossgrove.Engine;

/// <summary>Sound as samples: interleaved floats in -1..1.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>
    /// Integer division drops an incomplete last frame: 5 samples in 2 channels give 2 frames.
    /// </summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    public override string ToString() => Name;
}
