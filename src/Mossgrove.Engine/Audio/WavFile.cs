/*
 * Derives the data size from the sample count first, so header and samples go out in one forward
 * pass.
 */
namespace Mossgrove.Engine;

/// <summary>Writes a clip as 16-bit PCM WAV, for listening to and checking the sound bank.</summary>
public static class WavFile
{
    public static void Write(string path, AudioClip clip)
    {
        using var stream = File.Create(path);
        using var w = new BinaryWriter(stream);
        var data = clip.Samples.Length * 2;
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes of the 44-byte header.
        w.Write(36 + data);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)clip.Channels);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * clip.Channels * 2);
        w.Write((short)(clip.Channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(data);
        // Clamping first keeps loud samples from overflowing the short; full scale becomes ±32767.
        foreach (var s in clip.Samples)
            w.Write((short)Math.Round(Maths.Clamp(s, -1f, 1f) * 32767f));
    }
}
