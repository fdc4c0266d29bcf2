using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>Flags a newly won option until the player has seen it on the map.</summary>
public sealed class SkinNotificationTracker : SceneActor
{
    public const string CLEARED_KEY = "{0}_NOTIFICATION_CLEARED";

    private Skin? _skin;
    private string? _key;

    // A skin that is not shown keeps its object switched off, so the tracker may never wake: the skin is found on use.
    private Skin? Skin => _skin ??= GetComponent<Skin>();

    protected override void Awake() => _skin = GetComponent<Skin>();

    // Asked every frame by the badges, so the key is made once.
    public bool ShouldShow() => Skin is { } skin && skin.IsUnlocked() && !LocalStoreUtils.GetBool(_key ??= Key(skin), false);

    public void ClearNotification()
    {
        if (Skin is { } skin)
            LocalStoreUtils.SetBool(_key ??= Key(skin), true);
    }

    private static string Key(Skin skin) => string.Format(CLEARED_KEY, skin.GetFullName());
}
