namespace Mossgrove.Match3;

/// <summary>What two powerups swapped together make.</summary>
public enum ComboType
{
    NONE = 0,
    DOUBLE_ROCKET = 1,
    DOUBLE_BOMB = 2,
    DOUBLE_HELICOPTER = 3,
    ROCKET_BOMB = 4,
    HELICOPTER_FERRY = 5,
    DISCO_COMBO = 6,
    DOUBLE_DISCO = 7,
}
