namespace Mossgrove.Engine;

/// <summary>
/// A sound as written in assets/sounds/*.json and assets/music/*.json: layers of voices for an effect, or
/// tracks of patterns for a music loop. Each file maps ids to recipes. A recipe may start from another one
/// (<see cref="Like"/>) and transpose, stretch or add layers to it.
/// </summary>
public sealed class SoundRecipe
{
    /// <summary>Id of the recipe this one is based on.</summary>
    public string? Like { get; set; }

    /// <summary>Semitones; moves every pitch and filter of the sound together.</summary>
    public float Transpose { get; set; }

    /// <summary>Multiplies every time of the sound (2 is twice as long).</summary>
    public float Stretch { get; set; } = 1;

    /// <summary>Peak level after rendering; never above <see cref="SoundRenderer.MaxPeak"/>.</summary>
    public float? Level { get; set; }

    /// <summary>Seeds the noise of the sound.</summary>
    public int? Seed { get; set; }

    public List<LayerRecipe> Layers { get; set; } = new();

    public EchoRecipe? Echo { get; set; }

    public ReverbRecipe? Reverb { get; set; }

    // ---- music ----

    /// <summary>Beats a minute; a recipe with tracks and a tempo is a seamless music loop.</summary>
    public float Bpm { get; set; }

    public int Bars { get; set; } = 8;

    public int BeatsPerBar { get; set; } = 4;

    public List<TrackRecipe> Tracks { get; set; } = new();

    public bool IsMusic => Bpm > 0 && Tracks.Count > 0;
}

/// <summary>One voice, or the same voice on several notes.</summary>
public sealed class LayerRecipe
{
    /// <summary>sine, triangle, square, saw, noise, pluck or fm.</summary>
    public string Wave { get; set; } = "sine";

    /// <summary>A note name ("C5", "F#4") or, when empty, <see cref="Freq"/> in hertz.</summary>
    public string? Note { get; set; }

    public float Freq { get; set; } = 440;

    /// <summary>Notes played one after another, <see cref="Step"/> seconds apart (0: together, as a chord).</summary>
    public List<string>? Notes { get; set; }

    public float Step { get; set; } = 0.1f;

    /// <summary>Gain multiplied into each successive note.</summary>
    public float NoteGain { get; set; } = 1;

    public float At { get; set; }

    public float Gain { get; set; } = 1;

    /// <summary>Gate length in seconds; the release follows it. Default: the decay, for percussive voices.</summary>
    public float? Duration { get; set; }

    public float Attack { get; set; } = 0.004f;
    public float Decay { get; set; } = 0.2f;
    public float Sustain { get; set; }
    public float Release { get; set; } = 0.06f;

    /// <summary>Frequency ratio reached after <see cref="SweepTime"/> (0.5 falls an octave).</summary>
    public float Sweep { get; set; } = 1;

    public float? SweepTime { get; set; }

    /// <summary>Below 1 the sweep moves fast first and settles.</summary>
    public float SweepShape { get; set; } = 1;

    public float VibratoRate { get; set; }

    /// <summary>Semitones.</summary>
    public float VibratoDepth { get; set; }

    public float TremoloRate { get; set; }

    /// <summary>0..1 of the amplitude.</summary>
    public float TremoloDepth { get; set; }

    /// <summary>Tremolo rate ratio reached at the end of the voice (a rotor spinning up).</summary>
    public float TremoloSweep { get; set; } = 1;

    /// <summary>Copies of the voice spread by <see cref="Spread"/> cents, for width.</summary>
    public int Unison { get; set; } = 1;

    public float Spread { get; set; } = 8;

    public float Detune { get; set; }

    /// <summary>Frequency modulation (wave "fm"): modulator ratio, index and how fast the index falls.</summary>
    public float FmRatio { get; set; } = 2;
    public float FmIndex { get; set; } = 2;
    public float FmDecay { get; set; } = 0.3f;

    /// <summary>Pluck brightness 0..1 and how much of each cycle survives (sustain of the string).</summary>
    public float Brightness { get; set; } = 0.5f;
    public float Ring { get; set; } = 0.996f;

    public FilterRecipe? Filter { get; set; }
}

public sealed class FilterRecipe
{
    /// <summary>lowpass, highpass, bandpass (resonant), or onepole (gentle low pass).</summary>
    public string Type { get; set; } = "lowpass";

    public float Cutoff { get; set; } = 2000;

    /// <summary>Cutoff reached at the end of the voice; the move is exponential.</summary>
    public float? CutoffEnd { get; set; }

    public float Q { get; set; } = 0.707f;
}

public sealed class EchoRecipe
{
    public float Delay { get; set; } = 0.18f;
    public float Feedback { get; set; } = 0.3f;
    public float Mix { get; set; } = 0.25f;

    /// <summary>Low pass on each repeat, 0..1 (1 darkest).</summary>
    public float Damp { get; set; } = 0.4f;
}

public sealed class ReverbRecipe
{
    /// <summary>Room size 0..1.</summary>
    public float Size { get; set; } = 0.5f;
    public float Mix { get; set; } = 0.2f;
    public float Damp { get; set; } = 0.5f;
}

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
