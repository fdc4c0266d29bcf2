namespace Mossgrove.Engine;

/// <summary>Periodic waves, kept soft: the square is a saturated sine and the saw is smoothed at its jump.</summary>
internal static class Oscillators
{
    public static float Sample(Wave wave, float phase, float frequency, int sampleRate)
    {
        switch (wave)
        {
            case Wave.Sine:
                return MathF.Sin(2 * MathF.PI * phase);
            case Wave.Triangle:
                // Starts at zero and rises, like the sine, so a note never begins on a step.
                var p = phase + 0.25f;
                p -= MathF.Floor(p);
                return 4 * MathF.Abs(p - 0.5f) - 1;
            case Wave.Square:
                return MathF.Tanh(3f * MathF.Sin(2 * MathF.PI * phase)) / MathF.Tanh(3f);
            case Wave.Saw:
                // A naive ramp with its jump smoothed over one sample either side (poly-BLEP): few aliases, cheap.
                var dt = Math.Min(frequency / sampleRate, 0.5f);
                var saw = 2 * phase - 1;
                if (phase < dt)
                {
                    var t = phase / dt;
                    saw -= t + t - t * t - 1;
                }
                else if (phase > 1 - dt)
                {
                    var t = (phase - 1) / dt;
                    saw -= t * t + t + t + 1;
                }
                return saw * 0.6f;
            default:
                return 0;
        }
    }
}
