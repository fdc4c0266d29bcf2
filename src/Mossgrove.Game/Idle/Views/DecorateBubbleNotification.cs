using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>The count of newly won options of a slot, on its decorate bubble.</summary>
public sealed class DecorateBubbleNotification : SceneActor
{
    public Decoration? Decoration;
    public SceneNode? _icon;

    public int GetNotificationCount() => Decoration?.SkinOptions.Count(s => s.NotificationTracker?.ShouldShow() == true) ?? 0;

    protected override void Update() => _icon?.SetActive(GetNotificationCount() > 0);
}
