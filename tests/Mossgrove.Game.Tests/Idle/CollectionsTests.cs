/*
 * Follows the collections from their config text to purchases and to the stored records of what
 * was seen and claimed. The constructor loads two collections into the shared manager. One test
 * then buys items and watches the cash, while the other marks records and checks when they are
 * offered to the cloud, how two copies compare and what a remote copy does to the local one.
 */
using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Game.Tests.Idle;

/// <summary>The main-game collections: built from their remote text, bought with green cash, seen and claimed records.</summary>
public sealed class CollectionsTests : IDisposable
{
    /// <summary>
    /// The teapot is listed in both collections, which makes the order matter when a skin is traced
    /// to its collection. The parasol costs nothing and spells its business with other capitals,
    /// yet it must still be found and bought.
    /// </summary>
    private const string Config = """
        {"AllCollections": [
          {"ID": "tea", "DisplayName": "Tea Time", "ChestType": "Gold", "Items": [
            {"SkinDescription": {"BusinessName": "teahouse", "SlotName": "sign", "SkinName": "teapot"}, "Source": "GREEN_CASH", "Cost": 40},
            {"SkinDescription": {"BusinessName": "TeaHouse", "SlotName": "table", "SkinName": "parasol"}, "Source": "GREEN_CASH", "Cost": 0}]},
          {"ID": "also", "Items": [{"SkinDescription": {"BusinessName": "teahouse", "SlotName": "sign", "SkinName": "teapot"}, "Source": "TOKENS"}]}]}
        """;

    private readonly IdleWorld _w = new();

    public CollectionsTests()
    {
        // Read as the remote value is read: enumerations by name.
        CollectionsManager.Instance!.Initialize(Mossgrove.Core.SerializeJSON.FromJson<AllIdleCollectionConfigs>(Config, null, null, true));
    }

    public void Dispose() => _w.Dispose();

    private static CollectionsManager Manager => CollectionsManager.Instance!;

    [Fact]
    public void A_skin_belongs_to_the_first_collection_that_lists_it_and_is_bought_with_spendable_cash()
    {
        var teapot = _w.Skin("teahouse", "sign", "teapot");
        Assert.Equal("tea", Manager.GetCollectionIdForSkin(teapot));
        Assert.Equal("", Manager.GetCollectionIdForSkin(_w.Skin("bakery", "display", "cake")));
        var items = Manager.AllCollections[0].GetItems();
        Assert.False(items[0].CanPurchase());
        // An item of no cost is bought with no cash at all.
        Assert.True(items[1].CanPurchase());

        _w.Idle.IncrementCurrency(Currency.CASH_GREEN, 50, "test", "", false);
        // Cash in flight does not count as spendable: 50 less 20 leaves 30, short of the teapot's
        // 40. Once the 20 are released the purchase goes through and leaves 10.
        _w.Idle.AddToCashCache(20);
        Assert.False(items[0].CanPurchase());
        _w.Idle.SubtractFromCashCache(20);
        items[0].Purchase();
        Assert.True(teapot.IsUnlocked());
        Assert.Equal(10, _w.Idle.GetCurrencyValue(Currency.CASH_GREEN));
        // Ownership overrides the configured source, so a bought item no longer reports green cash
        // and cannot be bought twice.
        Assert.Equal(CollectionItem.SourceType.ALREADY_PURCHASED, items[0].GetSourceType());
        Assert.False(items[0].CanPurchase());
        items[1].Purchase();
        Assert.True(Manager.AllCollections[0].IsComplete());
    }

    [Fact]
    public void Seen_and_claimed_collections_are_kept_once_and_reach_the_cloud_only_when_changed()
    {
        var tea = Manager.AllCollections[0];
        Manager.OnCollectionSeen(tea);
        // Marking the same collection again must not add a second entry.
        Manager.OnCollectionSeen(tea);
        Manager.OnCompletionRewardCollected(tea);
        Assert.Equal(new[] { "tea" }, Manager.Data.CollectionsSeen);
        Assert.True(Manager.WasCompletionRewardCollected(tea));
        // The first request hands out the changed records; the second returns null because nothing
        // has changed since.
        Assert.NotNull(Manager.GetStorageObjectInfo(true, true));
        Assert.Null(Manager.GetStorageObjectInfo(true, true));

        var seen = "{\"RewardsCollected\": [], \"CollectionsSeen\": [\"a\", \"b\"]}";
        var reordered = "{\"RewardsCollected\": [], \"CollectionsSeen\": [\"b\", \"a\"]}";
        // The order of the identifiers does not matter, so a copy that is merely reordered counts
        // as equal.
        Assert.True(CollectionsManager.CompareData(seen, reordered));
        _w.Manager.UpdateLocalSaveData(CollectionsManager.COLLECTIONS_KEY_NAME, seen, false);
        // The remote copy replaces the local record instead of being merged with it: "tea" is
        // gone.
        Assert.Equal(new[] { "a", "b" }, Manager.Data.CollectionsSeen);
        Manager.ResetProgress();
        Assert.Empty(Manager.Data.CollectionsSeen);
    }
}
