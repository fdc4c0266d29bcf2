namespace Mossgrove.Engine;

/// <summary>
/// Fades, locks or lets clicks through everything below it. Groups multiply down the tree until one
/// ignores its parents.
/// </summary>
public sealed class UiGroup : SceneActor
{
    public float Alpha { get; set; } = 1;

    /// <summary>Controls below take no input while false; they draw as disabled.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>While false, graphics below are invisible to ray casts (clicks fall through to what lies beneath).</summary>
    public bool BlocksRaycasts { get => _blocksRaycasts; set => SetCastFlag(ref _blocksRaycasts, value); }

    public bool IgnoreParentGroups { get => _ignoreParentGroups; set => SetCastFlag(ref _ignoreParentGroups, value); }

    private bool _blocksRaycasts = true;
    private bool _ignoreParentGroups;

    /// <summary>The combined alpha of the groups above and on a node.</summary>
    public static float AlphaOf(SceneNode? node)
    {
        var alpha = 1f;
        for (var n = node; n is not null; n = n.Parent)
        {
            var g = Canvas.GroupOf(n);
            if (g is null || !g.IsActiveAndEnabled)
                continue;
            alpha *= g.Alpha;
            if (g.IgnoreParentGroups)
                break;
        }
        return alpha;
    }

    public static bool InteractableAt(SceneNode? node) => Allows(node, static g => g.Interactable);

    public static bool BlocksRaycastsAt(SceneNode? node) => Allows(node, static g => g.BlocksRaycasts);

    private static bool Allows(SceneNode? node, Func<UiGroup, bool> flag)
    {
        // Every control asks this every frame, up through all its parents: each node's group is the one its cast parts keep.
        for (var n = node; n is not null; n = n.Parent)
        {
            var g = Canvas.GroupOf(n);
            if (g is null || !g.IsActiveAndEnabled)
                continue;
            if (!flag(g))
                return false;
            if (g.IgnoreParentGroups)
                break;
        }
        return true;
    }
}
