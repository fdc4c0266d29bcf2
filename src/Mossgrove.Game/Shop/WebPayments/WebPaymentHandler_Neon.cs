/*
 * Keeps the checkout's started flag and settles web orders by their payment link id. Startup sets
 * the flag, and nothing here clears it again. A completed order goes with its pending record to
 * the shared completion actions, while a failed one first answers its waiting callback and then
 * runs the failure actions.
 */
namespace Mossgrove.Shop;

/// <summary>The web checkout of the one payment provider the game uses, "Neon".</summary>
public sealed class WebPaymentHandler_Neon : WebPaymentHandler
{
    public bool StartedUp { get; private set; }

    public static WebPaymentHandler_Neon? CreateAndRun(string PlayerUdid, string publishableKey, bool ProductionTrack, WebPaymentGamecoreInterface GameCoreImplementation) =>
        _CreateAndRun<WebPaymentHandler_Neon>(PlayerUdid, ProductionTrack, GameCoreImplementation);

    public override string WebPaymentSystem_GetPaymentSystemName() => "Neon";

    public override bool WebPaymentSystem_IsInitialized() => StartedUp;

    public override void WebPaymentSystem_Startup() => StartedUp = true;

    public override void WebPaymentSystem_PostProcessUrl(CloudCodeResult UrlData)
    {
    }

    public override void WebPaymentSystem_OnWebLinkOpen(string TransactionId, string OrderNumber)
    {
    }

    public override void WebPaymentSystem_OnTransactionComplete(string PaymentLinkId, string OrderNumber)
    {
        // Without a pending record there is no product or analytics JSON to complete with, so the
        // order is only reported.
        if (GetPendingTransactionToken(PaymentLinkId) is not { } record)
        {
            CrashReportNotify("Transaction SUCCEDED, but key doesn't exist?! '" + PaymentLinkId + "'", "");
            return;
        }
        StandardCompleteActions(PaymentLinkId, record, OrderNumber, record.AnayicJson ?? "");
    }

    public override void WebPaymentSystem_OnTransactionFailed(string PaymentLinkId, string OrderNumber)
    {
        // Remove takes the callback out before it is called, so a repeated failure report finds
        // none to call again.
        if (TransactionToCallback?.Remove(PaymentLinkId, out var callback) == true)
            InvokeOwnerAlive(callback, ePaymentResult.TRANSACTION_FAILED);
        if (PopPendingTransactionToken(PaymentLinkId, true) is { } record)
            StandardFailedActions(PaymentLinkId, record, OrderNumber, record.AnayicJson ?? "");
    }
}
