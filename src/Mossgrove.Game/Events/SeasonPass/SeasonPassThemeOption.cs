namespace Mossgrove.Events;

/// <summary>The colour theme a season pass dresses its screens in.</summary>
public enum SeasonPassThemeOption
{
    BLUE = 0,
    GREEN = 1,
    ORANGE = 2,
    PURPLE = 3,
    RED = 4,
}
