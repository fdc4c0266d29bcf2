namespace Mossgrove.Engine;

/// <summary>
/// The one scale every tuned sound uses: C major pentatonic (C D E G A), equal temperament, A4 = 440 Hz.
/// Playback pitches from <see cref="StepPitch"/> keep a rising series (cascading matches) on that scale.
/// </summary>
public static class SoundScale
{
    private static readonly int[] Pentatonic = { 0, 2, 4, 7, 9 };

    /// <summary>Playback pitch of the n-th step up the scale (0 is the sound as written, 5 an octave up).</summary>
    public static float StepPitch(int step)
    {
        var octave = (int)Math.Floor(step / 5.0);
        var degree = step - octave * 5;
        return MathF.Pow(2, octave + Pentatonic[degree] / 12f);
    }

    /// <summary>Frequency of a note name such as "C4", "F#5", "Bb3".</summary>
    public static float Frequency(string note)
    {
        if (!TryFrequency(note, out var f))
            throw new FormatException($"Not a note: '{note}'");
        return f;
    }

    public static bool TryFrequency(string note, out float frequency)
    {
        frequency = 0;
        if (string.IsNullOrEmpty(note))
            return false;
        var semis = char.ToUpperInvariant(note[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => -1,
        };
        if (semis < 0)
            return false;
        var i = 1;
        while (i < note.Length && (note[i] == '#' || note[i] == 'b'))
            semis += note[i++] == '#' ? 1 : -1;
        if (!int.TryParse(note.AsSpan(i), System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out var octave))
            return false;
        var midi = (octave + 1) * 12 + semis;
        frequency = 440f * MathF.Pow(2, (midi - 69) / 12f);
        return true;
    }
}
