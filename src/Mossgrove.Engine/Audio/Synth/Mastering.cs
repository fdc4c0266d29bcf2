namespace Mossgrove.Engine;

/// <summary>
/// The last stage of every sound: offset removal, a soft limiter on the loudest peaks, normalising with
/// headroom, and for effects trimming the silent end and easing both edges to zero.
/// </summary>
internal static class Mastering
{
    public static float[] Finish(float[] x, int sampleRate, float level, bool loop)
    {
        RemoveOffset(x, loop);
        var peak = Peak(x);
        if (peak < 1e-6f)
            return loop ? x : new float[Math.Min(x.Length, sampleRate / 100)];
        // Above the knee, peaks are bent over smoothly rather than scaled down with everything else.
        const float knee = 0.6f;
        for (var i = 0; i < x.Length; i++)
        {
            var v = x[i] / peak;
            var a = MathF.Abs(v);
            if (a > knee)
                v = MathF.Sign(v) * (knee + (1 - knee) * MathF.Tanh((a - knee) / (1 - knee)));
            x[i] = v;
        }
        var gain = Math.Min(level, SoundRenderer.MaxPeak) / Math.Max(Peak(x), 1e-6f);
        for (var i = 0; i < x.Length; i++)
            x[i] *= gain;
        return loop ? x : TrimAndEase(x, sampleRate);
    }

    public static float Peak(float[] x)
    {
        var peak = 0f;
        foreach (var v in x)
            peak = Math.Max(peak, MathF.Abs(v));
        return peak;
    }

    private static void RemoveOffset(float[] x, bool loop)
    {
        // A high pass far below hearing; a loop runs it twice so its state is settled at the seam.
        const float r = 0.9992f;
        float previous = 0, output = 0;
        var dry = x.ToArray();
        for (var pass = 0; pass < (loop ? 2 : 1); pass++)
        {
            for (var i = 0; i < x.Length; i++)
            {
                output = dry[i] - previous + r * output;
                previous = dry[i];
                x[i] = output;
            }
        }
        if (!loop)
            return;
        var mean = x.Average();
        for (var i = 0; i < x.Length; i++)
            x[i] -= mean;
    }

    private static float[] TrimAndEase(float[] x, int sampleRate)
    {
        var end = x.Length - 1;
        while (end > 0 && MathF.Abs(x[end]) < 0.0008f)
            end--;
        var length = Math.Min(x.Length, end + sampleRate / 100);
        var result = new float[length];
        Array.Copy(x, result, length);
        Ease(result, 0, Math.Min(length / 4, sampleRate / 500), rising: true);
        var fade = Math.Min(length / 3, sampleRate / 80);
        Ease(result, length - fade, fade, rising: false);
        return result;
    }

    private static void Ease(float[] x, int from, int count, bool rising)
    {
        for (var i = 0; i < count; i++)
        {
            var u = (i + 1f) / (count + 1f);
            var g = 0.5f - 0.5f * MathF.Cos(MathF.PI * (rising ? u : 1 - u));
            x[from + i] *= g;
        }
        if (!rising && x.Length > 0)
            x[^1] = 0;
        if (rising && x.Length > 0)
            x[0] = 0;
    }
}
