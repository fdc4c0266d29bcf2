/*
 * Saves the idle game's record to the local server and checks what a device holds after it meets
 * the server's copy. Map creates the idle game on a launched device, the test changes it, and
 * SaveIdle sends its record; the result is then read from a new map or from IdleGameDataManager.
 * Devices share nothing but the server, so restored data must have come through it.
 */
using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.Server;
using Nakama;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Game.Tests.Server;

/// <summary>The idle records on the game server: a second device gets them back, and a save that meets another write.</summary>
public sealed class IdleCloudTests : IDisposable
{
    private readonly ServerWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Saves just the idle subscriber's data, then steps until saving has ended, since the server's
    /// answer to a conflict can start further work.
    /// </summary>
    private static void SaveIdle(ServerDevice device)
    {
        device.Run(device.Data.SaveDataBySubscriberKeysAsync(new List<string> { IdleGameDataManager.SUBSCRIBER_KEY }, true, false, true));
        device.StepUntil(() => !device.Data.IsSaving());
    }

    /// <summary>
    /// Creates the map from its template and gives it one frame before the test uses it.
    /// </summary>
    private static IdleGame Map(ServerDevice device)
    {
        var idle = IdleGame.Template.Instantiate();
        device.Step();
        return idle;
    }

    [Fact]
    public void The_idle_records_come_back_on_a_second_device_after_a_social_sign_in()
    {
        var ann = _world.Launch("ann", idle: true);
        var idle = Map(ann);
        idle.UnlockBusinesses(20);
        var wagon = idle.GetSkin("flowerstall", "cart", "wagon")!;
        wagon.UnlockData("event", "");
        RewardQueue.Instance!.Enqueue(idle.GetSkin("beehive", "hive", "skep")!);
        SaveIdle(ann);
        Assert.True(ann.Run(ann.Auth.TryLinkFacebook(ServerWorld.FacebookToken("ann"), true)));

        var tablet = _world.Launch("tablet", idle: true);
        Assert.True(tablet.Run(tablet.Auth.TryLinkFacebook(ServerWorld.FacebookToken("ann"), true)));
        tablet.StepUntil(() => !tablet.Data.IsSaving());
        var restored = Map(tablet);
        Assert.Equal(250, restored.IdleGameData.CashGreen);
        Assert.False(restored.GetBusiness("teahouse")!.IsLocked());
        Assert.True(restored.GetSkin("flowerstall", "cart", "wagon")!.IsUnlocked());
        // The queued skin is stored by a key joined from its three parts: beehive, hive and skep.
        Assert.Equal(new[] { "beehive_hive_skep" }, restored.IdleGameData.RewardQueueData.PendingRewards);
        Assert.Empty(tablet.Errors);
    }

    /// <summary>
    /// The server refuses the save in both cases because its version has moved on. The contents
    /// then decide: 45 against 45 keeps the device's record, 900 against 45 takes the server's.
    /// </summary>
    [Theory]
    [InlineData(true)] // the other write holds what this device was saving: its version is adopted, nothing reloads
    [InlineData(false)] // it holds something else: the server's copy replaces this device's whole
    public void A_save_that_meets_another_devices_write_keeps_or_takes_the_servers_record(bool sameRecord)
    {
        var ann = _world.Launch("ann", idle: true);
        var idle = Map(ann);
        // These 40 are saved; the 5 added next stay on the device, which makes 45 the unsaved
        // amount.
        idle.IncrementCurrency(Currency.CASH_GREEN, 40, "test", "", false);
        SaveIdle(ann);

        // Another device of the same account writes the idle record in between.
        idle.IncrementCurrency(Currency.CASH_GREEN, 5, "test", "", false);
        // Built from the live record, so the other device's write agrees with it in the fields not
        // set below.
        var record = JObject.Parse(PlainJson.ToJson(idle.IdleGameData));
        record["CashGreen"] = sameRecord ? 45 : 900;
        record["DiffFlag"] = 0;
        var client = _world.RawClient();
        var other = ServerWorld.Await(() => client.AuthenticateDeviceAsync(ServerWorld.DeviceId("ann"), null, false));
        ServerWorld.Await(() => client.WriteStorageObjectsAsync(other, new IApiWriteStorageObject[]
            { new WriteStorageObject { Collection = "idle", Key = "gamedata", Value = record.ToString(), PermissionRead = 1, PermissionWrite = 1 } }));

        // The map is gone before the save, so the amount is read from IdleGameDataManager below.
        SceneActor.Destroy(idle.Node);
        ann.Step();
        SaveIdle(ann);
        var expected = sameRecord ? 45 : 900;
        ann.StepUntil(() => IdleGameDataManager.GetIdleGameData()!.CashGreen == expected && !ann.Data.IsSaving());
        Assert.Contains(ann.Errors, e => e.Contains("NAKAMA error storing objects"));
    }
}
