namespace Mossgrove.Engine;

public sealed class EchoRecipe
{
    public float Delay { get; set; } = 0.18f;
    public float Feedback { get; set; } = 0.3f;
    public float Mix { get; set; } = 0.25f;

    /// <summary>Low pass on each repeat, 0..1 (1 darkest).</summary>
    public float Damp { get; set; } = 0.4f;
}
