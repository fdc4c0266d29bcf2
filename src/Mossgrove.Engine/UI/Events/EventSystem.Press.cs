namespace Mossgrove.Engine;

/// <summary>Press, drag and release. A drag that begins on something else than the pressed control cancels its click.</summary>
public sealed partial class EventSystem
{
    private void Press(SceneNode? node)
    {
        var e = Pointer;
        e.PressPosition = e.Position;
        e.EligibleForClick = true;
        e.IsDragging = false;
        e.Delta = Point2.Zero;
        var selectable = node is null ? null : FindHandler<ISelectHandler>(node);
        // A press on a disabled control leaves the selection where it was: a text field keeps its keyboard when the
        // grey button beside it is tapped.
        if (selectable?.GetComponent<Selectable>() is not { } s || s.IsInteractable())
            SetSelectedObject(selectable);
        if (node is null)
        {
            e.PointerPress = e.PointerDrag = e.LastPress = null;
            return;
        }
        e.PointerPress = e.LastPress = Bubble<IPointerDownHandler>(node, h => h.OnPointerDown(e)) ?? FindHandler<IPointerClickHandler>(node);
        e.PointerDrag = FindHandler<IDragHandler>(node);
        if (e.PointerDrag is { } drag)
            Execute<IInitializePotentialDragHandler>(drag, h => h.OnInitializePotentialDrag(e));
    }

    private void Drag()
    {
        var e = Pointer;
        if (e.PointerDrag is not { } drag || drag.IsDestroyed)
            return;
        if (!e.IsDragging && (e.Position - e.PressPosition).Length >= DragThreshold)
        {
            Execute<IBeginDragHandler>(drag, h => h.OnBeginDrag(e));
            e.IsDragging = true;
            if (e.PointerPress is { } press && press != drag)
            {
                Execute<IPointerUpHandler>(press, h => h.OnPointerUp(e));
                e.PointerPress = null;
                e.EligibleForClick = false;
            }
        }
        if (e.IsDragging)
            Execute<IDragHandler>(drag, h => h.OnDrag(e));
    }

    private void Release(SceneNode? node)
    {
        var e = Pointer;
        if (e.PointerPress is { } press && !press.IsDestroyed)
        {
            Execute<IPointerUpHandler>(press, h => h.OnPointerUp(e));
            var clickTarget = node is null ? null : FindHandler<IPointerClickHandler>(node);
            if (e.EligibleForClick && clickTarget == press)
            {
                e.ClickCount++;
                e.ClickTime = Clock.UnscaledTime;
                Execute<IPointerClickHandler>(press, h => h.OnPointerClick(e));
            }
        }
        if (e.IsDragging && node is not null)
            Bubble<IDropHandler>(node, h => h.OnDrop(e));
        if (e.IsDragging && e.PointerDrag is { } drag && !drag.IsDestroyed)
            Execute<IEndDragHandler>(drag, h => h.OnEndDrag(e));
        e.IsDragging = false;
        e.PointerPress = null;
        e.PointerDrag = null;
        e.EligibleForClick = false;
    }

    /// <summary>The first node from <paramref name="node"/> up that has an enabled handler of the kind.</summary>
    public static SceneNode? FindHandler<T>(SceneNode node) where T : class
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.IsDestroyed || !n.ActiveInHierarchy)
                continue;
            foreach (var c in n.Components)
            {
                if (c is T && c.IsActiveAndEnabled)
                    return n;
            }
        }
        return null;
    }

    /// <summary>Sends to the first handling node up the tree; returns it, or null when nothing took the event.</summary>
    public static SceneNode? Bubble<T>(SceneNode node, Action<T> send) where T : class
    {
        var target = FindHandler<T>(node);
        if (target is not null)
            Execute(target, send);
        return target;
    }

    /// <summary>Sends to every enabled handler of the kind on exactly this node.</summary>
    public static bool Execute<T>(SceneNode node, Action<T> send) where T : class
    {
        var any = false;
        foreach (var c in node.Components.ToArray())
        {
            if (c is not T handler || !c.IsActiveAndEnabled)
                continue;
            any = true;
            try
            {
                send(handler);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{typeof(T).Name} on {node.Path}");
            }
        }
        return any;
    }
}
