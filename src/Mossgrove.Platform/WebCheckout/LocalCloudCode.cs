/*
 * Answers the three checkout calls in process, from one list of orders that is cached in memory
 * and written back after each change. A call arrives as scrambled JSON; CallEndpointAsync picks
 * the step from the endpoint's name, unscrambles the request with that step's mangle and passes it
 * on. Open returns an address ending in the transaction id, Find turns that address back into the
 * order for the sheet, and Settle stores the player's choice. Only then can Validate report a
 * final result, and Consume removes the order.
 */
using Mossgrove.Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Platform;

/// <summary>
/// The checkout endpoints inside the process: a link call opens an order whose page is the local checkout sheet,
/// the validation call reports what the player chose there, and the consumption call retires it. The orders are
/// kept in "services/checkout-orders.json", so an order paid before the app stopped is still known at the next
/// start. An order left open for <see cref="OpenMinutes"/> minutes is forgotten, as a provider's page session ends.
/// Each call is recorded in "services/cloud-code.jsonl" without its arguments.
/// </summary>
public sealed class LocalCloudCode : LocalService, ICloudCodeService
{
    public const string OrdersFile = LocalRecords.Folder + "/checkout-orders.json";
    public const string CheckoutAddress = "http://127.0.0.1/local-checkout/";
    public const double OpenMinutes = 30;

    private readonly SafeFile? _files;
    private readonly WebCheckoutKeys _keys;
    /// <summary>
    /// Null until the first Load; after that the one list that all methods change in place.
    /// </summary>
    private List<LocalCheckoutOrder>? _orders;

    public LocalCloudCode(JsonLinesFile record, SafeFile? files, WebCheckoutKeys keys) : base(record)
    {
        _files = files;
        _keys = keys;
    }

    /// <summary>
    /// Hands out the live list, not a copy, so it changes as orders are opened and consumed.
    /// </summary>
    public IReadOnlyList<LocalCheckoutOrder> Orders => Load();

    public static bool IsCheckoutAddress(Uri address) => address.AbsoluteUri.StartsWith(CheckoutAddress, StringComparison.Ordinal);

    /// <summary>
    /// Whatever follows the checkout address must equal a transaction id exactly; an added query or
    /// slash finds nothing.
    /// </summary>
    public LocalCheckoutOrder? Find(Uri address) =>
        IsCheckoutAddress(address) ? Load().FirstOrDefault(o => o.TransactionId == address.AbsoluteUri[CheckoutAddress.Length..]) : null;

    /// <summary>The player's choice on the checkout page; an order that is no longer open keeps its state.</summary>
    public void Settle(string transactionId, LocalCheckoutState state)
    {
        if (Load().FirstOrDefault(o => o.TransactionId == transactionId) is not { State: LocalCheckoutState.Open } order)
            return;
        order.State = state;
        // Only a paid order gets a number, built from the first eight characters of its id:
        // "3f9a0c12..." gives "LOCAL-3F9A0C12".
        if (state == LocalCheckoutState.Paid)
            order.OrderNumber = "LOCAL-" + transactionId[..8].ToUpperInvariant();
        Save();
        Record.Append("settle", new Dictionary<string, object?> { ["state"] = state.ToString() });
    }

    public async Task<string> CallEndpointAsync(string endpoint, IReadOnlyDictionary<string, object> arguments)
    {
        ThrowIfFailing();
        await Task.Yield();
        // Only the ending of the name counts, so any prefix is accepted. The number is also the
        // index into the key set's mangles, so both must keep the order link, validation,
        // consumption.
        var kind = endpoint.EndsWith("_GeneratePaymentURL", StringComparison.Ordinal) ? 0
            : endpoint.EndsWith("_ValidatePurchase", StringComparison.Ordinal) ? 1
            : endpoint.EndsWith("_ConsumeURL", StringComparison.Ordinal) ? 2 : -1;
        Record.Append("call", new Dictionary<string, object?> { ["endpoint"] = endpoint });
        if (kind < 0)
            throw new InvalidOperationException("No such endpoint: " + endpoint);
        if (!arguments.TryGetValue("request_params", out var scrambled) || scrambled is not string text)
            return Answer("BAD_REQUEST");
        JObject request;
        try
        {
            // Text scrambled with another step's mangle or offset normally comes out as something
            // other than JSON, and is answered as a bad request instead of throwing.
            request = JObject.Parse(CloudCodeScramble.Unscramble(text, _keys.Mangles[kind], _keys.Offset));
        }
        catch (JsonException)
        {
            return Answer("BAD_REQUEST");
        }
        var user = (string?)request["user_id"] ?? "";
        return kind switch
        {
            0 => Open(request, user),
            1 => Validate((string?)request["transaction_id"] ?? "", user),
            _ => Consume((string?)request["transaction_id"] ?? "", user),
        };
    }

    private string Open(JObject request, string user)
    {
        var order = new LocalCheckoutOrder
        {
            TransactionId = Guid.NewGuid().ToString("N"),
            UserId = user,
            ProductId = (string?)request["store_iap_id"] ?? "",
            ItemName = (string?)request["item_name"] ?? "",
            PriceCents = (int?)request["item_price"] ?? 0,
            Currency = (string?)request["price_currency"] ?? "",
            DeepLinkRoot = (string?)request["deep_link_root"] ?? "",
            DeepLinkDestination = (string?)request["deep_link_dst"] ?? "",
            CreatedAt = Clock.UtcNow,
        };
        // Checked before the order joins the list, so a refused request leaves nothing in memory
        // or on disk.
        if (user.Length == 0 || order.ProductId.Length == 0)
            return Answer("BAD_REQUEST");
        Load().Add(order);
        Save();
        return Answer("SUCCESS", CheckoutAddress + order.TransactionId, order.TransactionId);
    }

    private string Validate(string transactionId, string user)
    {
        var order = Known(transactionId, user);
        // An unknown order makes the state null, which falls to the last case and echoes the id
        // that was asked for.
        return order?.State switch
        {
            LocalCheckoutState.Paid => Answer("SUCCESS", "", order.TransactionId, order.OrderNumber),
            LocalCheckoutState.Cancelled => Answer("CANCELED", "", order.TransactionId),
            LocalCheckoutState.Declined => Answer("FAILED", "", order.TransactionId),
            LocalCheckoutState.Open => Answer("PENDING", "", order.TransactionId),
            _ => Answer("NO_ACTIVE_TRANSACTION", "", transactionId),
        };
    }

    /// <summary>
    /// Succeeds for an unknown id too, so a repeated consumption gets the same answer as the first.
    /// </summary>
    private string Consume(string transactionId, string user)
    {
        if (Known(transactionId, user) is { } order)
        {
            Load().Remove(order);
            Save();
        }
        return Answer("SUCCESS", "", transactionId);
    }

    // Another player's order, or one whose page session has ended, is not known to this player.
    private LocalCheckoutOrder? Known(string transactionId, string user)
    {
        var order = Load().FirstOrDefault(o => o.TransactionId == transactionId && o.UserId == user);
        // Age counts only while the order is open: at exactly 30 minutes an open one is unknown,
        // while a paid one is still reported after days.
        if (order is { State: LocalCheckoutState.Open } && (Clock.UtcNow - order.CreatedAt).TotalMinutes >= OpenMinutes)
            return null;
        return order;
    }

    /// <summary>
    /// All four keys are present in every answer, with empty text where a value does not apply.
    /// </summary>
    private static string Answer(string result, string storeUrl = "", string transactionId = "", string orderNumber = "") =>
        JsonConvert.SerializeObject(new Dictionary<string, string>
        {
            ["result"] = result,
            ["storeUrl"] = storeUrl,
            ["transactionId"] = transactionId,
            ["orderNumber"] = orderNumber,
        });

    private List<LocalCheckoutOrder> Load()
    {
        if (_orders is not null)
            return _orders;
        // Set before reading, so a missing file or absent storage leaves an empty list that is not
        // read for again.
        _orders = new List<LocalCheckoutOrder>();
        var text = _files?.ReadText(OrdersFile);
        if (text is null)
            return _orders;
        try
        {
            // A file holding just "null" parses without error, so it is turned into an exception
            // that takes the same path as broken JSON.
            _orders = JsonConvert.DeserializeObject<List<LocalCheckoutOrder>>(text) ?? throw new JsonSerializationException("The file holds no list");
            _orders.RemoveAll(o => o is null);
        }
        catch (JsonException)
        {
            _orders = new List<LocalCheckoutOrder>();
            _files!.KeepAside(OrdersFile, "it is not a list of orders");
        }
        return _orders;
    }

    /// <summary>
    /// Writes the whole list, so Load must have run first. Without storage nothing is written and
    /// the orders last only as long as this object.
    /// </summary>
    private void Save() => _files?.WriteText(OrdersFile, JsonConvert.SerializeObject(_orders, Formatting.Indented));
}
