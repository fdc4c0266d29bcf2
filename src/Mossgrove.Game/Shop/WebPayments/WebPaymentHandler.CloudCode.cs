using System.Diagnostics;
using Mossgrove.Core;
using Mossgrove.Platform;
using Newtonsoft.Json;

namespace Mossgrove.Shop;

public abstract partial class WebPaymentHandler
{
    public Task<T?> GenerateURL<T>(WebPaymentPacket PaymentRequestData, ProductMetadata ProductInfo, string PlayerID) where T : class =>
        StandardCloudCodeCall<T>(WebPaymentSystem_GetPaymentSystemName() + "_GeneratePaymentURL", Mangle(0), new Dictionary<string, object>
        {
            ["user_id"] = PlayerID,
            ["item_price"] = PriceInCents(ProductInfo.LocalizedPrice),
            ["item_name"] = ProductInfo.LocalizedTitle,
            ["price_currency"] = ProductInfo.IsoCurrencyCode,
            ["image_id"] = PaymentRequestData.IconImage ?? "",
            ["store_iap_id"] = PaymentRequestData.iApProductId ?? "",
            ["deep_link_root"] = CurrentGameCoreInterface?.GetDeeplinkRoot() ?? "",
            ["deep_link_dst"] = PaymentRequestData.localHash ?? "",
        });

    public Task<T?> ValidatePurchase<T>(string TransactionId, string PlayerID) where T : class =>
        StandardCloudCodeCall<T>(WebPaymentSystem_GetPaymentSystemName() + "_ValidatePurchase", Mangle(1),
            new Dictionary<string, object> { ["user_id"] = PlayerID, ["transaction_id"] = TransactionId });

    public Task<T?> ConsumeZombieURL<T>(string TransactionId, string PlayerID) where T : class =>
        StandardCloudCodeCall<T>(WebPaymentSystem_GetPaymentSystemName() + "_ConsumeURL", Mangle(2),
            new Dictionary<string, object> { ["user_id"] = PlayerID, ["transaction_id"] = TransactionId });

    private string Mangle(int index) => CurrentGameCoreInterface?.GetMangle(index) ?? "";

    /// <summary>Scrambles the parameters, calls the endpoint and reads its answer; none (reported) on any failure.</summary>
    public async Task<T?> StandardCloudCodeCall<T>(string CALL_URL, string CALL_MASK, Dictionary<string, object> CALL_DATA) where T : class
    {
        string text;
        try
        {
            var json = JsonConvert.SerializeObject(CALL_DATA, Formatting.Indented, SerializeJSON.CreateSettings());
            var scrambled = CloudCodeScramble.Scramble(json, CALL_MASK, WebCheckoutServices.Keys.Offset);
            text = await WebCheckoutServices.CloudCode.CallEndpointAsync(CALL_URL,
                new Dictionary<string, object> { ["request_params"] = scrambled });
        }
        catch (Exception e)
        {
            CrashReportNotify("Cloud Code Service Exception.", "'" + CALL_URL + "' failed: " + e.Message, e.StackTrace ?? "");
            return null;
        }
        try
        {
            return JsonConvert.DeserializeObject<T>(text, SerializeJSON.CreateSettings());
        }
        catch (Exception e)
        {
            CrashReportNotify("Cloud Code deserialization error", e.Message, e.StackTrace ?? new StackTrace().ToString());
            return null;
        }
    }
}
