namespace Mossgrove.Engine;

/// <summary>A gentle 6 dB per octave low pass; also used to darken repeats and reverb.</summary>
internal struct OnePoleFilter
{
    private float _state;

    public float LowPass(float input, float coefficient)
    {
        _state += coefficient * (input - _state);
        return _state;
    }

    public static float Coefficient(float cutoff, int sampleRate) =>
        1f - MathF.Exp(-2f * MathF.PI * Math.Min(cutoff, sampleRate * 0.45f) / sampleRate);
}
