using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// Owns the six purchase status dialogs for the whole run, decides in which scenes they may appear, and hands
/// store requests to the popup queue so that they appear one at a time.
/// </summary>
public sealed partial class IAPDialogsController : SceneActor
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

    private List<string> _validDialogTargetScenes = new();
    private IAPConnectingDialogController _iAPConnectingDialogController = null!;
    private IAPNoInternetDialogController _iAPNoInternetDialogController = null!;
    private IAPCancelledFailedDialogController _iAPCancelledFailedDialogController = null!;
    private IAPNotAllowedDialogController _iAPNotAllowedDialogController = null!;
    private IAPDeferredPaymentController _iAPDeferredPaymentController = null!;
    private IAPPurchaseCompleteDialogController _iAPPurchaseCompleteDialogController = null!;
    private Template<GRVShopDialogController>? _shopDialogTemplate;
    private ShopDialogController? _shopDialogInstance;

    private static readonly bool ResetRegistered = Statics.Registered(() => _instance = null);

    public static IAPDialogsController? Instance => _instance != null ? _instance : null;

    /// <summary>Told after each purchase's payouts with its product id, so shops can refresh.</summary>
    public Action<string>? UpdateStoreHUD { get; set; }

    public bool AttemptingToShowDialog { get; private set; }

    private string? _completedProductId;
    private int _completedBonusCoins;

    /// <summary>
    /// The product the next purchase-complete dialog thanks for, and the bonus coins a web purchase adds to it; the
    /// purchase code names them as it books the payouts.
    /// </summary>
    public static void NoteCompletedPurchase(string productId, int bonusCoins = 0)
    {
        if (Instance is not { } c)
            return;
        c._completedProductId = productId;
        c._completedBonusCoins = bonusCoins;
    }

    public IAPPurchaseCompleteDialogController PurchaseCompleteDialog => _iAPPurchaseCompleteDialogController;

    public IAPConnectingDialogController ConnectingDialog => _iAPConnectingDialogController;

    public Action? OnPurchaseCompleteDialogClosed
    {
        get => _iAPPurchaseCompleteDialogController.OnHideDialog;
        set => _iAPPurchaseCompleteDialogController.OnHideDialog = value;
    }

    protected override void Awake()
    {
        if (Instance is not null && !ReferenceEquals(_instance, this))
        {
            Destroy(Node);
            return;
        }
        _instance = this;
        World.Current.Scenes.KeepAcrossLoads(Node);
        if (_validDialogTargetScenes.Count == 0)
            Log.Error("[IAPDialogsController] There are no valid IAP dialog target scenes!");
    }

    /// <summary>The scene's shop dialog, made from its template on first request; none (logged) without a template.</summary>
    public ShopDialogController? GetShopDialog()
    {
        if (_shopDialogTemplate is null)
        {
            Log.Error("[IAPDialogsController] Shop Dialog Template is null, this is not allowed");
            return null;
        }
        if (_shopDialogInstance == null)
            _shopDialogInstance = _shopDialogTemplate.Instantiate();
        return _shopDialogInstance;
    }

    public void OnDestroyShopDialog() => _shopDialogInstance = null;

    /// <summary>Closes and destroys the scene's shop dialog when one was made, so that a restarted or resumed level starts without it.</summary>
    public void DestroyShopDialog()
    {
        var shop = _shopDialogInstance;
        _shopDialogInstance = null;
        if (shop != null)
            shop.DestroyDialog(false);
    }

    public bool IsOnValidDialogTargetScene =>
        LoadingManager.Instance is not { IsLoading: true } && _validDialogTargetScenes.Contains(World.Current.Scenes.ActiveScene.Name);

    public bool IsShowingIAPDialog => Dialogs.Any(d => d.IsDialogShowing);

    public static bool IsShowingReplaceableDialog =>
        Instance is { } c && (c._iAPConnectingDialogController.IsDialogShowing || c._iAPDeferredPaymentController.IsDialogShowing);

    public static bool CanDialogOverlap(IAPPageType pageType) => pageType != IAPPageType.Success;

    /// <summary>Queues a status for the popup queue, which shows it when the screen allows.</summary>
    public static void QueueDialog(IAPPageType pageType)
    {
        if (Instance is { } c)
            c.AttemptingToShowDialog = true;
        if (Enum.IsDefined(pageType))
            PopupManager.Instance?.AddIAPPopupToQueue(pageType);
    }

    /// <summary>Shows a status now; false, changing nothing, outside the scenes that may show one.</summary>
    public static bool ShowDialog(IAPPageType pageType) => Instance is { } c && c.Show(pageType);

    /// <summary>The connecting status for the web checkout, which names what it waits for; false outside the scenes that may show one.</summary>
    public static bool ShowWebCheckoutWait()
    {
        if (Instance is not { } c || !c.IsOnValidDialogTargetScene)
            return false;
        c._iAPConnectingDialogController.OpenFor(webCheckout: true);
        return true;
    }

    private bool Show(IAPPageType pageType)
    {
        if (!IsOnValidDialogTargetScene)
            return false;
        switch (pageType)
        {
            case IAPPageType.Connecting:
                _iAPConnectingDialogController.OpenFor(webCheckout: false);
                break;
            case IAPPageType.NoInternet:
                _iAPNoInternetDialogController.OpenDialog();
                break;
            case IAPPageType.NotInitialized:
                _iAPCancelledFailedDialogController.ShowPurchaseFailedDialog();
                break;
            case IAPPageType.Cancelled:
                CloseReplaceable();
                _iAPCancelledFailedDialogController.ShowPurchaseCancelledDialog();
                break;
            case IAPPageType.Failed:
                CloseReplaceable();
                _iAPCancelledFailedDialogController.ShowPurchaseFailedDialog();
                break;
            case IAPPageType.NotAllowed:
                CloseReplaceable();
                _iAPNotAllowedDialogController.OpenDialog();
                break;
            case IAPPageType.Deferred:
                _iAPConnectingDialogController.CloseDialog();
                _iAPDeferredPaymentController.OpenDialog();
                break;
            case IAPPageType.Success:
                CloseReplaceable();
                _iAPPurchaseCompleteDialogController.OpenFor(_completedProductId, _completedBonusCoins);
                _completedProductId = null;
                _completedBonusCoins = 0;
                break;
        }
        AttemptingToShowDialog = false;
        return true;
    }

    private void CloseReplaceable()
    {
        _iAPConnectingDialogController.CloseDialog();
        _iAPDeferredPaymentController.CloseDialog();
    }

    public void CloseAllDialogs()
    {
        foreach (var dialog in Dialogs)
            dialog.CloseDialog();
    }

    private IEnumerable<IAPStatusDialog> Dialogs => new IAPStatusDialog[]
    {
        _iAPConnectingDialogController, _iAPNoInternetDialogController, _iAPCancelledFailedDialogController, _iAPNotAllowedDialogController,
        _iAPDeferredPaymentController, _iAPPurchaseCompleteDialogController,
    };
}
