/*
 * Checks what happens when a player who owns a skin meets a map on which that skin is retired. The
 * two templates build the same shop, and only one of them calls Retire. The test earns skins on
 * the plain map, destroys it, then builds the retiring map twice over the same saved data. The
 * first build must hand out the missing skin, and the second must not repeat the gift.
 */
using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Idle;

public sealed class RetiredSkinTests : IDisposable
{
    private static readonly IdleMapContent.BusinessEntry Shop = new("shop", "Shop", 0, 0, new[] { new Reward { CurrencyType = Currency.COINS, Amount = 5 } },
        new IdleMapContent.SlotEntry[]
        {
            new("sign", "Sign", 0, 0, new IdleMapContent.SkinEntry[] { new("old", "Old", NounType.SINGLE_OBJECT, 10), new("new", "New", NounType.SINGLE_OBJECT, 20) }),
            new("door", "Door", 0, 0, new IdleMapContent.SkinEntry[] { new("red", "Red", NounType.SINGLE_OBJECT, 10) }),
        });

    // The same shop, with its old sign retired for the new one and the red door.
    private static readonly Template<IdleGame> Retiring = new("IdleGame", (node, idle) =>
    {
        node.AddComponent<RectBox>();
        var shop = Business.Build(node, Shop);
        idle.Businesses.Add(shop);
        var skins = Pictured(shop);
        // Two skins stand in for the old one, so the test can own one beforehand and see that only
        // the other is given.
        skins.Single(s => s.DecorateOptionName == "old").Retire(skins.Single(s => s.DecorateOptionName == "new"), skins.Single(s => s.DecorateOptionName == "red"));
        node.AddComponent<RewardQueue>();
        node.AddComponent<SkinFinder>();
    });

    private static readonly Template<IdleGame> Plain = new("IdleGame", (node, idle) =>
    {
        node.AddComponent<RectBox>();
        var shop = Business.Build(node, Shop);
        idle.Businesses.Add(shop);
        Pictured(shop);
        node.AddComponent<RewardQueue>();
    });

    // The shop borrows a shipped picture for all its skins.
    private static List<Skin> Pictured(Business shop)
    {
        var skins = shop.GetComponentsInChildren<Skin>(true);
        foreach (var skin in skins)
            skin.UseArt(IdleArt.Skin("teahouse", "sign", "leaf"), "", SkinView.TemplateFor(IdleArt.Skin("teahouse", "sign", "leaf")));
        return skins;
    }

    /// <summary>
    /// The shipped map is left out, so the shop built by a template is the one the lookups find.
    /// </summary>
    private readonly IdleWorld _w = new(loadMap: false);

    public void Dispose() => _w.Dispose();

    [Fact]
    public void A_retired_skin_gives_the_skins_not_owned_once_after_the_map_is_bound()
    {
        var plain = Plain.Instantiate();
        plain.GetSkin("shop", "sign", "old")!.UnlockData("", "");
        plain.GetSkin("shop", "door", "red")!.UnlockData("", "");
        SceneActor.Destroy(plain.Node);
        _w.Step();
        // The log's error count is shared, so the test compares it with this starting value
        // instead of zero.
        var errors = Log.ErrorCount;

        var idle = Retiring.Instantiate();
        _w.Step();
        Assert.Equal(errors, Log.ErrorCount);
        var fresh = idle.GetSkin("shop", "sign", "new")!;
        Assert.True(fresh.IsUnlocked());
        // Red was already owned. A gift that ignored this would raise its duplicate count to 1 and
        // queue a second name.
        Assert.Equal(0, idle.GetSkin("shop", "door", "red")!.DuplicateCount);
        Assert.Equal(new[] { "shop_sign_new" }, idle.IdleGameData.RewardQueueData.PendingRewards);
        Assert.True(idle.GetSkin("shop", "sign", "old")!.Data!.Deprecated);
        // A retired slot leaves the map whole.
        Assert.False(fresh.Slot.Node.ActiveSelf);

        SceneActor.Destroy(idle.Node);
        _w.Step();
        var again = Retiring.Instantiate();
        _w.Step();
        // The entry is still waiting from the build before; giving it again would show as a second
        // entry or as a duplicate.
        Assert.Single(again.IdleGameData.RewardQueueData.PendingRewards);
        Assert.Equal(0, again.GetSkin("shop", "sign", "new")!.DuplicateCount);
    }
}
