/*
 * Answers the web checkout's questions about device, scene, network and products, and turns its
 * order events into payouts, dialogs and revenue reports. Product lookups and total spend go
 * through the Manager property, which is null while no purchase manager exists. AwardProduct books
 * the payouts and adds the bonus, whereas OnTransactionSuccess only reports the sale and disables
 * interstitials, so neither replaces the other. The object holds no order state of its own.
 */
using Mossgrove.Analytics;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.Progression;
using Mossgrove.RemoteConfig;
using Mossgrove.UI;
using Page = Mossgrove.UI.IAPDialogsController.IAPPageType;

namespace Mossgrove.Shop;

/// <summary>
/// The game's side of the web checkout: the age gate decides who sees it, the purchase manager supplies products and
/// spend and pays out what was bought from its crash-safe record, the purchase dialogs show progress, and the
/// analytics and attribution services hear the revenue. It follows "WebPaymentConfig" from its creation on.
/// </summary>
public sealed class WebPayments_GameCode_Implementation : WebPaymentGamecoreInterface, RemoteConfigInterface
{
    /// <summary>The product whose store currency stands for the player's country.</summary>
    public const string IAP_CHECK = "znt_store_hardcurrency_coins1000_1.99";
    public const string REMOTE_CONFIG_KEY = "WebPaymentConfig";

    public WebPayments_GameCode_Implementation() => RemoteConfigHandler.RegisterSystem(this);

    ~WebPayments_GameCode_Implementation() => RemoteConfigHandler.UnregisterSystem(this);

    /// <summary>
    /// RefreshSource is not consulted: whatever caused the refresh, the current JSON is read again
    /// and handed on whole.
    /// </summary>
    public void MarkForRefresh(RemoteConfigInterface.eRefreshSource RefreshSource) =>
        WebPaymentHandler.RefreshConfig(RemoteConfigHandler.GetJson(REMOTE_CONFIG_KEY, "{}", true));

    public bool IsAllowedOnDevice() => UserAgeGateSystem.IsAllowedOrSwitchedOff();

    /// <summary>
    /// The negated pattern also matches null, so rechecks are allowed when there is no loading
    /// manager and refused only while a game mode scene is active.
    /// </summary>
    public bool IsSafeForRechecks() => LoadingManager.Instance is not { IsGameModeSceneActive: true };

    public bool IsInternetAvalible() => InternetTester.HasValidPath;

    public string GetDeeplinkRoot() => "zorev";

    public string GetMangle(int Index)
    {
        var keys = WebCheckoutServices.Keys;
        // A mangle is picked only for index 0 to 2 out of exactly three, which keeps the access in
        // bounds. Index 3, or a list of two, gives the fallback.
        return Index is >= 0 and <= 2 && keys.Mangles.Length == 3 ? keys.Mangles[Index] : keys.Fallback;
    }

    public string GetPathToDataBucket(string TagToUse) => ContentBucket.ReleaseBase(TagToUse);

    /// <summary>
    /// HasInstance is tested before Instance is read, so callers need only a null check.
    /// </summary>
    private static IAPManager? Manager => IAPManager.HasInstance ? IAPManager.Instance : null;

    public StoreProduct? GetDefaultIapForCountryCheck(string SystemName) => Manager?.GetProduct(IAP_CHECK);

    public StoreProduct? GetProductInfo(string SystemName, string iApProductId) => Manager?.GetProduct(iApProductId);

    /// <summary>
    /// The sum comes from the saved completed transactions and is 0 when there is no manager.
    /// </summary>
    public float GetTotalSpend() => Manager is { } manager ? (float)manager.TotalSpendFromProducts(IAPCompletedTransactionSaveData.Instance.TransactionDataList) : 0;

    /// <summary>Books the product's payouts in the purchase manager's crash-safe record, shows success and adds the web bonus.</summary>
    public void AwardProduct(string SystemName, string iApProductId)
    {
        // With no manager or an unknown product the method ends here: nothing is booked, shown or
        // granted.
        if (Manager?.GetProduct(iApProductId) is not { } product)
            return;
        // Booking comes first, so the payouts are already recorded before the dialog and bonus
        // steps run.
        IAPUnprocessedTransactionSaveData.Instance.AddTransactionData(product.Id, product.Payouts);
        // A product no settings entry covers has no bonus (-1); nothing is granted or taken for it.
        var bonus = WebPaymentHandler.GetRewardForIap(product.Id);
        // The dialog never gets a negative bonus: -1 is noted as 0, while 50 stays 50.
        IAPDialogsController.NoteCompletedPurchase(product.Id, Math.Max(0, bonus));
        IAPDialogsController.ShowDialog(Page.Success);
        if (bonus >= 1 && Player.Progression is { } progression)
            progression.AddCoins(bonus, "webPayment", "Bonus", 0, "", "");
    }

    public void OnWebPaymentPanelOpen(string SystemName, string PaymentLinkId, string iApProductId, string ProductAnalyticJson)
    {
    }

    public void OnTransactionSuccess(string SystemName, string PaymentLinkId, string iApProductId, string OrderNumber, string ProductAnalyticJson)
    {
        // Price, currency and title all come from the product, so without one no revenue is sent
        // and interstitials are not disabled.
        if (Manager is not { } manager || manager.GetProduct(iApProductId) is not { } product)
            return;
        var read = PlainJson.FromJson<TransactionAnalyticsData>(ProductAnalyticJson);
        // Only the item type is taken over from the stored JSON; the other values are set here.
        // Details stays unset and goes out as an empty string, as does the item type if the JSON
        // yields no record.
        var record = new TransactionAnalyticsData
        {
            ItemType = read?.ItemType,
            ItemName = iApProductId,
            Source = WebPaymentHandler.GetActiveSystemName().ToLowerInvariant(),
            Subsource = "mainGame",
            GameLocation = "mainGame",
        };
        var metadata = product.Metadata;
        AnalyticsManager.Instance?.SendIAPPurchaseEvent(record.ItemType ?? "", record.ItemName, 1, (float)metadata.LocalizedPrice, metadata.IsoCurrencyCode,
            OrderNumber, PaymentLinkId, true, record.Source, record.Subsource, record.Details ?? "", "", "", "", "");
        // Attribution gets the price twice, as a double and unconverted, while the analytics event
        // above takes it as a float.
        AnalyticsServices.Attribution.SendRevenue(metadata.IsoCurrencyCode, (double)metadata.LocalizedPrice, product.Id, metadata.LocalizedTitle, "", 1,
            metadata.LocalizedPrice);
        EngineAdsBase.DisableInterstitialsBecauseIAP();
    }

    public void OnTransactionFailed(string SystemName, string PaymentLinkId, string iApProductId, string OrderNumber, string ProductAnalyticJson)
    {
    }

    public void ShowDialog(string SystemName, ePaymentDialog DialogType, string iApProductId)
    {
        // Several outcomes share a page, so the player sees fewer distinctions than the enum
        // makes. A value without a case changes nothing.
        switch (DialogType)
        {
            case ePaymentDialog.NONE:
                IAPDialogsController.Instance?.CloseAllDialogs();
                break;
            case ePaymentDialog.CONNECTING:
                IAPDialogsController.ShowWebCheckoutWait();
                break;
            case ePaymentDialog.NO_INTERNET:
                // Open dialogs, such as the connecting wait, are closed before this page is shown;
                // the other outcomes show theirs without that step.
                IAPDialogsController.Instance?.CloseAllDialogs();
                IAPDialogsController.ShowDialog(Page.NoInternet);
                break;
            case ePaymentDialog.WRONG_COUNTRY or ePaymentDialog.NOT_ALLOWED:
                IAPDialogsController.ShowDialog(Page.NotAllowed);
                break;
            case ePaymentDialog.SUCCESS:
                // The product is noted before the success page is shown. With a null or empty id
                // the page still appears, but no purchase is noted for it.
                if (!string.IsNullOrEmpty(iApProductId))
                    IAPDialogsController.NoteCompletedPurchase(iApProductId);
                IAPDialogsController.ShowDialog(Page.Success);
                break;
            case ePaymentDialog.FAILED or ePaymentDialog.ORDER_IN_PROGRESS or ePaymentDialog.UNKNOWN_ERROR:
                IAPDialogsController.ShowDialog(Page.Failed);
                break;
        }
    }

    public bool CanDialogChange(string SystemName) => IAPDialogsController.IsShowingReplaceableDialog;

    public void SendBugReport(string Title, string Message, string Stacktrace) => CrashReporter.Report(Title, Message, Stacktrace);
}
