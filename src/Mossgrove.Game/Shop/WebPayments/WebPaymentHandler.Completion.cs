using System.Collections;
using System.Diagnostics;
using Mossgrove.Engine;

namespace Mossgrove.Shop;

public abstract partial class WebPaymentHandler
{
    public const float POST_PURCHASE_DELAY = 3f;
    public const float LOOP_DELAY = 0.5f;

    public static string GetDeeplinkUrlBase() => "web_payment";

    public static void RequestTransactionRecheck()
    {
        if (CurrentWebPaymentHandlerInstance is { } handler)
            handler.TransactionRecheckPending = true;
    }

    public static bool IsInWebPaymentFlow() => CurrentWebPaymentHandlerInstance is { InWebview: true };

    /// <summary>The return link is not trusted: it only starts a check, and the endpoints decide the outcome.</summary>
    public void onDeepLinkActivated(string url)
    {
        if (!(url ?? "").ToUpperInvariant().Contains("WEB_PAYMENT?SUCCESS=", StringComparison.Ordinal))
            return;
        InWebview = true;
        RequestTransactionRecheck();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        IsInContext = hasFocus;
        if (hasFocus)
            RequestTransactionRecheck();
    }

    public IEnumerator WebPaymentCompletionUpdater()
    {
        var postPurchase = POST_PURCHASE_DELAY;
        var loop = LOOP_DELAY;
        while (CurrentGameCoreInterface is null)
            yield return null;
        var game = CurrentGameCoreInterface;
        var system = WebPaymentSystem_GetPaymentSystemName();
        while (true)
        {
            while (!(TransactionRecheckPending && IsInContext))
                yield return null;
            TransactionRecheckPending = false;
            if (!PendingTransactionsExist())
                continue;
            if (InWebview)
                yield return Wait.RealSeconds(postPurchase);
            else if (!game.IsSafeForRechecks())
                continue;
            if (!game.IsInternetAvalible())
            {
                game.ShowDialog(system, ePaymentDialog.NO_INTERNET, "");
                continue;
            }
            foreach (var hash in GetPendingTransactionList())
            {
                if (GetPendingTransaction(hash) is not { } packet)
                    continue;
                yield return Wait.RealSeconds(loop);
                yield return WebPaymentSystem_VerifyTransaction(packet);
                if (!game.IsInternetAvalible())
                    break;
            }
            if (InWebview && game.CanDialogChange(system))
            {
                // Still pending after the return from the page: the order is in progress. Nothing left to settle
                // (the only order was culled) still closes the connecting dialog instead of leaving it up.
                game.ShowDialog(system, PendingTransactionsExist() ? ePaymentDialog.ORDER_IN_PROGRESS : ePaymentDialog.FAILED, "");
            }
            InWebview = false;
        }
    }

    public virtual IEnumerator WebPaymentSystem_VerifyRecentCheckouts()
    {
        if (!WebPaymentSystem_IsInitialized() || !PendingTransactionsExist())
            yield break;
        foreach (var hash in GetPendingTransactionList())
        {
            if (GetPendingTransaction(hash) is not { } packet)
                continue;
            yield return null;
            yield return WebPaymentSystem_VerifyTransaction(packet);
            if (CurrentGameCoreInterface?.IsInternetAvalible() != true)
                yield break;
        }
    }

    public virtual IEnumerator WebPaymentSystem_VerifyTransaction(WebPaymentPacket NextPayment)
    {
        var token = NextPayment.TransactionToken ?? "";
        var game = CurrentGameCoreInterface;
        var system = WebPaymentSystem_GetPaymentSystemName();
        var validation = ValidatePurchase<CloudCodeResult>(token, CurrentPlayerId);
        yield return Wait.Until(() => validation.IsCompleted);
        if (game is not null && !game.IsInternetAvalible())
        {
            if (game.CanDialogChange(system))
                game.ShowDialog(system, ePaymentDialog.ORDER_IN_PROGRESS, "");
            yield break;
        }
        var answer = validation.IsCompletedSuccessfully ? validation.Result : null;
        // An answer without a result word is no answer: the order stays pending for the next pass.
        if (answer?.result is not { } word)
        {
            CrashReportNotify("Null validate result", new StackTrace().ToString());
            yield break;
        }
        switch (word.ToUpperInvariant())
        {
            case "NO_ACTIVE_TRANSACTION":
                var hours = (Clock.UtcNow - NextPayment.CreatedAt).TotalHours;
                var threshold = Math.Min(CurrentRemoteConfig?.min_url_hours_before_culling ?? 0, 1);
                if (hours < threshold)
                    yield break;
                var consume = ConsumeZombieURL<CloudCodeResult>(token, CurrentPlayerId);
                yield return Wait.Until(() => consume.IsCompleted);
                PopPendingTransactionToken(token, true);
                WebPaymentSystem_OnTransactionFailed(token, answer.orderNumber ?? "");
                break;
            case "PENDING":
                break;
            case "SUCCESS":
                WebPaymentSystem_OnTransactionComplete(token, answer.orderNumber ?? "");
                break;
            default:
                WebPaymentSystem_OnTransactionFailed(token, answer.orderNumber ?? "");
                break;
        }
    }

    /// <summary>
    /// Settles a paid order: its payouts are recorded for the purchase manager first, and only then is the order
    /// struck from the pending list, so a stop in between never loses it. Without the product it stays pending.
    /// </summary>
    public virtual void StandardCompleteActions(string PaymentLinkId, WebPaymentPacket PurchaseInfo, string OrderNumber, string ProductAnalyticJson)
    {
        var system = WebPaymentSystem_GetPaymentSystemName();
        var productId = PurchaseInfo.iApProductId ?? "";
        if (CurrentGameCoreInterface is { } game)
        {
            if (game.GetProductInfo(system, productId) is null)
            {
                PrintWarning("Paid order for a product the game does not know; it stays pending: " + productId);
                return;
            }
            try
            {
                game.OnTransactionSuccess(system, PaymentLinkId, productId, OrderNumber, ProductAnalyticJson);
            }
            catch (Exception e)
            {
                PrintError("The paid order's report failed: " + e.Message);
            }
            game.AwardProduct(system, productId);
        }
        PopPendingTransactionToken(PaymentLinkId, true);
        if (TransactionToCallback?.Remove(PaymentLinkId, out var callback) == true)
            InvokeOwnerAlive(callback, ePaymentResult.SUCCESS);
    }

    public virtual void StandardFailedActions(string PaymentLinkId, WebPaymentPacket PurchaseInfo, string OrderNumber, string ProductAnalyticJson)
    {
        if (CurrentGameCoreInterface is not { } game)
            return;
        var system = WebPaymentSystem_GetPaymentSystemName();
        game.OnTransactionFailed(system, PaymentLinkId, PurchaseInfo.iApProductId ?? "", OrderNumber, ProductAnalyticJson);
        if (game.CanDialogChange(system))
            game.ShowDialog(system, ePaymentDialog.FAILED, PurchaseInfo.iApProductId ?? "");
    }

    /// <summary>A callback whose owner (a button's screen) is gone is skipped, as the purchase manager does.</summary>
    protected static void InvokeOwnerAlive(WebPaymentCallback callback, ePaymentResult result)
    {
        if (callback.Target is EngineObject { IsDestroyed: true })
            return;
        callback(result);
    }
}
