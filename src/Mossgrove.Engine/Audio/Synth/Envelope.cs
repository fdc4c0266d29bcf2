namespace Mossgrove.Engine;

/// <summary>
/// Attack, decay to a sustain level, hold until the gate closes, then release to exactly zero. Every voice
/// starts from silence over at least a couple of milliseconds, which is what keeps starts free of clicks.
/// </summary>
internal readonly struct Envelope
{
    private const float MinAttack = 0.002f;

    private readonly float _attack;
    private readonly float _decay;
    private readonly float _sustain;
    private readonly float _gate;
    private readonly float _release;

    public Envelope(float attack, float decay, float sustain, float gate, float release)
    {
        _attack = Math.Max(attack, MinAttack);
        _decay = Math.Max(decay, 0.001f);
        _sustain = Maths.Clamp01(sustain);
        _gate = Math.Max(gate, _attack);
        _release = Math.Max(release, 0.003f);
    }

    public float Length => _gate + _release;

    public float At(float t)
    {
        if (t < 0)
            return 0;
        if (t < _gate)
            return Held(t);
        var u = (t - _gate) / _release;
        if (u >= 1)
            return 0;
        var fall = 1 - u;
        return Held(_gate) * fall * fall;
    }

    private float Held(float t)
    {
        if (t < _attack)
        {
            // A raised-cosine rise has no corner at either end.
            var x = t / _attack;
            return 0.5f - 0.5f * MathF.Cos(MathF.PI * x);
        }
        return _sustain + (1 - _sustain) * MathF.Exp(-4.6f * (t - _attack) / _decay);
    }
}
