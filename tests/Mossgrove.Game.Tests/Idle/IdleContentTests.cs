using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Game.Tests.Idle;

/// <summary>The grove's shipped businesses, as players' stored records and the loaders rely on them.</summary>
public sealed class IdleContentTests : IDisposable
{
    private readonly IdleWorld _w = new();

    public void Dispose() => _w.Dispose();

    // A slot's selected option is stored by its number, so the order of options must never change once shipped:
    // new options go at the end of their slot.
    private static readonly string[] ShippedOrder =
    {
        "teahouse_sign: leaf teapot lantern frostlantern",
        "teahouse_table: bench parasol snowtable",
        "bakery_awning: striped scalloped",
        "bakery_display: loaves cake gingerhouse",
        "flowerstall_cart: barrow wagon",
        "flowerstall_bouquet: tulips sunflowers winterroses",
        "beehive_hive: skep boxhive frosthive",
        "beehive_stand: jars dipper",
        "seednursery_glasshouse: cloche greenhouse icepalace",
        "seednursery_pots: seedlings sapling",
    };

    [Fact]
    public void Options_keep_their_shipped_order_on_the_built_map()
    {
        var built = _w.Idle.Businesses.SelectMany(b => b.DecorateSlots.Select(d =>
            $"{b.BusinessName}_{d.DecorateSlotName}: " + string.Join(" ", d.SkinOptions.Select(s => s.DecorateOptionName))));
        Assert.Equal(ShippedOrder, built.Take(ShippedOrder.Length));
    }

    [Fact]
    public void Every_business_and_skin_has_its_names_rewards_pictures_and_strings()
    {
        var names = IdleMapContent.Businesses.Select(b => b.Name).ToList();
        Assert.True(names.Count >= 5);
        Assert.Equal(names, IdleGameConfig.Shipped.AllBusinessNames);
        Assert.Equal(names.Count, names.Distinct().Count());
        var missing = new List<string>();
        foreach (var business in _w.Idle.Businesses)
        {
            Assert.Matches("^[a-z]+$", business.BusinessName);
            Assert.Equal(4, business.Rewards.Count);
            Assert.All(business.Rewards, r => Assert.InRange(r.HoursPerSpawn, 0.01f, 24));
            Assert.NotEmpty(business.DecorateSlots);
            Check(IdleArt.Building(business.BusinessName));
            foreach (var slot in business.DecorateSlots)
            {
                Assert.Matches("^[a-z]+$", slot.DecorateSlotName);
                Assert.NotNull(slot.ScrollLocation);
                foreach (var skin in slot.SkinOptions)
                {
                    Assert.Matches("^[a-z]+$", skin.DecorateOptionName);
                    Assert.True(skin.Points > 0);
                    Check(skin.IconSpriteAssetReference);
                    if (!Strings.Has(IdleMapContent.NameTable, skin.DisplayNameLoc))
                        missing.Add(skin.DisplayNameLoc);
                    Assert.Equal(skin.DisplayName, skin.GetDisplayName());
                }
            }
        }
        Assert.Empty(missing);

        void Check(string art)
        {
            if (!Art.Has(art))
                missing.Add(art);
        }
    }

    [Fact]
    public void The_first_skin_of_the_first_business_is_enough_to_open_it()
    {
        var first = _w.Idle.Businesses[0].DecorateSlots[0].SkinOptions[0];
        Assert.True(first.Points >= IdleGameConfig.Shipped.UpgradeRequirements[0].DecorationsPoints);
    }

    [Fact]
    public void Every_business_reaches_its_last_level_with_its_own_skins()
    {
        var needed = IdleGameConfig.Shipped.UpgradeRequirements.Sum(r => r.DecorationsPoints);
        Assert.All(_w.Idle.Businesses, b =>
            Assert.True(b.DecorateSlots.SelectMany(s => s.SkinOptions).Sum(s => s.Points) >= needed, b.BusinessName + " cannot be fully upgraded"));
    }

    [Fact]
    public void The_shipped_table_and_thresholds()
    {
        var config = IdleGameConfig.Shipped;
        Assert.Equal(new[] { (0, 30), (50, 50), (100, 100), (200, 200) }, config.UpgradeRequirements.Select(r => (r.Cash, r.DecorationsPoints)));
        Assert.Equal((20, 2, 60f, "GRV_Idle_"), (config.UnlockAfterLeveIndex, config.AreaUnlockIndex, config.SecondsBetweenSlotPurchases, config.SkinDisplayNameEntryKeyPrefix));
        var reward = _w.Skin("teahouse", "sign", "leaf").ConvertToEventRewardParameter(1, false, false, false);
        Assert.Equal("Leaf Sign", config.GetSkinDisplayNameFromEventReward(reward, null));
    }
}
