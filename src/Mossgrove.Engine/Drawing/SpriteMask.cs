namespace Mossgrove.Engine;

public enum MaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}

/// <summary>
/// A rectangular mask in the node's local space. Renderers below it that opt in with
/// <see cref="MaskInteraction.VisibleInsideMask"/> are clipped to it.
/// </summary>
public sealed class SpriteMask : SceneActor
{
    /// <summary>The masked area in local units, centred on the node by default.</summary>
    public RectF Area { get; set; } = new(-0.5f, -0.5f, 1, 1);
}
