/*
 * Checks the shipped grove content from three sides: the built map against the authored one, the
 * map rule against a deliberately broken copy, and the configuration's numbers. The first test
 * matters to the second, because the rule reads IdleMapContent and not the built objects. The
 * broken copy shares its untouched parts with the shipped list.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Game.Tests.Idle;

/// <summary>The grove's shipped businesses, as players' stored records and the loaders rely on them.</summary>
public sealed class IdleContentTests : IDisposable
{
    private readonly IdleWorld _w = new();

    public void Dispose() => _w.Dispose();

    // The rule sees the authored map; the built map must be that map, in its order, or the rule checks the wrong thing.
    [Fact]
    public void The_built_map_holds_the_authored_businesses_slots_and_options_in_order()
    {
        // Each slot becomes one line, such as "teahouse_sign: leaf teapot ...", so a change in the
        // order of businesses, slots or options makes the two sequences differ.
        var built = _w.Idle.Businesses.SelectMany(b => b.DecorateSlots.Select(d =>
            $"{b.BusinessName}_{d.DecorateSlotName}: " + string.Join(" ", d.SkinOptions.Select(s => s.DecorateOptionName))));
        var authored = IdleMapContent.Businesses.SelectMany(b => b.Slots.Select(s => $"{b.Name}_{s.Name}: " + string.Join(" ", s.Skins.Select(k => k.Name))));
        Assert.Equal(authored, built);
    }

    [Fact]
    public void The_map_rule_reports_a_moved_or_removed_option_a_missing_picture_and_string_and_too_few_points()
    {
        var shipped = IdleMapContent.Businesses;
        var tea = shipped[0];
        var sign = tea.Slots[0];
        // Swaps the first two options and keeps the rest. The with expression copies the record,
        // so the shipped list stays intact for the last assertion, which expects no problems from
        // it.
        var moved = sign with { Skins = new[] { sign.Skins[1], sign.Skins[0] }.Concat(sign.Skins.Skip(2)).ToList() };
        var stranger = new IdleMapContent.SkinEntry("nosuch", "No Such Thing", Mossgrove.UI.NounType.SINGLE_OBJECT, 1);
        var table = tea.Slots[1] with { Skins = new[] { stranger } };
        // The tea house keeps just the two altered slots, and its table offers a single skin,
        // which leaves it short of the points the rule demands.
        var broken = new[] { tea with { Slots = new[] { moved, table } } }.Concat(shipped.Skip(1)).ToList();

        var problems = IdleMapRule.Problems(broken, IdleGameConfig.Shipped).Select(p => (p.Field, p.Message)).ToList();

        Assert.Contains(("teahouse_sign", "its options must start with leaf teapot lantern frostlantern as shipped, not teapot leaf lantern frostlantern"), problems);
        Assert.Contains(("teahouse_table", "its options must start with bench parasol snowtable as shipped, not nosuch"), problems);
        Assert.Contains(("teahouse.table.nosuch", "has no picture idle/teahouse_table_nosuch"), problems);
        Assert.Contains(problems, p => p.Field == "GRV_Idle_teahouse_table_nosuch" && p.Message == "is missing");
        // Matching the start alone leaves the point figures that follow unpinned.
        Assert.Contains(problems, p => p.Field == "teahouse" && p.Message.StartsWith("its skins give fewer than", StringComparison.Ordinal));
        Assert.Empty(IdleMapRule.Problems(shipped, IdleGameConfig.Shipped));
    }

    [Fact]
    public void The_shipped_table_and_thresholds()
    {
        var config = IdleGameConfig.Shipped;
        // Each pair is cash, then decoration points: the first entry asks for 0 cash and 30
        // points.
        Assert.Equal(new[] { (0, 30), (50, 50), (100, 100), (200, 200) }, config.UpgradeRequirements.Select(r => (r.Cash, r.DecorationsPoints)));
        Assert.Equal((20, 2, 60f, "GRV_Idle_"), (config.UnlockAfterLeveIndex, config.AreaUnlockIndex, config.SecondsBetweenSlotPurchases, config.SkinDisplayNameEntryKeyPrefix));
        // The name is looked up from the converted reward, not from the skin, so the conversion
        // must carry enough to identify it.
        var reward = _w.Skin("teahouse", "sign", "leaf").ConvertToEventRewardParameter(1, false, false, false);
        Assert.Equal("Leaf Sign", config.GetSkinDisplayNameFromEventReward(reward, null));
    }
}
