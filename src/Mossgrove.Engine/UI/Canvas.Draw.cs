namespace Mossgrove.Engine;

/// <summary>Drawing and ray casting walk the canvas's tree in hierarchy order, skipping canvases that sort on their own.</summary>
public sealed partial class Canvas
{
    protected internal override void Draw(DrawContext context)
    {
        if (SortingCanvas != this || !IsShown)
            return;
        DrawNode(Node, context, UiGroup.AlphaOf(Node.Parent));
    }

    private void DrawNode(SceneNode node, DrawContext context, float alpha)
    {
        if (!node.ActiveSelf)
            return;
        if (node != Node && node.GetComponent<Canvas>() is { } nested && (nested.OverrideSorting || !nested.Enabled))
            return;
        if (node.GetComponent<UiGroup>() is { } group && group.IsActiveAndEnabled)
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        var mask = node.GetComponent<RectMask2D>();
        var clipping = mask is not null && mask.IsActiveAndEnabled;
        var wasAmbient = context.Ambient;
        context.Ambient = wasAmbient || node.MovesAmbiently;
        foreach (var component in node.Components)
        {
            if (component is Graphic graphic && graphic.IsActiveAndEnabled && !(clipping && mask is Mask { ShowMaskGraphic: false }))
                graphic.Paint(context, alpha);
        }
        if (clipping)
            context.PushWorldClip(node.WorldMatrix, mask!.Box.Rect);
        try
        {
            foreach (var child in node.Children)
                DrawNode(child, context, alpha);
        }
        finally
        {
            if (clipping)
                context.PopClip();
            context.Ambient = wasAmbient;
        }
    }

    /// <summary>The graphics that a pointer at <paramref name="screen"/> hits, front to back.</summary>
    internal void Raycast(Point2 screen, List<Graphic> hits)
    {
        var mine = _hitBuffer;
        mine.Clear();
        CollectHits(Node, screen, mine, blocked: !UiGroup.BlocksRaycastsAt(Node.Parent));
        for (var i = mine.Count - 1; i >= 0; i--)
            hits.Add(mine[i]);
        mine.Clear();
    }

    // Hits in hierarchy order before they are reversed; kept so that the pointer's cast each frame allocates nothing.
    private readonly List<Graphic> _hitBuffer = new();

    private void CollectHits(SceneNode node, Point2 screen, List<Graphic> hits, bool blocked)
    {
        if (!node.ActiveSelf)
            return;
        // The pointer casts every frame through every node, so the parts that steer the cast are found in one pass.
        Canvas? nested = null;
        UiGroup? group = null;
        CanvasRaycaster? raycaster = null;
        RectMask2D? mask = null;
        // A span rather than the list, for the same reason: the cast changes nothing.
        var components = node.Components.AsSpan();
        for (var i = 0; i < components.Length; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
                continue;
            switch (component)
            {
                case Canvas c:
                    nested ??= c;
                    break;
                case UiGroup g:
                    group ??= g;
                    break;
                case CanvasRaycaster r:
                    raycaster ??= r;
                    break;
                case RectMask2D m:
                    mask ??= m;
                    break;
            }
        }
        if (node != Node && nested is not null && (nested.OverrideSorting || !nested.Enabled))
            return;
        if (group is not null && group.IsActiveAndEnabled)
            blocked = group.IgnoreParentGroups ? !group.BlocksRaycasts : blocked || !group.BlocksRaycasts;
        if (raycaster is not null && !raycaster.IsActiveAndEnabled)
            return;
        if (!blocked)
        {
            for (var i = 0; i < components.Length; i++)
            {
                if (components[i] is Graphic { RaycastTarget: true, Culled: false } graphic && graphic.IsActiveAndEnabled && graphic.HitTest(screen))
                    hits.Add(graphic);
            }
        }
        if (mask is not null && mask.IsActiveAndEnabled && !mask.Box.ContainsScreenPoint(screen))
            return;
        var children = node.Children.AsSpan();
        for (var i = 0; i < children.Length; i++)
            CollectHits(children[i], screen, hits, blocked);
    }
}
