using System.Collections;
using System.Security.Cryptography;
using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.Shop;

public abstract partial class WebPaymentHandler
{
    /// <summary>Starts a web purchase; the callback hears its outcome exactly once (within this run).</summary>
    public static void BeginWebPaymentRequest(string iApProductId, string TransactionAnalyicData, string IconImage, WebPaymentCallback Callback)
    {
        if (Callback is null)
            throw new ArgumentNullException(nameof(Callback), "Missing Callback");
        if (CurrentWebPaymentHandlerInstance is not { } handler)
        {
            Callback(ePaymentResult.NONEXISTENT);
            return;
        }
        handler._BeginWebPaymentRequest(iApProductId, TransactionAnalyicData, IconImage, Callback);
    }

    public void _BeginWebPaymentRequest(string iApProductId, string TransactionAnalyicData, string IconImage, WebPaymentCallback Callback)
    {
        if (!IsEnabled())
        {
            Callback(ePaymentResult.DISABLED);
            return;
        }
        var game = CurrentGameCoreInterface!;
        var system = WebPaymentSystem_GetPaymentSystemName();
        if (!game.IsInternetAvalible())
        {
            game.ShowDialog(system, ePaymentDialog.NO_INTERNET, iApProductId);
            Callback(ePaymentResult.NO_INTERNET);
            return;
        }
        game.ShowDialog(system, ePaymentDialog.CONNECTING, iApProductId);
        var now = Clock.UtcNow;
        var packet = new WebPaymentPacket
        {
            CreatedAt = now,
            localHash = LocalHash(now),
            iApProductId = iApProductId,
            IconImage = IconImage,
            AnayicJson = TransactionAnalyicData,
        };
        if (!RunWebPaymentProcess(packet, Callback))
        {
            game.ShowDialog(system, ePaymentDialog.FAILED, iApProductId);
            Callback(ePaymentResult.UNKNOWN_ERROR);
        }
    }

    /// <summary>A 128-bit hash of the time's ticks as 32 hexadecimal digits: the order's own id.</summary>
    public static string LocalHash(DateTime utc) =>
        Convert.ToHexString(MD5.HashData(BitConverter.GetBytes(utc.Ticks))).ToLowerInvariant();

    public bool RunWebPaymentProcess(WebPaymentPacket? PaymentRequestData, WebPaymentCallback? Callback)
    {
        if (PaymentRequestData is null || Callback is null)
            return false;
        if (!WebPaymentSystem_IsInitialized())
        {
            FailBeforeCheckout(PaymentRequestData, Callback, ePaymentResult.NOT_INITIALIZED, null);
            return true;
        }
        var product = CurrentGameCoreInterface?.GetProductInfo(WebPaymentSystem_GetPaymentSystemName(), PaymentRequestData.iApProductId ?? "");
        if (product is null)
        {
            FailBeforeCheckout(PaymentRequestData, Callback, ePaymentResult.UNKNOWN_ERROR, null);
            return true;
        }
        StartRoutine(StandardShowActions(PaymentRequestData, product.Metadata, Callback));
        return true;
    }

    public IEnumerator StandardShowActions(WebPaymentPacket PaymentRequestData, ProductMetadata ProductInfo, WebPaymentCallback Callback)
    {
        var connected = false;
        IExternalOffersClient client;
        try
        {
            client = WebCheckoutServices.CreateExternalOffers();
            client.StartConnection(() => connected = true);
        }
        catch (Exception e)
        {
            PrintError("The external-offers client could not connect: " + e.Message);
            FailBeforeCheckout(PaymentRequestData, Callback, ePaymentResult.NOT_READY, null);
            yield break;
        }
        for (var step = 0; step < 10 && !connected; step++)
            yield return Wait.RealSeconds(0.5f);
        if (!client.IsReady)
        {
            FailBeforeCheckout(PaymentRequestData, Callback, ePaymentResult.NOT_READY, client);
            yield break;
        }
        var details = client.CreateReportingTokenAsync();
        yield return Wait.Until(() => details.IsCompleted);
        PaymentRequestData.DeviceStoreTransactionToken = details.IsCompletedSuccessfully ? details.Result : "";

        var link = GenerateURL<CloudCodeResult>(PaymentRequestData, ProductInfo, CurrentPlayerId);
        yield return Wait.Until(() => link.IsCompleted);
        var answer = link.IsCompletedSuccessfully ? link.Result : null;
        if (answer is null)
        {
            FailBeforeCheckout(PaymentRequestData, Callback, ePaymentResult.CLOUD_CODE_CALL_ERROR, client);
            yield break;
        }
        // The checkout address comes from outside: only an absolute https address (http on loopback) is opened.
        if (answer.result?.ToUpperInvariant() != "SUCCESS" || answer.storeUrl is not { } storeUrl || !SafeAddress.IsAllowed(storeUrl))
        {
            if (answer.result?.ToUpperInvariant() == "SUCCESS")
                PrintWarning("Refused a checkout address that is not absolute https");
            FailBeforeCheckout(PaymentRequestData, Callback, ePaymentResult.URL_RESULT_ERROR, client);
            yield break;
        }

        var token = answer.transactionId ?? "";
        PaymentRequestData.TransactionToken = token;
        PushPendingTransaction(PaymentRequestData);
        (TransactionToCallback ??= new Dictionary<string, WebPaymentCallback>())[token] = Callback;

        CurrentGameCoreInterface?.OnWebPaymentPanelOpen(WebPaymentSystem_GetPaymentSystemName(), storeUrl, PaymentRequestData.iApProductId ?? "",
            PaymentRequestData.AnayicJson ?? "");
        InWebview = true;
        WebPaymentSystem_PostProcessUrl(answer);
        Task launch;
        try
        {
            launch = client.LaunchExternalLinkAsync(new Uri(storeUrl, UriKind.Absolute));
        }
        catch (Exception e)
        {
            launch = Task.FromException(e);
        }
        yield return Wait.Until(() => launch.IsCompleted);
        if (!launch.IsCompletedSuccessfully)
        {
            // The page never opened: the order stays pending (the endpoints decide it) but nothing waits on screen.
            PrintError("The checkout page could not be opened: " + launch.Exception?.GetBaseException().Message);
            CurrentGameCoreInterface?.ShowDialog(WebPaymentSystem_GetPaymentSystemName(), ePaymentDialog.FAILED, PaymentRequestData.iApProductId ?? "");
        }
        client.EndConnection();
    }

    // Every failure before the page opens closes what the order showed and lets the player use the menu again.
    private void FailBeforeCheckout(WebPaymentPacket packet, WebPaymentCallback callback, ePaymentResult result, IExternalOffersClient? client)
    {
        PrintWarning("Order not started: " + result);
        try
        {
            client?.EndConnection();
        }
        catch (Exception e)
        {
            PrintWarning("The external-offers client did not end its connection: " + e.Message);
        }
        CurrentGameCoreInterface?.ShowDialog(WebPaymentSystem_GetPaymentSystemName(), ePaymentDialog.FAILED, packet.iApProductId ?? "");
        callback(result);
    }

    /// <summary>The price in cents as the endpoints take it: 1.99 gives 199.</summary>
    public static int PriceInCents(decimal localizedPrice) => (int)Math.Floor((float)(localizedPrice * 100m));
}
