namespace Mossgrove.Match3;

/// <summary>Board directions; level files name them and hints shimmy along them.</summary>
public enum Directions
{
    NONE = 0,
    UP = 1,
    DOWN = 2,
    LEFT = 3,
    RIGHT = 4,
}
