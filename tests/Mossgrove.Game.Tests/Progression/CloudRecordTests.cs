/*
 * Checks the progress record that is stored in the cloud and restored on a device. Progress is
 * read either through the STATS subscriber, as JSON storage objects, or directly as a record with
 * GetLocalData. Restoring goes the other way, through UpdateLocalSaveData or UpdateLocalData, and
 * the tests then read the handler or Prefs. ProgressionWorld supplies the handler, the clock and
 * the local store.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Server;

namespace Mossgrove.Game.Tests.Progression;

public sealed class CloudRecordTests : IDisposable
{
    private readonly ProgressionWorld _w = new();

    public void Dispose() => _w.Dispose();

    private MossgroveProgressionHandler H => _w.Handler;

    /// <summary>
    /// Goes through the data manager's subscriber table, so the tests use the object registered for
    /// cloud storage.
    /// </summary>
    private static ICloudIOServiceSubscriber Stats() =>
        ((NakamaDataManager)CloudServiceHandler.Instance!.CloudIOService).Subscribers["STATS"];

    [Fact]
    public void The_stats_record_carries_the_progress_to_a_fresh_device()
    {
        _w.PlayLevel(win: true, coins: 40);
        H.UpdateBoost(3, 2, "test");
        H.SetInfiniteEndTime("INFINITE_POWERUP_END_TIME4", 120, "IAP", "pack", "");
        MossgroveProgressionHandler.SetCurrentArea("Area2_Foyer");
        H.AddCompletedTask("Area2_Foyer", "stairs");
        H.SetProfileAvatar("HEDGEHOG");
        var objects = Stats().GetStorageObjectInfos(true, true);
        Assert.Equal(new[] { ("stats", "metadata", -1), ("stats", "profile", 2) }, objects.Select(o => (o.Collection, o.Key, o.PermissionRead)));
        var before = H.GetLocalData();
        // The record holds the level to play next: one completed level gives 2 here, while
        // GetLevelsCompleted gives 1 below.
        Assert.Equal(2, before.CurrentLevel);
        Assert.StartsWith("LevelsCompleted: 2\n ECONOMY: NumStars: 1, NumCoins: 1040", before.DebugText());
        Assert.Contains("NumBoost3: 2", before.DebugText());

        // Wiping Prefs stands for the fresh device. The zero check proves that the values found
        // later come from the stored objects.
        Prefs.DeleteAll();
        Assert.Equal(0, H.GetLevelsCompleted("Match3"));
        foreach (var o in objects)
            Stats().UpdateLocalSaveData(o.Key, o.Data!, false);

        // Records compare by value, so this covers all their fields at once.
        Assert.Equal(before, H.GetLocalData());
        Assert.Equal((1, 1, 1040, 2, "stairs"), (H.GetLevelsCompleted("Match3"), H.GetNumStars(), H.GetNumCoins(), H.GetBoostCount(3),
            H.GetCompletedTasks("Area2_Foyer")));
        Assert.False(H.HasInfiniteTimeExpired("INFINITE_POWERUP_END_TIME4"));
        Assert.Equal("HEDGEHOG", H.GetProfileAvatar());
        Assert.True(H.GetSuperDiscoBallUpdatedFromRemote());
    }

    [Fact]
    public void Records_compare_by_field_and_unreadable_text_restores_nothing()
    {
        var json = Stats().GetStorageObjectInfos(true, false)[0].Data!;
        var reordered = Newtonsoft.Json.Linq.JObject.Parse(json);
        var coins = reordered["NumCoins"]!;
        // Moving NumCoins to the front changes the text but no value, so the comparison must still
        // succeed; changing 1000 to 1001 must then make it fail.
        reordered.Remove("NumCoins");
        reordered.AddFirst(new Newtonsoft.Json.Linq.JProperty("NumCoins", coins));
        Assert.True(Stats().CompareData("metadata", json, reordered.ToString()));
        reordered["NumCoins"] = 1001;
        Assert.False(Stats().CompareData("metadata", json, reordered.ToString()));

        Stats().UpdateLocalSaveData("metadata", "{ not json", false);
        // Text that cannot be parsed must neither throw nor touch the starting 1000 coins.
        Assert.Equal(1000, H.GetNumCoins());
    }

    [Fact]
    public void A_restore_restarts_the_lives_clock_from_the_restored_time()
    {
        H.PrepareToEnterLevel("Match3", "level");
        // The record is made before the wait, so its start is 25 minutes old now and 35 minutes
        // old when it is restored.
        var record = H.GetLocalData() with { NumsLives = 2, LivesRegenStartTime = ProgressionDates.Write(_w.Now.AddMinutes(-25)) };
        _w.Wait(TimeSpan.FromMinutes(10));
        H.UpdateLocalData(record, false);
        Assert.Equal(_w.Now.AddMinutes(-35), H.GetLivesRegenerationStartTime(), TimeSpan.FromSeconds(1));
        _w.Step();
        // Of the 35 minutes one whole 30-minute period has passed, so the step raises the restored
        // 2 lives to 3.
        Assert.Equal(3, H.GetNumLives());
    }

    [Fact]
    public void A_record_without_an_area_leaves_the_area_keys_alone()
    {
        MossgroveProgressionHandler.SetCurrentArea("Area1_Mansion");
        H.AddCompletedTask("Area1_Mansion", "gate");
        // Without an area name the tasks and the reward flag have no key to go under. They must
        // land neither in Area1_Mansion nor under an empty name.
        H.UpdateLocalData(H.GetLocalData() with { CurrentArea = null, CurrCompletedTasks = "x", CurrAreaRewardGiven = true }, false);
        Assert.Equal(("Area1_Mansion", "gate", "", false), (MossgroveProgressionHandler.GetCurrentArea(), H.GetCompletedTasks("Area1_Mansion"),
            H.GetCompletedTasks(""), H.GetAreaRewardGiven("")));
    }

    [Fact]
    public void Stored_times_are_written_in_one_fixed_form_and_old_culture_text_still_reads()
    {
        H.SetInfiniteEndTime("INFINITE_BOOST_END_TIME1", 60, "IAP", "pack", "");
        Assert.Equal(_w.Now.AddHours(1).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture), Prefs.GetString("INFINITE_BOOST_END_TIME1"));

        var old = new DateTime(2026, 6, 3, 18, 30, 0, DateTimeKind.Utc);
        // Text in the current culture's format must still parse to the same time; the seconds are
        // zero, so a format without them loses nothing.
        Assert.Equal(old, ProgressionDates.Read(old.ToString(CultureInfo.CurrentCulture)));
        // Text that holds no date gives Earliest instead of an exception.
        Assert.Equal(ProgressionDates.Earliest, ProgressionDates.Read("0"));
        Assert.Equal(ProgressionDates.Earliest, ProgressionDates.Read("garbage"));
    }
}
