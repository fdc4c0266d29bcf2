/*
 * Builds the idle map's table of businesses once, when the class is first used, and hands every
 * reader the same entries. Each business nests its rewards and its slots, and each slot nests its
 * skins. The short names are part of the keys of saved records, so renaming one cuts players off
 * from what they stored under it, while the noun kind selects the sentence of the chase-prize
 * lesson. A slot's offset adds to its business's centre: the tea house at (-250, 800) with its
 * sign at (-200, -176) puts the sign at (-450, 624) on the unscaled map.
 */
using Mossgrove.UI;

namespace Mossgrove.Idle;

public static partial class IdleMapContent
{
    /// <summary>
    /// Pairs an amount of coins with the hours it takes, so the two have to be weighed together:
    /// Coins(50, 1) and Coins(150, 3) both come to 50 an hour, the second in larger and rarer
    /// portions. Each call makes a new Reward, so no two entries of the table share one.
    /// </summary>
    private static Reward Coins(int amount, float hours) => new() { CurrencyType = Currency.COINS, Amount = amount, HoursPerSpawn = hours };

    /// <summary>
    /// The same pairing for green cash, which the idle record keeps as a whole number, hence the
    /// int amount; the hours may be fractional. In the tea house Cash(20, 2) comes to 10 an hour
    /// and Cash(60, 4) to 15. Within each business the two currencies alternate and the hours rise
    /// from entry to entry, an order to keep in mind when inserting a reward.
    /// </summary>
    private static Reward Cash(int amount, float hours) => new() { CurrencyType = Currency.CASH_GREEN, Amount = amount, HoursPerSpawn = hours };

    /// <summary>
    /// Positions: a business's centre from the map's centre, on its plot; a slot's point from its business's centre, where
    /// its options stand (the bottom middle of their pictures).
    /// </summary>
    public static IReadOnlyList<BusinessEntry> Businesses { get; } = new BusinessEntry[]
    {
        new("teahouse", "Tea House", -250, 800, new[] { Coins(50, 1), Cash(20, 2), Coins(150, 3), Cash(60, 4) }, new SlotEntry[]
        {
            new("sign", "Sign", -200, -176, new SkinEntry[]
            {
                new("leaf", "Leaf Sign", NounType.SINGLE_OBJECT, 30),
                new("teapot", "Teapot Sign", NounType.SINGLE_OBJECT, 60),
                new("lantern", "Lantern Sign", NounType.SINGLE_OBJECT, 120),
                new("frostlantern", "Frost Lantern Sign", NounType.SINGLE_OBJECT, 140),
            }),
            new("table", "Garden Table", 180, -190, new SkinEntry[]
            {
                new("bench", "Wooden Bench", NounType.SINGLE_OBJECT, 70),
                new("parasol", "Parasol Table", NounType.SINGLE_OBJECT, 110),
                new("snowtable", "Snowy Tea Table", NounType.SINGLE_OBJECT, 130),
            }),
        }),
        new("bakery", "Bakery", 280, 400, new[] { Coins(80, 2), Cash(30, 3), Coins(200, 4), Cash(80, 6) }, new SlotEntry[]
        {
            new("awning", "Awning", -28, -70, new SkinEntry[]
            {
                new("striped", "Striped Awning", NounType.SINGLE_OBJECT, 30),
                new("scalloped", "Scalloped Awning", NounType.SINGLE_OBJECT, 110),
            }),
            new("display", "Window Display", -28, -138, new SkinEntry[]
            {
                new("loaves", "Fresh Loaves", NounType.PLURAL_OBJECT, 90),
                new("cake", "Layer Cake", NounType.SINGLE_OBJECT, 160),
                new("gingerhouse", "Gingerbread House", NounType.SINGLE_OBJECT, 180),
            }),
        }),
        new("flowerstall", "Flower Stall", -270, 0, new[] { Cash(15, 1), Coins(100, 2), Cash(40, 3), Coins(250, 5) }, new SlotEntry[]
        {
            new("cart", "Cart", 150, -190, new SkinEntry[]
            {
                new("barrow", "Wheelbarrow", NounType.SINGLE_OBJECT, 30),
                new("wagon", "Flower Wagon", NounType.SINGLE_OBJECT, 120),
            }),
            new("bouquet", "Bouquets", -150, -180, new SkinEntry[]
            {
                new("tulips", "Tulips", NounType.PLURAL_OBJECT, 90),
                new("sunflowers", "Sunflowers", NounType.PLURAL_OBJECT, 150),
                new("winterroses", "Winter Roses", NounType.PLURAL_OBJECT, 170),
            }),
        }),
        new("beehive", "Honey Farm", 270, -400, new[] { Coins(60, 2), Cash(25, 3), Coins(180, 4), Cash(70, 6) }, new SlotEntry[]
        {
            new("hive", "Hive", -150, -180, new SkinEntry[]
            {
                new("skep", "Straw Skep", NounType.SINGLE_OBJECT, 30),
                new("boxhive", "Painted Hive", NounType.SINGLE_OBJECT, 110),
                new("frosthive", "Frosted Hive", NounType.SINGLE_OBJECT, 130),
            }),
            new("stand", "Honey Stand", 160, -185, new SkinEntry[]
            {
                new("jars", "Honey Jars", NounType.PLURAL_OBJECT, 90),
                new("dipper", "Honey Dipper", NounType.SINGLE_OBJECT, 160),
            }),
        }),
        new("seednursery", "Seed Nursery", -220, -800, new[] { Cash(20, 2), Coins(120, 3), Cash(50, 4), Coins(300, 8) }, new SlotEntry[]
        {
            new("glasshouse", "Glasshouse", 170, -180, new SkinEntry[]
            {
                new("cloche", "Glass Cloche", NounType.SINGLE_OBJECT, 30),
                new("greenhouse", "Greenhouse", NounType.SINGLE_OBJECT, 120),
                new("icepalace", "Ice Glasshouse", NounType.SINGLE_OBJECT, 140),
            }),
            new("pots", "Seedling Pots", -160, -190, new SkinEntry[]
            {
                new("seedlings", "Seedlings", NounType.PLURAL_OBJECT, 90),
                new("sapling", "Young Tree", NounType.SINGLE_OBJECT, 150),
            }),
        }),
    };
}
