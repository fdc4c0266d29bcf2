namespace Mossgrove.Idle;

/// <summary>Currencies the idle game counts.</summary>
public enum Currency
{
    COINS = 0,
    CASH_GREEN = 1,
}
