namespace Mossgrove.Match3;

/// <summary>Where new jelly grows in from: a side of the tile, or the kind of powerup that laid it.</summary>
public enum SpawnOrigin
{
    NONE = 0,
    UP = 1,
    DOWN = 2,
    LEFT = 3,
    RIGHT = 4,
    BOMB = 5,
    HELICOPTER = 6,
    DISCO = 7,
}
