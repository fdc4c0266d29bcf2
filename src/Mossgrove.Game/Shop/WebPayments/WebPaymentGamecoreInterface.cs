using Mossgrove.Platform;

namespace Mossgrove.Shop;

/// <summary>What the web checkout needs of the game; the checkout never calls the game's classes directly.</summary>
public interface WebPaymentGamecoreInterface
{
    bool IsAllowedOnDevice();

    bool IsSafeForRechecks();

    bool IsInternetAvalible();

    string GetDeeplinkRoot();

    /// <summary>The mangle of a call kind: 0 checkout link, 1 validation, 2 consumption; any other index the fallback.</summary>
    string GetMangle(int Index);

    string GetPathToDataBucket(string TagToUse);

    StoreProduct? GetDefaultIapForCountryCheck(string SystemName);

    StoreProduct? GetProductInfo(string SystemName, string iApProductId);

    void AwardProduct(string SystemName, string iApProductId);

    float GetTotalSpend();

    void OnWebPaymentPanelOpen(string SystemName, string PaymentLinkId, string iApProductId, string ProductAnalyticJson);

    void OnTransactionSuccess(string SystemName, string PaymentLinkId, string iApProductId, string OrderNumber, string ProductAnalyticJson);

    void OnTransactionFailed(string SystemName, string PaymentLinkId, string iApProductId, string OrderNumber, string ProductAnalyticJson);

    void ShowDialog(string SystemName, ePaymentDialog DialogType, string iApProductId);

    bool CanDialogChange(string SystemName);

    void SendBugReport(string Title, string Message, string Stacktrace);
}
