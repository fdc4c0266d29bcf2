namespace Mossgrove.Analytics;

/// <summary>One currency gain or spend as a record; amounts travel as a base and a power of ten.</summary>
[Serializable]
public sealed class CurrencyAnalyticPayload
{
    public double AmountBase;
    public int AmountExp;
    public string CurrencyName;
    public bool Direction;
    public string Source;
    public string Subsource;
    public string ItemType;
    public string ItemSubtype;
    public string ItemName;
    public double CurrencyBalanceBase;
    public int CurrencyBalanceExp;
    public int ItemCount;
    public string Details;
    public string TransactionId;

    public CurrencyAnalyticPayload(string currencyName, string source, string subsource, string itemType, int amount, int balance,
        string itemSubtype, string itemName, int itemCount, string details, string transactionId)
    {
        CurrencyName = currencyName;
        Source = source;
        Subsource = subsource;
        ItemType = itemType;
        ItemSubtype = itemSubtype;
        ItemName = itemName;
        ItemCount = itemCount;
        Details = details;
        TransactionId = transactionId;
        var a = SplitFloat(amount);
        AmountBase = a.Base;
        AmountExp = a.Exp;
        var b = SplitFloat(balance);
        CurrencyBalanceBase = b.Base;
        CurrencyBalanceExp = b.Exp;
    }

    /// <summary>
    /// Base and power of ten in single precision: 1500 gives 1.5 and 3, 0 (or a value that is no number) gives
    /// 0 and 1, and a negative value, which has no logarithm, gives itself and 0.
    /// </summary>
    public static DoubleParts SplitFloat(float d)
    {
        if (d == 0 || float.IsInfinity(d) || float.IsNaN(d))
            return new DoubleParts { Base = 0.0, Exp = 1 };
        if (d < 0)
            return new DoubleParts { Base = d, Exp = 0 };
        var exp = (int)MathF.Floor(MathF.Log10(d));
        return new DoubleParts { Base = d / MathF.Pow(10f, exp), Exp = exp };
    }
}

/// <summary>A number as a base and a power of ten.</summary>
public struct DoubleParts
{
    public double Base { get; set; }

    public int Exp { get; set; }
}
