using Mossgrove.Engine;

namespace Mossgrove.Server;

/// <summary>Sign in with Apple; the desktop has none, so the title scene neither creates nor waits for it.</summary>
public sealed class AppleHandler : SceneActor
{
    private static AppleHandler? _instance;

    static AppleHandler() => Statics.Register(() => _instance = null);

    public static AppleHandler? Instance => _instance != null ? _instance : null;

    public static bool IsAuthenticating { get; private set; }

    public static void Initialize() => IsAuthenticating = false;

    protected override void Awake() => _instance ??= this;
}
