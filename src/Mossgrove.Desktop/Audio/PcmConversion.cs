namespace Mossgrove.Desktop;

/// <summary>The numbers behind playing the engine's clips on the framework's voices.</summary>
public static class PcmConversion
{
    /// <summary>Float samples (-1..1, out-of-range clipped) as little-endian 16-bit PCM.</summary>
    public static byte[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            var value = float.IsNaN(s) ? (short)0 : (short)Math.Clamp(MathF.Round(s * 32767f), -32768f, 32767f);
            bytes[i * 2] = (byte)value;
            bytes[i * 2 + 1] = (byte)(value >> 8);
        }
        return bytes;
    }

    /// <summary>A playback-rate multiplier (2 = an octave up) as the framework's pitch, which spans -1..1 octaves.</summary>
    public static float ToOctaves(float rate) =>
        rate > 0 && float.IsFinite(rate) ? Math.Clamp(MathF.Log2(rate), -1f, 1f) : 0f;

    /// <summary>The rate that is actually played for a requested one, after the framework's limits.</summary>
    public static float PlayedRate(float rate) => MathF.Pow(2, ToOctaves(rate));
}
