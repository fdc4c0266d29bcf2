namespace Mossgrove.Engine;

/// <summary>A plucked string: a burst of filtered noise circulating in a delay line that loses a little each pass.</summary>
internal sealed class PluckString
{
    private readonly float[] _line;
    private readonly float _ring;
    private readonly float _blend;
    private int _index;

    public PluckString(float frequency, int sampleRate, float brightness, float ring, int seed)
    {
        var length = Math.Max(2, (int)MathF.Round(sampleRate / Math.Max(frequency, 20f)));
        _line = new float[length];
        var noise = new NoiseGenerator(seed);
        var smooth = new OnePoleFilter();
        var coefficient = 0.1f + 0.9f * Maths.Clamp01(brightness);
        var mean = 0f;
        for (var i = 0; i < length; i++)
        {
            _line[i] = smooth.LowPass(noise.Next(), coefficient);
            mean += _line[i];
        }
        // The burst carries no offset, or the string would ring around a constant.
        mean /= length;
        for (var i = 0; i < length; i++)
            _line[i] -= mean;
        _ring = Maths.Clamp(ring, 0.5f, 0.9999f);
        _blend = 0.5f - 0.3f * Maths.Clamp01(brightness);
    }

    public float Next()
    {
        var current = _line[_index];
        var next = _line[(_index + 1) % _line.Length];
        _line[_index] = _ring * ((1 - _blend) * current + _blend * next);
        _index = (_index + 1) % _line.Length;
        return current * 1.6f;
    }
}
