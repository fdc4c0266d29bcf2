/*
 * Supplies the item data for the match-3 mode as a factory registered under RESOURCE_NAME. Each
 * run of the factory builds a new settings object with one library, whose rows all go through Item
 * so that shared values are set in one place. Keys start again at 1 in each list, so a key
 * identifies an item only together with its list, while ItemID differs across both.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class BoosterAndPowerupSettings
{
    /// <summary>Registers the shipped catalogue: three boosters and the four powerups of the bar, in bar order.</summary>
    public static void Register() => Resources.RegisterBlueprint(RESOURCE_NAME, () => new BoosterAndPowerupSettings
    {
        BoosterAndPowerupLibraries =
        {
            new BoosterAndPowerupGameModeLibrary
            {
                GameMode = GameModeMatch3.GAME_MODE,
                BoosterLibrary =
                {
                    Item(1, 6, "powerups/rocket_horizontal", "Rockets", "Start with a rocket on the board.", 2, 180, "booster_rocket"),
                    Item(2, 9, "powerups/bomb", "Bomb", "Start with a bomb on the board.", 2, 220, "booster_bomb"),
                    Item(3, 12, "powerups/disco", "Rainbow Ball", "Start with a rainbow ball on the board.", 2, 300, "booster_disco"),
                },
                PowerupLibrary =
                {
                    Item(1, 3, "hud/icon_hammer", "Hammer", "Smash any one piece or obstacle.", 3, 250, "powerup_hammer"),
                    Item(2, 4, "hud/icon_arrow_h", "Row Sweep", "Clear a whole row.", 2, 350, "powerup_row"),
                    Item(3, 5, "hud/icon_arrow_v", "Column Sweep", "Clear a whole column.", 1, 350, "powerup_column"),
                    Item(4, 2, "hud/icon_shuffle", "Shuffle", "Mix up every piece on the board.", 3, 200, "powerup_shuffle"),
                },
            },
        },
    });

    /// <summary>
    /// Level, award and cost are plain ints passed by position, so swapped values still compile.
    /// Row Sweep's 2, 4 and later 2, 350 mean key 2, level 4, 2 awarded on unlock and a cost of 350
    /// for a pack of 3.
    /// </summary>
    private static BoosterOrPowerupInfo Item(int key, int level, string texture, string name, string description, int award,
        int cost, string id) => new()
        {
            NumKey = key,
            Level = level,
            NumAwardedAfterUnlock = award,
            Texture = texture,
            Name = name,
            // The same words introduce the item when it unlocks and sit beside its pack price in the shops.
            Description = description,
            BuyDescription = description,
            QuickBuyCost = cost,
            QuickBuyAmount = 3,
            ItemID = id,
        };
}
