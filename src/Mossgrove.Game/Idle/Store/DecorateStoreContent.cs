using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Idle;

/// <summary>
/// The store's offer order and its end-of-content items. The first item is a cheap skin that opens the tea house,
/// which the opening lesson buys with the cash the map starts with; the second is the other option of that slot, so the
/// tea house can take its next step and its sign can be swapped soon after. Item names are unique: slots keep their offer by
/// name across restarts, so a shipped name is never reused for another item.
/// </summary>
public static class DecorateStoreContent
{
    private static readonly (string Skin, int Cost)[] SkinOrder =
    {
        ("teahouse_sign_leaf", 200), ("teahouse_sign_teapot", 240), ("bakery_awning_striped", 200),
        ("flowerstall_cart_barrow", 220), ("teahouse_table_bench", 260), ("beehive_hive_skep", 240),
        ("bakery_display_loaves", 280), ("seednursery_glasshouse_cloche", 260), ("flowerstall_bouquet_tulips", 300),
        ("beehive_stand_jars", 300), ("seednursery_pots_seedlings", 320), ("bakery_awning_scalloped", 380),
        ("flowerstall_cart_wagon", 420), ("teahouse_table_parasol", 460), ("beehive_hive_boxhive", 400),
        ("bakery_display_cake", 520), ("seednursery_glasshouse_greenhouse", 480), ("flowerstall_bouquet_sunflowers", 480),
        ("beehive_stand_dipper", 500), ("seednursery_pots_sapling", 560), ("teahouse_sign_lantern", 640),
    };

    /// <summary>Puts the order and the end-of-content list under the map's root, after every business is built.</summary>
    public static void Build(SceneNode root, IdleGame idle)
    {
        var items = new SceneNode("StoreItems", root);
        var order = items.AddComponent<SkinsUnlockOrder>();
        var skins = new List<SkinPurchaseable>();
        foreach (var (name, cost) in SkinOrder)
        {
            var item = new SceneNode(name, items).AddComponent<SkinPurchaseable>();
            item.Name = name;
            item.Cost = cost;
            item.Currency = Currency.CASH_GREEN;
            item.View = PurchaseableViews.Skin;
            skins.Add(item);
        }
        var pack = CoinPack(items, "coins_small_pack", 150, 500);
        order.Bind = o =>
        {
            foreach (var item in skins)
            {
                var parts = item.Name.Split('_');
                if (idle.GetSkin(parts[0], parts[1], parts[2]) is not { } skin)
                {
                    Log.Error("Store item names no skin on the map: " + item.Name);
                    continue;
                }
                item.Skin = skin;
                o.PurchaseableOrder.Add(item);
                if (o.PurchaseableOrder.Count == 3)
                    o.PurchaseableOrder.Add(pack);
            }
        };
        var end = items.AddComponent<EndOfContentManager>();
        end.AllPurchaseable.Add(CoinPack(items, "coins_large_pack", 400, 1500));
        end.AllPurchaseable.Add(Bombs(items));
        end.AllPurchaseable.Add(Lives(items));
    }

    private static CoinsPurchaseable CoinPack(SceneNode items, string name, int cash, int coins)
    {
        var item = new SceneNode(name, items).AddComponent<CoinsPurchaseable>();
        item.Name = name;
        item.Cost = cash;
        item.Currency = Currency.CASH_GREEN;
        item.Quantity = coins;
        item.Sprite = coins > 1000 ? "shop/coins_large" : "shop/coins_small";
        item.View = PurchaseableViews.Coins;
        return item;
    }

    // Priced in coins: the store weighs each item against the balance of its own currency.
    private static PowerupPurchaseable Bombs(SceneNode items)
    {
        var item = new SceneNode("bomb_pack", items).AddComponent<PowerupPurchaseable>();
        item.Name = "bomb_pack";
        item.Cost = 600;
        item.Currency = Currency.COINS;
        item.PowerupIndexes.Add(1);
        item.Sprite = "powerups/bomb";
        item.View = PurchaseableViews.Default;
        return item;
    }

    private static InfiniteItemPurchaseable Lives(SceneNode items)
    {
        var item = new SceneNode("lives_hour", items).AddComponent<InfiniteItemPurchaseable>();
        item.Name = "lives_hour";
        item.Cost = 300;
        item.Currency = Currency.CASH_GREEN;
        item.Minutes = 60;
        item.Items.Add(ProgressionHandler.INFINITE_LIVES_END_TIME);
        item.Sprite = "shop/lives_infinite";
        item.View = PurchaseableViews.Infinite;
        return item;
    }
}
