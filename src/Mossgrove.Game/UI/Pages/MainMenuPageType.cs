namespace Mossgrove.UI;

/// <summary>The page slots from left to right: shop, leaderboard, home, idle business, settings.</summary>
public enum MainMenuPageType
{
    LEFT = 0,
    CENTER_LEFT = 1,
    CENTER = 2,
    CENTER_RIGHT = 3,
    RIGHT = 4,
}
