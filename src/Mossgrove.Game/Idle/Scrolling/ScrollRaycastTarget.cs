using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// The surface the finger is found on: it fills the view and moves with the camera. While the map scrolls it keeps
/// drags and the wheel to itself, so that the menu's pages do not turn under a pan; while the map is still (locked,
/// or its page not in focus) it hands them on to whatever lies above.
/// </summary>
public sealed class ScrollRaycastTarget : SceneActor, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private SceneActor? _passingTo;

    private static bool MapScrolls => IdleScrolling.Instance is { Enabled: true } && !IdleScrolling.MapLocked;

    public void OnBeginDrag(PointerEventData e)
    {
        _passingTo = MapScrolls ? null : Above<IBeginDragHandler>();
        (_passingTo as IBeginDragHandler)?.OnBeginDrag(e);
    }

    public void OnDrag(PointerEventData e) => (_passingTo as IDragHandler)?.OnDrag(e);

    public void OnEndDrag(PointerEventData e)
    {
        (_passingTo as IEndDragHandler)?.OnEndDrag(e);
        _passingTo = null;
    }

    public void OnScroll(PointerEventData e)
    {
        if (!MapScrolls)
            (Above<IScrollHandler>() as IScrollHandler)?.OnScroll(e);
    }

    private SceneActor? Above<T>()
    {
        for (var node = Node.Parent; node != null; node = node.Parent)
        {
            foreach (var actor in node.Components)
            {
                if (actor is T && actor.Enabled)
                    return actor;
            }
        }
        return null;
    }
}
