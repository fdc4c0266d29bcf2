/*
 * Builds the event for one gain or spend of an in-game currency. Both public Initialize overloads
 * end in the second one, which stores the values, and EventContent later copies them into a new
 * map under the service's key names. No arithmetic happens here, so the amount and the balance
 * must arrive already split.
 */
namespace Mossgrove.Analytics;

/// <summary>A currency gain or spend; amounts travel as base × 10^exp, split by the caller.</summary>
public sealed class CurrencyEvent : VossarkEventBase
{
    /// <summary>
    /// Means nothing without _amountExp: a base of 1.5 with an exponent of 3 stands for 1500. Both
    /// must come from the same split, and the same holds for the two balance fields.
    /// </summary>
    private double _amountBase;
    private int _amountExp;
    private string _currencyName = "";
    private bool _direction;
    private string _source = "";
    private string _subsource = "";
    private string _itemType = "";
    private string _itemSubtype = "";
    private string _itemName = "";
    private double _currencyBalanceBase;
    private int _currencyBalanceExp;
    private int _itemCount;
    private string _itemDisplayName = "";
    private string _details = "";
    private string _transactionId = "";

    public override string EventName => "currency";

    /// <summary>
    /// Forwards everything except category, so two calls that differ only in category produce the
    /// same event. The compiler picks between the overloads by whether a CurrencyCategory follows
    /// itemType.
    /// </summary>
    public CurrencyEvent Initialize(double amountBase, int amountExp, string currencyName, CurrencyFlow flow, string source, string subsource,
        string itemType, CurrencyCategory category, double currencyBalanceBase, int currencyBalanceExp, string itemSubtype, string itemName,
        int itemCount, string details, string transactionId, string itemDisplayName) =>
        Initialize(amountBase, amountExp, currencyName, flow, source, subsource, itemType, currencyBalanceBase, currencyBalanceExp,
            itemSubtype, itemName, itemCount, details, transactionId, itemDisplayName);

    public CurrencyEvent Initialize(double amountBase, int amountExp, string currencyName, CurrencyFlow flow, string source, string subsource,
        string itemType, double currencyBalanceBase, int currencyBalanceExp, string itemSubtype, string itemName, int itemCount,
        string details, string transactionId, string itemDisplayName)
    {
        _amountBase = amountBase;
        _amountExp = amountExp;
        _currencyName = currencyName;
        // The flow is reduced to a bool: Received gives true and Spent gives false. In the map,
        // the direction key is what carries this.
        _direction = flow == CurrencyFlow.Received;
        _source = source;
        _subsource = subsource;
        _itemType = itemType;
        _currencyBalanceBase = currencyBalanceBase;
        _currencyBalanceExp = currencyBalanceExp;
        _itemSubtype = itemSubtype;
        _itemName = itemName;
        _itemCount = itemCount;
        _details = details;
        _transactionId = transactionId;
        _itemDisplayName = itemDisplayName;
        return this;
    }

    protected override Dictionary<string, object?> EventContent() => new(StringComparer.Ordinal)
    {
        ["amountBase"] = _amountBase,
        ["amountExp"] = _amountExp,
        ["currencyName"] = _currencyName,
        ["direction"] = _direction,
        ["source"] = _source,
        ["subsource"] = _subsource,
        ["itemType"] = _itemType,
        ["itemSubtype"] = _itemSubtype,
        ["itemName"] = _itemName,
        ["currencyBalanceBase"] = _currencyBalanceBase,
        ["currencyBalanceExp"] = _currencyBalanceExp,
        ["itemCount"] = _itemCount,
        ["itemDisplayName"] = _itemDisplayName,
        ["details"] = _details,
        ["transactionId"] = _transactionId,
    };
}
