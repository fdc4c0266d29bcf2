namespace Mossgrove.Match3;

/// <summary>Live-event goal kinds counted from the board; Unknown and None are never counted.</summary>
public enum Match3EventGoalTypes
{
    Unknown = 0, None = 1, RedGems = 2, BlueGems = 3, GreenGems = 4, YellowGems = 5, PurpleGems = 6,
    HelicoptersMade = 7, RocketsMade = 8, BombsMade = 9, DiscoBallsMade = 10, CombosMade = 11, Crates = 12, Grass = 13,
    Cupboards = 14, Mailboxes = 15, Balloons = 16, Potions = 17, Vases = 18, OwlStatues = 19, Bushes = 20, Honey = 21,
    Safes = 22, Ducks = 23, BigDucks = 24, PiggyBanks = 25, Oysters = 26, ColoredCrates = 27, IceMachines = 28,
    Curtains = 29, Bubbles = 30,
}
