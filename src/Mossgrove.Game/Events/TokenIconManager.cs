using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>Supplies the token currency's picture to screens that price items in tokens; the latest to wake serves.</summary>
public abstract class TokenIconManager : SceneActor
{
    private static TokenIconManager? _instance;

    static TokenIconManager() => Statics.Register(() => _instance = null);

    public static TokenIconManager? Instance => _instance != null ? _instance : null;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    /// <summary>The token's sprite, or the default given when there is none of its own.</summary>
    public abstract Sprite? GetTokenIcon(Sprite? defaultIcon);
}
