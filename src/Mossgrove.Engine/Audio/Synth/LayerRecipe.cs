namespace Mossgrove.Engine;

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
