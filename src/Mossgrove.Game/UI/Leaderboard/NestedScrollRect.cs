using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// A vertical list inside the swiping pages: a drag that starts mostly sideways belongs to the page scroller
/// around it, so the player can still swipe to the next page from the middle of a leaderboard.
/// </summary>
public sealed class NestedScrollRect : ScrollView
{
    private ScrollView? _parent;
    private bool _routeToParent;

    protected override void Awake()
    {
        Horizontal = false;
        Vertical = true;
        Movement = ScrollMovement.Elastic;
    }

    public override void OnInitializePotentialDrag(PointerEventData e)
    {
        base.OnInitializePotentialDrag(e);
        _parent = Node.Parent?.GetComponentInParent<ScrollView>();
        _parent?.OnInitializePotentialDrag(e);
    }

    public override void OnBeginDrag(PointerEventData e)
    {
        var moved = e.Position - e.PressPosition;
        _routeToParent = _parent != null && MathF.Abs(moved.X) > MathF.Abs(moved.Y);
        if (_routeToParent)
            _parent!.OnBeginDrag(e);
        else
            base.OnBeginDrag(e);
    }

    public override void OnDrag(PointerEventData e)
    {
        if (_routeToParent)
            _parent!.OnDrag(e);
        else
            base.OnDrag(e);
    }

    public override void OnEndDrag(PointerEventData e)
    {
        if (_routeToParent)
            _parent!.OnEndDrag(e);
        base.OnEndDrag(e);
        _routeToParent = false;
    }
}
