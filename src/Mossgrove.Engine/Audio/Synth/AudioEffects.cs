/*
 * Both effects keep a dry copy, run it through circular delay lines and write dry plus wet back to
 * the caller's array. Neither lengthens that array, so SoundRenderer adds EchoTail and ReverbTail
 * to the buffer length beforehand. The delay state lives only for one call.
 */
namespace Mossgrove.Engine;

/// <summary>
/// Echo and a small room reverb, both in place. On a loop they run over the loop twice and keep the second
/// pass, so the tail of the end is already sounding at the start and the seam cannot be heard.
/// </summary>
internal static class AudioEffects
{
    private static readonly int[] CombLengths = { 1557, 1617, 1491, 1422, 1277, 1356, 1188, 1116 };
    private static readonly int[] AllpassLengths = { 556, 441, 341, 225 };

    /// <summary>
    /// Repeats fade as feedback^n, so solving for a level of 0.003 gives the count: delay 0.18 and
    /// feedback 0.3 give about 4.8 repeats, or 0.87 s. Tiny feedback counts as one repeat, which
    /// keeps zero out of the logarithm.
    /// </summary>
    public static float EchoTail(EchoRecipe echo) =>
        echo.Feedback <= 0.01f ? echo.Delay : echo.Delay * MathF.Log(0.003f) / MathF.Log(Math.Min(echo.Feedback, 0.95f));

    public static float ReverbTail(ReverbRecipe reverb) => 0.4f + 2.2f * Maths.Clamp01(reverb.Size);

    public static void Echo(float[] x, int sampleRate, EchoRecipe echo, float stretch, bool loop)
    {
        // At least one sample, or the modulo below would divide by zero.
        var delay = Math.Max(1, (int)(echo.Delay * stretch * sampleRate));
        var line = new float[delay];
        var damp = new OnePoleFilter();
        var coefficient = 1 - 0.9f * Maths.Clamp01(echo.Damp);
        var feedback = Maths.Clamp(echo.Feedback, 0, 0.95f);
        var dry = x.ToArray();
        var passes = loop ? 2 : 1;
        var index = 0;
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i < x.Length; i++)
            {
                var repeat = line[index];
                line[index] = dry[i] + damp.LowPass(repeat, coefficient) * feedback;
                index = (index + 1) % delay;
                // An earlier pass only charges the line and the damping filter, which carry over
                // into the pass that is kept.
                if (pass == passes - 1)
                    x[i] = dry[i] + repeat * echo.Mix;
            }
        }
    }

    public static void Reverb(float[] x, int sampleRate, ReverbRecipe reverb, bool loop)
    {
        var size = Maths.Clamp01(reverb.Size);
        // Line lengths are given for 44100 Hz and scale with rate and room: size 0.5 gives 0.85,
        // turning 1557 into 1323 samples.
        var scale = sampleRate / 44100f * (0.55f + 0.6f * size);
        // Ranges from 0.72 to 0.96; staying below 1 makes the combs die away.
        var feedback = 0.72f + 0.24f * size;
        var damp = Maths.Clamp01(reverb.Damp) * 0.6f;
        var combs = CombLengths.Select(l => new float[Math.Max(1, (int)(l * scale))]).ToArray();
        var combIndex = new int[combs.Length];
        var combState = new float[combs.Length];
        var alls = AllpassLengths.Select(l => new float[Math.Max(1, (int)(l * scale))]).ToArray();
        var allIndex = new int[alls.Length];
        var dry = x.ToArray();
        var passes = loop ? 2 : 1;
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i < x.Length; i++)
            {
                var input = dry[i] * 0.015f;
                var wet = 0f;
                for (var c = 0; c < combs.Length; c++)
                {
                    var line = combs[c];
                    var output = line[combIndex[c]];
                    // A low pass inside the feedback path, so high frequencies fade faster than
                    // low ones.
                    combState[c] = output * (1 - damp) + combState[c] * damp;
                    line[combIndex[c]] = input + combState[c] * feedback;
                    if (++combIndex[c] == line.Length)
                        combIndex[c] = 0;
                    wet += output;
                }
                // The combs run in parallel and are summed; these run in series, each fed by the
                // one before, to thicken the echoes.
                for (var a = 0; a < alls.Length; a++)
                {
                    var line = alls[a];
                    var buffered = line[allIndex[a]];
                    line[allIndex[a]] = wet + buffered * 0.5f;
                    wet = buffered - wet;
                    if (++allIndex[a] == line.Length)
                        allIndex[a] = 0;
                }
                if (pass == passes - 1)
                    x[i] = dry[i] + wet * reverb.Mix * 4f;
            }
        }
    }
}
