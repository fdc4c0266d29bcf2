using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>Flags a newly won option until the player has seen it on the map.</summary>
public sealed class SkinNotificationTracker : SceneActor
{
    public const string CLEARED_KEY = "{0}_NOTIFICATION_CLEARED";

    private Skin? _skin;

    protected override void Awake() => _skin = GetComponent<Skin>();

    public bool ShouldShow() => _skin is not null && _skin.IsUnlocked() && !LocalStoreUtils.GetBool(Key(_skin), false);

    public void ClearNotification()
    {
        if (_skin is not null)
            LocalStoreUtils.SetBool(Key(_skin), true);
    }

    private static string Key(Skin skin) => string.Format(CLEARED_KEY, skin.GetFullName());
}
