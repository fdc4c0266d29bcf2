/*
 * Reads and changes the player's currencies by name or by CurrencyType. The typed methods only
 * switch to the method of the currency concerned. For CURRENCY_2 the short overloads fill in empty
 * item details and call the long ones, which work out the new balance, report it to analytics as
 * cash and then store it. Green cash and the spending of CURRENCY_3 do no real work here and
 * depend on a game's override.
 */
using Mossgrove.Analytics;
using Mossgrove.Engine;

namespace Mossgrove.Progression;

public abstract partial class ProgressionHandler
{
    public const string CASH_CURRENCY_NAME = "cash";
    public const string SOFT_CURRENCY = "softCurrency";

    public virtual int GetCurrency2() => GetInt(NUM_CURRENCY_2, 0);

    /// <summary>
    /// The argument order differs between the overloads: subsource comes first and source last
    /// here, while the long one takes amount, source, subsource.
    /// </summary>
    public virtual void AddCurrency2(string subsource, int amount, string source) => AddCurrency2(amount, source, subsource, "", 0, "", "");

    /// <summary>Stops at 0; unlike coins, an amount of 0 is still reported.</summary>
    public virtual void AddCurrency2(int amount, string source, string subsource, string itemName, int itemCount, string details, string transactionID)
    {
        // A negative amount can empty the balance but not pass below 0: 50 plus -80 stores 0,
        // while the event still carries -80.
        var balance = Math.Max(0, GetCurrency2() + amount);
        AnalyticsManager.Instance?.SendEarnVirtualCurrency(CASH_CURRENCY_NAME, source, subsource, amount, balance, SoftCurrencyName(), "", itemName,
            itemCount, details, transactionID);
        SetInt(NUM_CURRENCY_2, balance);
    }

    public virtual void SpendCurrency2(string subsource, int amount, string source) => SpendCurrency2(amount, source, subsource, "", 0, "", "");

    /// <summary>Never refuses: a spend above the balance leaves 0.</summary>
    public virtual void SpendCurrency2(int amount, string source, string subsource, string itemName, int itemCount, string details, string transactionID)
    {
        // With 30 in hand, spending 50 stores 0 and reports an amount of 50, so a caller that must
        // refuse has to compare with GetCurrency2 first.
        var balance = Math.Max(0, GetCurrency2() - amount);
        AnalyticsManager.Instance?.SendSpendVirtualCurrency(CASH_CURRENCY_NAME, source, subsource, amount, balance, SoftCurrencyName(), "", itemName,
            itemCount, details, transactionID);
        SetInt(NUM_CURRENCY_2, balance);
    }

    /// <summary>
    /// Falls back to the type's own text when there is no analytics manager or it returns null.
    /// </summary>
    private static string SoftCurrencyName() => AnalyticsManager.Instance?.GetAnalyticNameFromType(SOFT_CURRENCY) ?? SOFT_CURRENCY;

    /// <summary>
    /// Does nothing by default; MossgroveProgressionHandler overrides it to pay into the idle game.
    /// </summary>
    public virtual void AddGreenCash(int amount, string source, string subsource, bool delayForUI)
    {
    }

    /// <summary>
    /// A type without a case reads 0, and SpendCurrency and AddCurrency ignore it without an error,
    /// so a new type needs a case in all three.
    /// </summary>
    public virtual int GetCurrencyCount(CurrencyType currencyType) => currencyType switch
    {
        CurrencyType.CURRENCY_1 => GetNumCoins(),
        CurrencyType.CURRENCY_2 => GetCurrency2(),
        CurrencyType.CURRENCY_3 => GetCurrency3(),
        _ => 0,
    };

    public virtual void SpendCurrency(CurrencyType currencyType, int amount, string source, string subsource, string itemName, int itemCount,
        string details, string transactionId)
    {
        switch (currencyType)
        {
            case CurrencyType.CURRENCY_1:
                SpendCoins(amount, source, subsource, itemName, itemCount, details, transactionId);
                break;
            case CurrencyType.CURRENCY_2:
                SpendCurrency2(amount, source, subsource, itemName, itemCount, details, transactionId);
                break;
            case CurrencyType.CURRENCY_3:
                SpendCurrency3(amount, source, subsource, itemName, itemCount, details, transactionId);
                break;
        }
    }

    public virtual void AddCurrency(CurrencyType currencyType, int amount, string source, string subsource, string itemName, int itemCount,
        string details, string transactionId)
    {
        switch (currencyType)
        {
            case CurrencyType.CURRENCY_1:
                // AddCoins takes no item name, so itemName is dropped here, while the other two
                // cases pass it on.
                AddCoins(amount, source, subsource, itemCount, details, transactionId);
                break;
            case CurrencyType.CURRENCY_2:
                AddCurrency2(amount, source, subsource, itemName, itemCount, details, transactionId);
                break;
            case CurrencyType.CURRENCY_3:
                AddCurrency3(amount, source, subsource, itemName, itemCount, details, transactionId);
                break;
        }
    }

    /// <summary>Takes green cash that has reached its counter out of the cash still in flight.</summary>
    public virtual void ApplyGreenCashFromCache(int amount)
    {
    }

    /// <summary>
    /// Sends no analytics event and sets no floor. MossgroveProgressionHandler replaces it and
    /// gives the amount to the tokens manager, so this stored count does not change there.
    /// </summary>
    public virtual void AddCurrency3(int amount, string source, string subsource, string itemName, int itemCount, string details, string transactionID) =>
        SetInt(CURRENCY_3, GetCurrency3() + amount);

    public virtual int GetCurrency3() => GetInt(CURRENCY_3, 0);

    /// <summary>
    /// Takes nothing: it logs an error and leaves the count alone, so a game that spends this
    /// currency must override it.
    /// </summary>
    public virtual void SpendCurrency3(int amount, string source, string subsource, string itemName, int itemCount, string details, string transactionID) =>
        Log.Error("[Progression] SpendCurrency3 requires a game specific implementation");

    /// <summary>The season collection's token picture; none while no collection runs.</summary>
    public virtual Sprite? GetTokensSprite() => null;
}
