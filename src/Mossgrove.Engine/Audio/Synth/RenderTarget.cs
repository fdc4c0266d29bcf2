namespace Mossgrove.Engine;

/// <summary>
/// Where voices are mixed. A loop target wraps everything past its end back onto its start, so tails and
/// echoes ring on across the seam of a music loop.
/// </summary>
internal sealed class RenderTarget
{
    public RenderTarget(int length, int sampleRate, bool wraps, float tone = 1, float stretch = 1)
    {
        Samples = new float[length];
        SampleRate = sampleRate;
        Wraps = wraps;
        Tone = tone;
        Stretch = stretch;
    }

    public float[] Samples { get; }
    public int SampleRate { get; }
    public bool Wraps { get; }

    /// <summary>Multiplies every frequency and cutoff (a transposition).</summary>
    public float Tone { get; }

    /// <summary>Multiplies every time.</summary>
    public float Stretch { get; }

    public void Add(int index, float value)
    {
        if (Wraps)
            Samples[index % Samples.Length] += value;
        else if (index < Samples.Length)
            Samples[index] += value;
    }
}
