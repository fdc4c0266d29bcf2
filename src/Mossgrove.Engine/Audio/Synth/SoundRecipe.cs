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
