/*
 * Gives a slot its decorate bubble and keeps the bubble's visibility in step with the business's
 * view mode. Awake finds the slot on the same node, Start reuses or creates the bubble and ties
 * its notification to the slot, and Update then decides on each pass whether it shows. Without a
 * slot, both Start and Update do nothing.
 */
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>A slot's markers on the map: its decorate bubble in decorate mode, its empty-plot view and its promotion lock.</summary>
public sealed class DecorationView : SceneActor
{
    public Point2 _decorateBubbleOffset;
    private Decoration? _decoration;
    public DecorationBubble? DecorateBubble;
    public SceneNode? LockedView;
    public SceneNode? PromoLock;

    protected override void Awake() => _decoration = GetComponent<Decoration>();

    protected override void Start()
    {
        if (_decoration is null)
            return;
        var template = IdleGame.Configuration.DecorateBubbleTemplate;
        if (_decoration.SkinOptions.Count > 0)
        {
            DecorateBubble = GetComponentInChildren<DecorationBubble>(true);
            if (DecorateBubble == null && template is not null)
            {
                DecorateBubble = template.Instantiate(Node);
                // Only a newly made bubble is placed, at the scroll location if the slot has one;
                // a bubble found among the children keeps its position.
                var at = (_decoration.ScrollLocation ?? Node).Position;
                DecorateBubble.Node.Position = at + (Point3)_decorateBubbleOffset;
            }
            DecorateBubble?.SetName(_decoration.Business.BusinessName, _decoration.DecorateSlotName);
        }
        else if (template is not null)
            DecorateBubble = template.Instantiate(Node);
        DecorateBubble?.Hide();
        if (DecorateBubble?.Notification is { } notification)
            notification.Decoration = _decoration;
    }

    protected override void Update()
    {
        if (DecorateBubble == null || _decoration is null)
            return;
        // A business without a view counts as PRIZE_SCREEN, which keeps the bubble hidden.
        var mode = _decoration.Business.BusinessView?.Mode ?? BusinessView.ViewMode.PRIZE_SCREEN;
        if (mode == BusinessView.ViewMode.DECORATE && _decoration.GetUnlockedSkinCount() > 1)
            DecorateBubble.Show();
        else
            DecorateBubble.Hide();
    }

    public void SetLockedViewVisible(bool visible) => LockedView?.SetActive(visible);

    public void SetPromoLockVisible(bool visible) => PromoLock?.SetActive(visible);
}
