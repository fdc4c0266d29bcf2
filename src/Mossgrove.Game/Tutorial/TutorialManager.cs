using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

/// <summary>Runs the tutorials; the popup queue holds back while one runs.</summary>
public sealed class TutorialManager : SceneActor
{
    private static TutorialManager? _instance;

    static TutorialManager() => Statics.Register(() => _instance = null);

    public static TutorialManager? Instance => _instance != null ? _instance : null;

    public static bool IsTutorialRunning => Instance is { Running: true };

    public bool Running { get; private set; }

    protected override void Awake() => _instance ??= this;
}
