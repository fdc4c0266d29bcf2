namespace Mossgrove.Engine;

/// <summary>Makes every renderer below it sort as one unit, at the group's layer and order.</summary>
public sealed class SortingGroup : SceneActor
{
    // Groups made and not yet destroyed, in every world: while there are none, no renderer needs to look for one.
    private static int _live;

    public SortingGroup() => Interlocked.Increment(ref _live);

    public string SortingLayerName { get; set; } = SortingLayers.Default;

    public int SortingOrder { get; set; }

    internal static void Destroyed() => Interlocked.Decrement(ref _live);

    /// <summary>The group on the node or its nearest ancestor that has one, as the node's parent chain finds it.</summary>
    internal static SortingGroup? Around(SceneNode node)
    {
        if (Volatile.Read(ref _live) <= 0)
            return null;
        for (var n = node; n is not null; n = n.Parent)
        {
            var components = n.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is SortingGroup group && !group.IsDestroyed)
                    return group;
            }
        }
        return null;
    }
}
