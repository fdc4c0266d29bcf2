namespace Mossgrove.Idle;

/// <summary>What an idle reward or price is counted in: the main game's coins or the idle game's green cash.</summary>
public enum Currency
{
    NONE = 0,
    COINS = 1,
    CASH_GREEN = 2,
}
