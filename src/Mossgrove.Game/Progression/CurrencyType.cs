namespace Mossgrove.Progression;

public enum CurrencyType
{
    NONE = 0,
    /// <summary>Coins.</summary>
    CURRENCY_1 = 1,
    /// <summary>Green cash of the idle game.</summary>
    CURRENCY_2 = 2,
    /// <summary>Tokens of the season collection.</summary>
    CURRENCY_3 = 3,
}
