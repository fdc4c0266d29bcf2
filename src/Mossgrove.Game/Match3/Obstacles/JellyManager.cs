using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Spreads jelly across the board; the obstacle package owns its rules.</summary>
public sealed class JellyManager : SceneActor
{
    private static JellyManager? _instance;

    static JellyManager() => Statics.Register(() => _instance = null);

    public static JellyManager? Instance => _instance;

    protected override void Awake() => _instance = this;

    /// <summary>Starts the queued jelly and builds its outline.</summary>
    public void Init()
    {
    }
}
