namespace Mossgrove.Engine;

/// <summary>A music track: one instrument and a bar pattern per bar, repeated over the loop.</summary>
public sealed class TrackRecipe
{
    public LayerRecipe Instrument { get; set; } = new();

    /// <summary>Steps per beat (2: eighth notes).</summary>
    public int Steps { get; set; } = 2;

    /// <summary>
    /// One text per bar, tokens split by spaces: a note ("E4"), a chord ("C4+E4+G4"), "." rest, "-" holds the
    /// previous note one more step, "x" / "X" a soft / loud hit at the instrument's own pitch.
    /// </summary>
    public List<string> Pattern { get; set; } = new();

    public float Gain { get; set; } = 1;

    /// <summary>Humanising: each hit's gain varies by up to this fraction, seeded.</summary>
    public float Swing { get; set; }
}
