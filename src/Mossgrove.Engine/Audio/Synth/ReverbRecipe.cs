/*
 * Settings read by AudioEffects.Reverb, which clamps Size and Damp but not Mix.
 */
namespace Mossgrove.Engine;

public sealed class ReverbRecipe
{
    /// <summary>Room size 0..1.</summary>
    public float Size { get; set; } = 0.5f;
    public float Mix { get; set; } = 0.2f;
    public float Damp { get; set; } = 0.5f;
}
