namespace Mossgrove.Engine;

/// <summary>
/// Anything that draws: sprites, world text, particles, trails, interface canvases. Cameras collect the
/// renderers on their layers and draw them by sorting layer, then order, then depth, then hierarchy.
/// </summary>
public abstract class Renderer2D : SceneActor
{
    protected Renderer2D() => Listing = ActorListing.Renderer;

    private string _sortingLayer = SortingLayers.Default;

    public string SortingLayerName
    {
        get => _sortingLayer;
        set
        {
            _sortingLayer = value;
            SortingLayerIndex = SortingLayers.IndexOf(value);
        }
    }

    public int SortingLayerIndex { get; private set; } = SortingLayers.IndexOf(SortingLayers.Default);

    public int SortingOrder { get; set; }

    /// <summary>Emits this renderer's quads. Called only when the renderer is active and enabled.</summary>
    protected internal abstract void Draw(DrawContext context);

    /// <summary>Screen-space renderers (overlay canvases) are drawn after every camera, on top.</summary>
    public virtual bool IsOverlay => false;
}
