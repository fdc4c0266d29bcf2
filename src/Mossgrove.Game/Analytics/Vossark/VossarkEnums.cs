namespace Mossgrove.Analytics;

public enum CurrencyFlow
{
    Received = 0,
    Spent = 1,
}

/// <summary>Passed with a currency event and never stored.</summary>
public enum CurrencyCategory
{
    None = 0,
    MainGame = 1,
    Event = 2,
}

public enum QuestProgressionState
{
    Beginning = 0,
    Finished = 1,
}
