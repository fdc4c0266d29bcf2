namespace Mossgrove.Engine;

public sealed class FilterRecipe
{
    /// <summary>lowpass, highpass, bandpass (resonant), or onepole (gentle low pass).</summary>
    public string Type { get; set; } = "lowpass";

    public float Cutoff { get; set; } = 2000;

    /// <summary>Cutoff reached at the end of the voice; the move is exponential.</summary>
    public float? CutoffEnd { get; set; }

    public float Q { get; set; } = 0.707f;
}
