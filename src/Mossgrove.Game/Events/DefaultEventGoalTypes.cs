namespace Mossgrove.Events;

/// <summary>The goals of events that follow the whole game rather than one game mode; names are stats-cache keys.</summary>
public enum DefaultEventGoalTypes
{
    Unknown = 0,
    None = 1,
    CompleteLevels = 2,
    WatchAds = 3,
}

/// <summary>The game modes an event may follow.</summary>
public enum EventGameModeTypes
{
    Meta = 0,
    IAP = 1,
    Match3 = 2,
    BlockBlast = 3,
    BubblePop = 4,
    Solitaire = 5,
    Bingo = 6,
}

/// <summary>Subtypes of the whole-game goals, telling apart events that follow the same goal.</summary>
public enum DefaultEventGoalSubTypes
{
    Unknown = 0,
    None = 1,
    SeasonPass1 = 2,
    Event1 = 3,
}
