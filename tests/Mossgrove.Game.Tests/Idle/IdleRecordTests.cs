/*
 * Checks how idle records are compared, saved, replaced and recovered, mostly through the data
 * manager and Prefs. Some tests destroy the map first, because a loaded map holds a live record of
 * its own beside the stored text. Reload and LoadMap are then used to see what the stored text
 * yields. The last tests cover the one-time skin count and the store slots, which live in the
 * profile statistic and the idle record.
 */
using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.Progression;

namespace Mossgrove.Game.Tests.Idle;

public sealed class IdleRecordTests : IDisposable
{
    private readonly IdleWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Builds the stored text of a business with one unlocked skin, so two calls differ in just the
    /// arguments that differ.
    /// </summary>
    private static string Business(string name, bool deprecated = false, int duplicates = 0, int diff = 0) => PlainJson.ToJson(new BusinessData
    {
        Name = name,
        DiffFlag = diff,
        SkinData = { new BusinessSkinData { Name = name + "_sign_leaf_SKIN_UNLOCKED", Unlocked = true, Deprecated = deprecated, DuplicateCount = duplicates } },
    });

    [Fact]
    public void Records_compare_without_their_diff_flags_and_retirement_marks()
    {
        var m = _w.Manager;
        Assert.True(m.CompareData("BUSINESS_cafe", Business("cafe"), Business("cafe", deprecated: true, diff: 1)));
        // One more duplicate is a real difference, unlike the retirement mark and diff flag above.
        Assert.False(m.CompareData("BUSINESS_cafe", Business("cafe"), Business("cafe", duplicates: 1)));
        Assert.True(m.CompareData("gamedata", "", ""));
        var queued = new IdleGameData { RewardQueueData = { PendingRewards = { "a_b_c", "d_e_f" } } };
        var reordered = new IdleGameData { RewardQueueData = { PendingRewards = { "d_e_f", "a_b_c" } } };
        // The same two rewards in another order count as a change, since the queue's order is part
        // of the record.
        Assert.False(m.CompareData("gamedata", PlainJson.ToJson(queued), PlainJson.ToJson(reordered)));
        Assert.Empty(IdleGameDataManager.TryReadConfig("{}")!.test_name);
        // test_group is absent from the text and reads as "A".
        Assert.Equal("A", IdleGameDataManager.TryReadConfig("{\"idle_enabled\":true,\"idle_init_level\":12}")!.test_group);
    }

    [Fact]
    public void A_save_takes_only_changed_records_and_clears_their_flags_as_it_takes_them()
    {
        var m = _w.Manager;
        // With the map gone, the manager has just the stored records to work from; the step lets
        // the removal take effect.
        SceneActor.Destroy(_w.Idle.Node);
        _w.Step();
        // The first call takes whatever building the world left marked as changed, so the second
        // has nothing to return.
        m.GetStorageObjectInfos(true, true);
        Assert.Empty(m.GetStorageObjectInfos(true, true));

        var idle = _w.LoadMap();
        idle.GetBusiness("bakery")!.Unlock();
        idle.IncrementCurrency(Currency.CASH_GREEN, 5, "test", "", false);
        // With the map loaded the idle record always goes, a business only when changed, and neither flag of the live game clears.
        Assert.NotNull(m.GetSingleStorageObjectInfo("gamedata", true));
        Assert.NotNull(m.GetSingleStorageObjectInfo("gamedata", true));
        Assert.Null(m.GetSingleStorageObjectInfo("BUSINESS_teahouse", true));
        var bakery = m.GetSingleStorageObjectInfo("BUSINESS_bakery", true)!;
        Assert.Equal(("IDLE", "idle", "BUSINESS_bakery_VERSION"), (bakery.SubscriberKey, bakery.Collection, bakery.VersionKey));
        // The take above cleared the bakery's stored flag, and nothing has changed it since.
        Assert.Null(m.GetSingleStorageObjectInfo("BUSINESS_bakery", true));
        // The idle record's version key does not follow the key-plus-_VERSION pattern that the
        // businesses use.
        Assert.Equal("IDLE_GAME_VERSION", m.GetVersionKey("gamedata"));
    }

    [Fact]
    public void A_server_copy_replaces_the_stored_record_whole_under_its_own_name()
    {
        var m = _w.Manager;
        // The key says other but the record is named Cafe. The name inside decides, so it is
        // stored and listed as BUSINESS_Cafe with its capital kept.
        m.UpdateLocalSaveData("BUSINESS_other", Business("Cafe"), false);
        Assert.Equal("Cafe", IdleGameDataManager.GetBusinessData("Cafe")!.Name);
        Assert.Contains("BUSINESS_Cafe", IdleGameDataManager.GetAllBusinessKeys());
        var before = Prefs.GetString(IdleGameDataManager.IDLE_GAME_KEY);
        // Text that does not parse must leave the stored record exactly as it was.
        m.UpdateLocalSaveData("gamedata", "{ not json", false);
        Assert.Equal(before, Prefs.GetString(IdleGameDataManager.IDLE_GAME_KEY));
        m.UpdateLocalSaveData("gamedata", "{\"CashGreen\": 77}", false);
        Assert.Equal(77, _w.Reload().IdleGameData.CashGreen);
        Assert.Empty(_w.Idle.IdleGameData.RewardQueueData.PendingRewards);
    }

    /// <summary>
    /// The three rows are an empty text, a record cut off inside a field name, and text that is not
    /// JSON.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"CashGreen\": 12, \"RewardQueueD")]
    [InlineData("\u0001\u00ff garbled")]
    public void A_stored_idle_record_that_does_not_read_is_kept_aside_and_the_map_starts_afresh(string stored)
    {
        // Removed before the bad text is written, so the live map cannot write its own records
        // over it.
        SceneActor.Destroy(_w.Idle.Node);
        _w.Step();
        Prefs.SetString(IdleGameDataManager.IDLE_GAME_KEY, stored);
        Prefs.SetString("BUSINESS_teahouse", stored);
        var idle = _w.LoadMap();
        _w.Step();
        Assert.Equal(0, idle.IdleGameData.CashGreen);
        Assert.True(idle.GetBusiness("teahouse")!.IsLocked());
        // An empty text has no content to preserve, so the copy under .damaged is checked for the
        // other rows alone.
        if (stored.Length > 0)
            Assert.Equal(stored, Prefs.GetString(IdleGameDataManager.IDLE_GAME_KEY + ".damaged"));
        Log.ResetCounts();
    }

    [Fact]
    public void The_one_time_skin_count_adds_only_what_the_cloud_statistic_lacks()
    {
        var progression = ProgressionHandler.Instance!;
        _w.Skin("teahouse", "sign", "leaf").UnlockData("", "");
        _w.Skin("teahouse", "sign", "leaf").UnlockData("", "");
        _w.Skin("bakery", "awning", "striped").UnlockData("", "");
        // Copies count, not distinct skins: leaf twice and striped once make 3.
        Assert.Equal(3, progression.GetProfileStatValue(ProfileStatType.ITEMS_1_COLLECTED));
        // A second device: the statistic came back with the cloud, the mark stayed on the first device.
        Prefs.DeleteKey(TotalSkinCount.RAN_KEY);
        // Deleting the mark lets the count run again. It finds 3 owned copies against a statistic
        // of 3 and adds 0.
        TotalSkinCount.RunCalculation();
        Assert.Equal(3, progression.GetProfileStatValue(ProfileStatType.ITEMS_1_COLLECTED));
        // A profile from before the statistic counted skins gets every owned copy, once.
        progression.SetProfileStatValue(ProfileStatType.ITEMS_1_COLLECTED, 0);
        Prefs.DeleteKey(TotalSkinCount.RAN_KEY);
        // From 0 the first run adds 3 - 0 = 3, and the second must leave it there.
        TotalSkinCount.RunCalculation();
        TotalSkinCount.RunCalculation();
        Assert.Equal(3, progression.GetProfileStatValue(ProfileStatType.ITEMS_1_COLLECTED));
    }

    [Fact]
    public void The_store_slots_placeholder_gives_way_to_the_first_slot_stored()
    {
        // A fresh record holds one placeholder with index -1, which the first stored slot
        // replaces.
        Assert.Equal(-1, Assert.Single(_w.Idle.IdleGameData.DecorateStoreSlotData).SlotIndex);
        _w.Idle.UpdateDecorateStoreData(2, new DecorateStoreSlotData { SlotIndex = 2, CurrentItem = "a" });
        _w.Idle.UpdateDecorateStoreData(0, new DecorateStoreSlotData { SlotIndex = 0, CurrentItem = "b" });
        _w.Idle.UpdateDecorateStoreData(2, new DecorateStoreSlotData { SlotIndex = 2, CurrentItem = "c" });
        // Entries keep the order in which slots were first stored. Slot 2 came first and was
        // overwritten in place by c, then slot 0 followed, so a list position is not a slot index.
        Assert.Equal(new[] { "c", "b" }, _w.Reload().IdleGameData.DecorateStoreSlotData.Select(s => s.CurrentItem));
        // Slot 5 was not stored, yet asking for it returns an entry with an empty item instead of
        // null.
        Assert.Equal("", _w.Idle.GetDecorateStoreSlotData(5).CurrentItem);
    }
}
