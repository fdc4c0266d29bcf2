namespace Mossgrove.Engine;

/// <summary>How a kit button looks: its sliced plate and the outline of its label.</summary>
public sealed record ButtonLook(string Sprite, Rgba LabelOutline);
