using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Shop;

/// <summary>
/// The web checkout: sells a store product through a checkout page outside the store. It starts an order with the
/// store's external-offers client and the provider's endpoints, opens the page, keeps the order pending on disk
/// until the endpoints report its outcome, and then has the game award or fail it. A provider class names the
/// payment system; the game plugs in through <see cref="WebPaymentGamecoreInterface"/>.
/// </summary>
public abstract partial class WebPaymentHandler : ABTesting_Base
{
    public static string WEB_PAYMENT_OBJECT_NAME = "WebPaymentHandler";

    private static readonly bool ResetRegistered = Statics.Registered(() => CurrentWebPaymentHandlerInstance = null);

    public static WebPaymentHandler? CurrentWebPaymentHandlerInstance { get; private set; }

    public WebPaymentGamecoreInterface? CurrentGameCoreInterface { get; protected set; }

    public string CurrentPlayerId { get; protected set; } = "";

    public Routine? WebPaymentCompletionUpdaterCR { get; private set; }

    public bool IsInContext { get; private set; }

    public bool InWebview { get; private set; }

    public bool TransactionRecheckPending { get; private set; }

    public WebPaymentPacketList? TransactionList { get; private set; }

    public Dictionary<string, WebPaymentCallback>? TransactionToCallback { get; private set; }

    public RemoteConfigInfo? CurrentRemoteConfig { get; private set; }

    protected static T? _CreateAndRun<T>(string PlayerUdid, bool ProductionTrack, WebPaymentGamecoreInterface GameCoreImplementation) where T : WebPaymentHandler, new()
    {
        if (CurrentWebPaymentHandlerInstance is { } running)
            return running as T;
        var existing = World.Current.Scenes.FindActive(WEB_PAYMENT_OBJECT_NAME);
        if (existing is not null)
        {
            if (existing.GetComponent<T>() is { } found)
                return found;
            Destroy(existing);
        }
        var node = new SceneNode(WEB_PAYMENT_OBJECT_NAME);
        World.Current.Scenes.KeepAcrossLoads(node);
        var handler = node.AddComponent<T>();
        handler.CurrentPlayerId = PlayerUdid;
        handler.CurrentGameCoreInterface = GameCoreImplementation;
        return handler;
    }

    protected override void Awake()
    {
        if (CurrentWebPaymentHandlerInstance is not null)
        {
            Destroy(Node);
            return;
        }
        CurrentWebPaymentHandlerInstance = this;
        DeepLinks.Activated += onDeepLinkActivated;
        LoadPendingTransactions();
        IsInContext = true;
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(CurrentWebPaymentHandlerInstance, this))
            return;
        StopAllRoutines();
        WebPaymentCompletionUpdaterCR = null;
        CurrentWebPaymentHandlerInstance = null;
        DeepLinks.Activated -= onDeepLinkActivated;
    }

    public override void UpdateTest()
    {
        if (WebPaymentSystem_IsInitialized())
        {
            WebPaymentSystem_Update();
            return;
        }
        if (CurrentRemoteConfig is null || GetProductCurrency().Length == 0)
            return;
        if (!IsCountryValid())
        {
            Destroy(Node);
            return;
        }
        WebPaymentSystem_Startup();
        WebPaymentCompletionUpdaterCR ??= StartRoutine(WebPaymentCompletionUpdater());
    }

    public string GetPlayerID() => CurrentPlayerId;

    public abstract string WebPaymentSystem_GetPaymentSystemName();

    public abstract bool WebPaymentSystem_IsInitialized();

    public abstract void WebPaymentSystem_Startup();

    public virtual void WebPaymentSystem_Update()
    {
    }

    public abstract void WebPaymentSystem_PostProcessUrl(CloudCodeResult UrlData);

    public virtual bool WebPaymentSystem_HasPendingPayments() => false;

    public abstract void WebPaymentSystem_OnTransactionComplete(string PaymentLinkId, string OrderNumber);

    public abstract void WebPaymentSystem_OnTransactionFailed(string PaymentLinkId, string OrderNumber);

    public abstract void WebPaymentSystem_OnWebLinkOpen(string TransactionId, string OrderNumber);

    private string Prefix => "WEB PAYMENT (" + WebPaymentSystem_GetPaymentSystemName() + ")> ";

    public void PrintLog(string LogInfo) => Log.Info(Prefix + LogInfo);

    public void PrintWarning(string LogInfo) => Log.Warning(Prefix + LogInfo);

    public void PrintError(string LogInfo) => Log.Error(Prefix + LogInfo);

    public void PrintLog_Release(string LogInfo) => PrintLog(LogInfo);
    public void PrintLog_Debug(string LogInfo) => PrintLog(LogInfo);
    public void PrintLog_Editor(string LogInfo) => PrintLog(LogInfo);
    public void PrintWarning_Release(string LogInfo) => PrintWarning(LogInfo);
    public void PrintWarning_Debug(string LogInfo) => PrintWarning(LogInfo);
    public void PrintWarning_Editor(string LogInfo) => PrintWarning(LogInfo);
    public void PrintError_Release(string LogInfo) => PrintError(LogInfo);
    public void PrintError_Debug(string LogInfo) => PrintError(LogInfo);
    public void PrintError_Editor(string LogInfo) => PrintError(LogInfo);

    public void CrashReportNotify(string LogInfo, string CallStack) => CrashReportNotify("", LogInfo, CallStack);

    public static void CrashReportNotify(string Title, string LogInfo, string CallStack)
    {
        if (CurrentWebPaymentHandlerInstance is not { CurrentGameCoreInterface: { } game } handler)
            return;
        game.SendBugReport("WEB PAYMENT (" + handler.WebPaymentSystem_GetPaymentSystemName() + ")",
            Title.Length == 0 ? LogInfo : Title + "\n" + LogInfo, CallStack);
    }
}
