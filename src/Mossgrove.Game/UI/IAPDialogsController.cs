using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>The purchase status dialogs. With no store on the desktop, no purchase asks for one.</summary>
public sealed class IAPDialogsController : SceneActor
{
    public enum IAPPageType
    {
        Connecting = 0,
        NoInternet = 1,
        NotInitialized = 2,
        Cancelled = 3,
        Failed = 4,
        NotAllowed = 5,
        Deferred = 6,
        Success = 7,
    }

    private static IAPDialogsController? _instance;

    static IAPDialogsController() => Statics.Register(() => _instance = null);

    public static IAPDialogsController? Instance => _instance != null ? _instance : null;

    public static bool IsShowingReplaceableDialog => false;

    public static bool CanDialogOverlap(IAPPageType pageType) => pageType != IAPPageType.Success;

    /// <summary>False while no purchase dialogs exist to show.</summary>
    public static bool ShowDialog(IAPPageType pageType) => false;

    protected override void Awake() => _instance ??= this;
}
