namespace Mossgrove.Engine;

/// <summary>One graphic under the pointer and the canvas that drew it.</summary>
public readonly record struct UiHit(Graphic Graphic, Canvas Canvas)
{
    public SceneNode Node => Graphic.Node;
}

/// <summary>Ray casts across canvases, and what the test driver uses to find and tap controls as a player would.</summary>
public sealed partial class EventSystem
{
    /// <summary>
    /// Every raycast target under a surface point, front to back: canvases top-most first (overlays over camera
    /// canvases, then camera depth, sorting layer, order, and the later-enabled on top), then reverse hierarchy
    /// order inside each. Disabled canvases, canvases whose ray caster is off, and groups that do not block are skipped.
    /// </summary>
    public List<UiHit> RaycastAll(Point2 screen)
    {
        var hits = new List<UiHit>();
        RaycastInto(screen, hits);
        return hits;
    }

    /// <summary>
    /// The same hits into a list the caller keeps (cleared first). The pointer casts every frame, so the canvas
    /// order and the per-canvas hits live in buffers kept here and nothing is allocated once they have grown.
    /// </summary>
    public void RaycastInto(Point2 screen, List<UiHit> hits)
    {
        hits.Clear();
        var ordered = _rayOrder;
        ordered.Clear();
        foreach (var c in _canvases)
        {
            if (c.SortingCanvas == c && c.IsShown && RaycasterOn(c))
                ordered.Add(c);
        }
        if (ordered.Count > 1)
            SortForRays(ordered);
        var graphics = _rayGraphics;
        foreach (var canvas in ordered)
        {
            graphics.Clear();
            canvas.Raycast(screen, graphics);
            foreach (var g in graphics)
                hits.Add(new UiHit(g, canvas));
        }
        graphics.Clear();
        ordered.Clear();
    }

    private readonly List<Canvas> _rayOrder = new();
    private readonly List<Graphic> _rayGraphics = new();
    // Made with room for a few: an empty list of a value type shares a framework array set up by code compiled at run time.
    private readonly List<RayKey> _rayKeys = new(16);

    /// <summary>What orders a canvas for the cast, read once for each canvas rather than at every comparison.</summary>
    private readonly record struct RayKey(bool Overlay, float Depth, int Layer, int Order, long Sequence, int Index) : IComparable<RayKey>
    {
        /// <summary>Top-most first: overlays, then camera depth, sorting layer, order, the later-enabled, and registration order.</summary>
        public int CompareTo(RayKey other)
        {
            var c = other.Overlay.CompareTo(Overlay);
            if (c == 0)
                c = other.Depth.CompareTo(Depth);
            if (c == 0)
                c = other.Layer.CompareTo(Layer);
            if (c == 0)
                c = other.Order.CompareTo(Order);
            if (c == 0)
                c = other.Sequence.CompareTo(Sequence);
            return c != 0 ? c : Index.CompareTo(other.Index);
        }
    }

    /// <summary>
    /// Sorts the shown canvases top-most first. The keys tie only on the same canvas, so any sort gives the one
    /// order; an insertion sort over the few canvases a screen has costs least.
    /// </summary>
    private void SortForRays(List<Canvas> ordered)
    {
        var keys = _rayKeys;
        keys.Clear();
        var renderers = World.Current.Renderers;
        for (var i = 0; i < ordered.Count; i++)
        {
            var c = ordered[i];
            var overlay = c.IsOverlay;
            keys.Add(new RayKey(overlay, overlay ? 0 : c.RootCanvas.Camera?.Depth ?? 0, c.SortingLayerIndex, c.SortingOrder, renderers.SequenceOf(c), i));
        }
        for (var i = 1; i < keys.Count; i++)
        {
            var (key, canvas) = (keys[i], ordered[i]);
            var j = i - 1;
            for (; j >= 0 && keys[j].CompareTo(key) > 0; j--)
                (keys[j + 1], ordered[j + 1]) = (keys[j], ordered[j]);
            (keys[j + 1], ordered[j + 1]) = (key, canvas);
        }
        keys.Clear();
    }

    private static bool RaycasterOn(Canvas canvas)
    {
        for (var c = canvas; c is not null; c = c.ParentCanvas)
        {
            if (c.Node.GetComponent<CanvasRaycaster>() is { } r)
                return r.IsActiveAndEnabled;
        }
        return false;
    }

    /// <summary>The centre of a control on the surface.</summary>
    public static Point2 ScreenCentre(SceneNode node) =>
        (node.GetComponent<RectBox>() ?? throw new ArgumentException($"{node.Path} has no box")).ScreenBounds.Center;

    /// <summary>
    /// Whether a tap at the control's centre would reach it: the top-most hit lies inside it, the click would go
    /// to it or a control inside it, and that control takes input. A covered, hidden or disabled control cannot be tapped.
    /// </summary>
    public bool CanTap(SceneNode node, out Point2 at)
    {
        at = default;
        if (node == null || !node.ActiveInHierarchy || node.GetComponent<RectBox>() is null)
            return false;
        at = ScreenCentre(node);
        var hits = RaycastAll(at);
        if (hits.Count == 0 || !hits[0].Node.IsChildOf(node) && !node.IsChildOf(hits[0].Node))
            return false;
        var target = FindHandler<IPointerClickHandler>(hits[0].Node) ?? FindHandler<IPointerDownHandler>(hits[0].Node);
        if (target is null || !target.IsChildOf(node) && !node.IsChildOf(target))
            return false;
        return target.GetComponent<Selectable>() is not { } s || s.IsInteractable();
    }

    /// <summary>
    /// The shown control named <paramref name="nameOrText"/> or showing it as its label (rich-text tags ignored):
    /// the first one in canvas order that could take a tap, else the first found.
    /// </summary>
    public SceneNode? FindControl(string nameOrText)
    {
        SceneNode? first = null;
        foreach (var canvas in _canvases.Where(c => c.IsRoot && c.IsShown))
        {
            foreach (var node in Walk(canvas.Node))
            {
                var match = node.Name == nameOrText
                    || node.GetComponent<Label>() is { } label && PlainText(label.Text) == nameOrText;
                if (!match)
                    continue;
                var control = FindHandler<IPointerClickHandler>(node) ?? FindHandler<IPointerDownHandler>(node) ?? node;
                if (CanTap(control, out _))
                    return control;
                first ??= control;
            }
        }
        return first;
    }

    /// <summary>Every shown control that a tap could reach now, in canvas order (what a restless player could press).</summary>
    public List<SceneNode> TappableControls()
    {
        var found = new List<SceneNode>();
        foreach (var canvas in _canvases.Where(c => c.IsRoot && c.IsShown).ToArray())
        {
            foreach (var node in Walk(canvas.Node))
            {
                if (node.GetComponent<IPointerClickHandler>() is null && node.GetComponent<IPointerDownHandler>() is null)
                    continue;
                if (CanTap(node, out _))
                    found.Add(node);
            }
        }
        return found;
    }

    /// <summary>A label's text as a player reads it, tags removed.</summary>
    public static string PlainText(string text) =>
        string.Concat(RichText.Parse(text, true, new List<string>()).Select(c => char.ConvertFromUtf32(c.Codepoint))).Trim();

    private static IEnumerable<SceneNode> Walk(SceneNode node)
    {
        if (!node.ActiveSelf)
            yield break;
        yield return node;
        foreach (var child in node.Children.ToArray())
        {
            foreach (var n in Walk(child))
                yield return n;
        }
    }
}
