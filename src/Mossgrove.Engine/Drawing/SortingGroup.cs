namespace Mossgrove.Engine;

/// <summary>Makes every renderer below it sort as one unit, at the group's layer and order.</summary>
public sealed class SortingGroup : SceneActor
{
    public string SortingLayerName { get; set; } = SortingLayers.Default;

    public int SortingOrder { get; set; }
}
