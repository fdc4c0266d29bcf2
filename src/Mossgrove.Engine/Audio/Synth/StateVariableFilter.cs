namespace Mossgrove.Engine;

/// <summary>
/// A two-pole filter that stays stable while its cutoff moves every sample (trapezoidal form), giving
/// low, high and resonant band pass outputs from one state.
/// </summary>
internal struct StateVariableFilter
{
    private float _ic1;
    private float _ic2;
    private float _k;
    private float _a1;
    private float _a2;
    private float _a3;

    public void Tune(float cutoff, float q, int sampleRate)
    {
        var g = MathF.Tan(MathF.PI * Math.Min(cutoff, sampleRate * 0.45f) / sampleRate);
        _k = 1f / Math.Max(q, 0.1f);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public float Process(float input, FilterKind kind)
    {
        var (k, a1, a2, a3) = (_k, _a1, _a2, _a3);
        var v3 = input - _ic2;
        var v1 = a1 * _ic1 + a2 * v3;
        var v2 = _ic2 + a2 * _ic1 + a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        return kind switch
        {
            FilterKind.LowPass => v2,
            FilterKind.HighPass => input - k * v1 - v2,
            // Normalised so the peak at the centre frequency is unity whatever the resonance.
            FilterKind.BandPass => k * v1,
            _ => input,
        };
    }
}
