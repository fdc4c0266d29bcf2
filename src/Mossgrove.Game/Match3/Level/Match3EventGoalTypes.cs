namespace Mossgrove.Match3;

/// <summary>Live-event goal kinds counted from the board; the zero value means none.</summary>
public enum Match3EventGoalTypes
{
    None = 0,
    RedGems,
    GreenGems,
    BlueGems,
    YellowGems,
    PurpleGems,
    HelicoptersMade,
    RocketsMade,
    BombsMade,
    DiscoBallsMade,
}
