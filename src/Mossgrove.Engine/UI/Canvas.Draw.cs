using System.Numerics;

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
        // Every box under this canvas maps to the surface through the same root canvas, found once here instead
        // of by a walk up from each graphic.
        var toScreen = Node.GetComponentInParent<Canvas>()!.RootCanvas.WorldToScreen;
        // What the tree takes from above it: a canvas nested in another moves and sizes with its parents.
        var placed = Node.WorldMatrix;
        var rect = Box.Rect;
        if (_castKey == 0 || screen != _castAt || toScreen != _castToScreen || placed != _castPlaced || rect != _castRect)
            (_castKey, _castAt, _castToScreen, _castPlaced, _castRect) = (Interlocked.Increment(ref _nextCastKey), screen, toScreen, placed, rect);
        CollectHits(Node, screen, toScreen, mine, blocked: !UiGroup.BlocksRaycastsAt(Node.Parent), changedAbove: false);
        SceneNode.EndCastEpoch();
        for (var i = mine.Count - 1; i >= 0; i--)
            hits.Add(mine[i]);
        mine.Clear();
    }

    // The point and mapping of this canvas's last cast, and a key that names them: a subtree found empty under one key
    // is empty again under it while its cast stamp stands.
    private long _castKey;
    private Point2 _castAt;
    private Matrix3x2 _castToScreen;
    private Matrix3x2 _castPlaced;
    private RectF _castRect;
    private static long _nextCastKey;

    // Hits in hierarchy order before they are reversed; kept so that the pointer's cast each frame allocates nothing.
    private readonly List<Graphic> _hitBuffer = new();

    /// <summary>
    /// The parts of a node that steer the cast (the first live one of each kind) and its graphics in order, kept on
    /// the node while its components stay as they are: the pointer casts through every node every frame.
    /// </summary>
    internal sealed class CastParts
    {
        public int At;
        public Canvas? Nested;
        public UiGroup? Group;
        public CanvasRaycaster? Raycaster;
        public RectMask2D? Mask;
        public Graphic[] Graphics = Array.Empty<Graphic>();

        /// <summary>The cast key, the node's cast stamp and the blocking it inherited when its subtree was last found to hold no hit.</summary>
        public long EmptyKey;
        public int EmptyStamp;
        public bool EmptyBlocked;

        /// <summary>The node's own cast stamp when a cast last went below it: a change since reaches every subtree under it.</summary>
        public int OwnSeen;

        /// <summary>Whether a part kept has been destroyed since (it would be passed over for a later one).</summary>
        public bool Stale => Nested is { IsDestroyed: true } || Group is { IsDestroyed: true } || Raycaster is { IsDestroyed: true }
            || Mask is { IsDestroyed: true };
    }

    /// <summary>The node's first live group, as <see cref="SceneNode.GetComponent{T}"/> finds it.</summary>
    internal static UiGroup? GroupOf(SceneNode node) => PartsOf(node).Group;

    private static CastParts PartsOf(SceneNode node)
    {
        var parts = node.CastParts;
        if (parts is not null && parts.At == node.ComponentsVersion && !parts.Stale)
            return parts;
        parts ??= new CastParts();
        (parts.Nested, parts.Group, parts.Raycaster, parts.Mask) = (null, null, null, null);
        var graphics = 0;
        var components = node.Components.AsSpan();
        foreach (var component in components)
        {
            if (component is Graphic)
                graphics++;
            if (component.IsDestroyed)
                continue;
            switch (component)
            {
                case Canvas c:
                    parts.Nested ??= c;
                    break;
                case UiGroup g:
                    parts.Group ??= g;
                    break;
                case CanvasRaycaster r:
                    parts.Raycaster ??= r;
                    break;
                case RectMask2D m:
                    parts.Mask ??= m;
                    break;
            }
        }
        if (parts.Graphics.Length != graphics)
            parts.Graphics = graphics == 0 ? Array.Empty<Graphic>() : new Graphic[graphics];
        graphics = 0;
        foreach (var component in components)
        {
            if (component is Graphic graphic)
                parts.Graphics[graphics++] = graphic;
        }
        parts.At = node.ComponentsVersion;
        node.CastParts = parts;
        return parts;
    }

    private void CollectHits(SceneNode node, Point2 screen, in Matrix3x2 toScreen, List<Graphic> hits, bool blocked, bool changedAbove)
    {
        if (!node.ActiveSelf)
            return;
        var parts = PartsOf(node);
        var (nested, group, raycaster, mask) = (parts.Nested, parts.Group, parts.Raycaster, parts.Mask);
        if (node != Node && nested is not null && (nested.OverrideSorting || !nested.Enabled))
            return;
        // Past the test above, so that a canvas's own node is seen only by the cast through that canvas.
        var changed = changedAbove || parts.OwnSeen != node.OwnCastStamp;
        parts.OwnSeen = node.OwnCastStamp;
        if (group is not null && group.IsActiveAndEnabled)
            blocked = group.IgnoreParentGroups ? !group.BlocksRaycasts : blocked || !group.BlocksRaycasts;
        if (raycaster is not null && !raycaster.IsActiveAndEnabled)
            return;
        if (!blocked)
        {
            foreach (var graphic in parts.Graphics)
            {
                if (graphic is { RaycastTarget: true, Culled: false } && graphic.IsActiveAndEnabled && graphic.HitTest(screen, toScreen))
                    hits.Add(graphic);
            }
        }
        if (mask is not null && mask.IsActiveAndEnabled && !mask.Box.ContainsScreenPoint(screen, toScreen))
            return;
        var children = node.Children.AsSpan();
        for (var i = 0; i < children.Length; i++)
        {
            var child = children[i];
            var stamp = child.CastStamp;
            if (!changed && child.CastParts is { } kept && kept.EmptyKey == _castKey && kept.EmptyStamp == stamp && kept.EmptyBlocked == blocked)
                continue;
            var before = hits.Count;
            CollectHits(child, screen, toScreen, hits, blocked, changed);
            if (child.CastParts is { } found)
                (found.EmptyKey, found.EmptyStamp, found.EmptyBlocked) = (hits.Count == before ? _castKey : 0, stamp, blocked);
        }
    }
}
