using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>A dot on a skin's tile from the moment the skin is owned until the player has seen it on the map.</summary>
public sealed class SkinOptionNotification : SceneActor
{
    public Skin? Skin;
    public SceneNode? _icon;

    protected override void Update()
    {
        var show = Skin != null && Skin.GetComponent<SkinNotificationTracker>() is { } tracker && tracker.ShouldShow();
        if (_icon != null && _icon.ActiveSelf != show)
            _icon.SetActive(show);
    }
}
