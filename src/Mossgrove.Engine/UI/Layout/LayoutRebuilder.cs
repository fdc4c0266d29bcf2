namespace Mossgrove.Engine;

/// <summary>
/// Runs layouts: widths first (sizes gathered from the leaves up, then set from the root down), then heights,
/// so wrapped text knows its width before it reports its height.
/// </summary>
public static class LayoutRebuilder
{
    [ThreadStatic]
    private static int _rebuilding;

    /// <summary>Subtrees laid out so far in the process, for a benchmark that looks for layout at rest.</summary>
    public static int Passes { get; private set; }

    /// <summary>Lays out the subtree now, so positions can be read in the same call.</summary>
    public static void ForceRebuildLayoutImmediate(RectBox root)
    {
        Passes++;
        _rebuilding++;
        try
        {
            Gather(root.Node, 0);
            Apply(root.Node, 0);
            Gather(root.Node, 1);
            Apply(root.Node, 1);
        }
        finally
        {
            _rebuilding--;
        }
    }

    /// <summary>Asks for a layout pass at the end of this frame.</summary>
    public static void MarkDirty(RectBox? box)
    {
        if (_rebuilding == 0 && World.HasCurrent)
            World.Current.Ui.LayoutDirty = true;
    }

    private static void Gather(SceneNode node, int axis)
    {
        if (!node.ActiveSelf)
            return;
        // A layout pass sizes and places boxes and changes no node's children or parts, so it walks them as spans.
        foreach (var child in node.Children.AsSpan())
            Gather(child, axis);
        foreach (var c in node.Components.AsSpan())
        {
            if (c is ILayoutElement e && c.IsActiveAndEnabled)
            {
                if (axis == 0)
                    e.CalculateLayoutInputHorizontal();
                else
                    e.CalculateLayoutInputVertical();
            }
        }
    }

    private static void Apply(SceneNode node, int axis)
    {
        if (!node.ActiveSelf)
            return;
        // A box sizes itself (fitters) before it places its children (groups).
        foreach (var c in node.Components.AsSpan())
        {
            if (c is ILayoutController controller and not LayoutGroup && c.IsActiveAndEnabled)
                Run(controller, axis);
        }
        foreach (var c in node.Components.AsSpan())
        {
            if (c is LayoutGroup group && c.IsActiveAndEnabled)
                Run(group, axis);
        }
        foreach (var child in node.Children.AsSpan())
            Apply(child, axis);
    }

    private static void Run(ILayoutController controller, int axis)
    {
        if (axis == 0)
            controller.SetLayoutHorizontal();
        else
            controller.SetLayoutVertical();
    }
}
