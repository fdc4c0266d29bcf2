/*
 * Takes remote event definitions from a JSON config through the remote config handlers into an
 * EventManager and checks which ones are merged, added or dropped. The config service and the
 * event kind are set up first, then the handlers, then the manager with its local event, icon and
 * dialog, and only then is the config pulled. The second test parses one definition directly and
 * needs none of this.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Boot;
using Mossgrove.Platform;
using Mossgrove.RemoteConfig;
using Mossgrove.UI;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Game.Tests.Events;

[Collection(ServiceCollection.Name)]
public sealed class RemoteEventOverrideTests
{
    /// <summary>
    /// Changes the object it is given and returns the same one, so it can be used inline in the
    /// config. Each amount becomes a step with a goal of 10 and one reward of type 1.
    /// </summary>
    private static JObject WithSteps(JObject definition, params int[] coins)
    {
        definition["_eventSteps"] = new JArray(coins.Select(c => new JObject
        {
            ["_stepGoal"] = 10,
            ["_stepRewards"] = new JArray(new JObject { ["EventReward"] = 1, ["RewardQuantity"] = c }),
        }));
        return definition;
    }

    [Fact]
    public void A_remote_definition_changes_a_shipped_event_adds_a_new_one_and_a_bad_one_is_dropped()
    {
        using var world = new ServiceWorld();
        var shippedStart = world.Clock.UtcNow.AddHours(-1);
        // GemsEvent carries only an id and steps, so everything else about gems has to come from
        // the local definition. FreshEvent is complete. The other three fail in one way each: no
        // dialog key, an unreadable start, and a data type that is refused. BadDatesEvent also
        // uses the id gems, so dropping it must leave the good override in place.
        var config = new JObject
        {
            ["GemsEvent"] = WithSteps(new JObject { ["_eventID"] = "gems" }, 999),
            ["FreshEvent"] = WithSteps(new JObject
            {
                ["_eventID"] = "fresh",
                ["_eventDataType"] = nameof(TestEventDefinition),
                ["_eventIconKey"] = "TestIcon",
                ["_eventDialogKey"] = "TestDialog",
                ["_startTimeUTC"] = shippedStart.ToString(BaseEventDataBlueprint.DATETIME_FORMAT, System.Globalization.CultureInfo.InvariantCulture),
                ["_endTimeUTC"] = shippedStart.AddDays(2).ToString(BaseEventDataBlueprint.DATETIME_FORMAT, System.Globalization.CultureInfo.InvariantCulture),
                ["_repeatCooldown"] = "0.01:00:00",
                ["_requiredLevel"] = 0,
            }, 5),
            ["NoDialogEvent"] = new JObject { ["_eventID"] = "nodialog", ["_eventDataType"] = nameof(TestEventDefinition), ["_eventIconKey"] = "TestIcon" },
            ["BadDatesEvent"] = new JObject { ["_eventID"] = "gems", ["_startTimeUTC"] = "tomorrow" },
            ["WrongKindEvent"] = new JObject { ["_eventID"] = "board", ["_eventDataType"] = "LeaderboardEventDataBlueprint" },
        };
        BootServices.RemoteConfig = new LocalRemoteConfigService(() => Task.FromResult<string?>(config.ToString()));
        EventKinds.Register<TestEventDefinition, TestOrganizer>(true);
        ZNTRemoteConfigHandler.Template.Instantiate();
        InternetTester.Template.Instantiate();
        RemoteEventRemoteConfig.Template.Instantiate();
        var events = new SceneNode("EventManager").AddComponent<EventManager>();
        // The local event pays 100, so the 999 found below can only be the remote value. Its
        // schedule began an hour ago, and IsEventRunning shows that the override kept it.
        events.LocalEvents.Add(TestEventDefinition.Make("gems", shippedStart, TimeSpan.FromDays(2), TimeSpan.FromHours(1), -1, 100));
        // The entries only have to be found by name; the icon's factories return null, so nothing
        // here may rely on a real icon.
        events.EventIconDictionary.Entries.Add(new EventIconParameter { IconName = "TestIcon", Icon = new Mould<BaseEventIcon>("TestIcon", _ => null!, () => null!) });
        events.EventDialogDictionary.PopupDialogDictionary.Add(new Mossgrove.Core.PopupDialogParameter
        {
            DialogName = "TestDialog",
            Dialog = new SceneNode("TestDialog").AddComponent<BasePopupDialogController>(),
        });
        RemoteConfigHandler.EnableChecking(true);
        world.Step();
        RemoteConfigHandler.PullConfigData(RemoteConfigInterface.eRefreshSource.COLD_BOOT);
        // Initialization alone is not enough to wait for: the checks need the pulled config to
        // have been merged as well.
        Assert.True(world.StepUntil(() => events.IsInitialized && events.RemoteEvents.Count > 0));

        var gems = Assert.Single(events.OverriddenEvents);
        Assert.Equal(("gems", 999), (gems.EventID, gems.BaseEventSteps[0].StepRewards[0].RewardQuantity));
        Assert.True(gems.IsEventRunning());
        // Gems was the only local event. Once overridden it is listed in OverriddenEvents instead,
        // and it still has an organizer.
        Assert.Empty(events.LocalEvents);
        Assert.Equal(new[] { "fresh" }, events.RemoteEvents.Select(d => d.EventID));
        Assert.NotNull(events.GetEventOrganizerFromAll("gems"));
        Assert.NotNull(events.GetEventOrganizerFromAll("fresh"));
        Assert.Null(events.GetEventOrganizerFromAll("nodialog"));
        // Dropped definitions throw nothing; the log lines are where the reason can be found.
        Assert.Contains(world.Lines, l => l.Line.Contains("The remote event gems has an unreadable start, end or cooldown and is dropped"));
        Assert.Contains(world.Lines, l => l.Line.Contains("The event board has an invalid data type: LeaderboardEventDataBlueprint"));
    }

    [Fact]
    public void A_remote_step_is_free_unless_a_product_buys_it()
    {
        // The text gives no required level, so the 1 below is the default. Only the second step
        // names a product, which is what makes it not free.
        var shape = PlainJson.FromJson<RemoteEventDataSerializable>("""{"_eventID":"e","_eventSteps":[{"_stepGoal":3},{"_stepGoal":5,"ProductID":"pack_1"}]}""")!;
        Assert.Equal((1, true, false), (shape._requiredLevel, shape._eventSteps[0].IsFreeReward, shape._eventSteps[1].IsFreeReward));
        Assert.Equal("Unable to print remote data for this event", shape.GetAsJSON(true));
    }
}
