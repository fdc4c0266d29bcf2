using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>Answers the picture of the event token currency for screens that price things in tokens.</summary>
public abstract class TokenIconManager : SceneActor
{
    private static TokenIconManager? _instance;

    static TokenIconManager() => Statics.Register(() => _instance = null);

    public static TokenIconManager? Instance => _instance != null ? _instance : null;

    protected override void Awake() => _instance = this;

    /// <summary>The token's sprite; <paramref name="defaultIcon"/> when no token is shown now.</summary>
    public abstract Sprite? GetTokenIcon(Sprite? defaultIcon);
}
