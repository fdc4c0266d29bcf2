using Mossgrove.Events;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// An event's chest, opened on the home page, is claimed by a tap on its button: its coins, rockets and lives fly to
/// their counters, each clear of the others and of the coins' amount, from the first frame to the last.
/// </summary>
[Collection("Match3")]
public sealed class EventChestFlightScenario
{
    [Fact]
    public void The_prizes_of_an_opened_event_chest_fly_to_their_counters_without_touching()
    {
        using var driver = ShotScreenSteps.StartAtShot("event-reward-chest-open", moreFrames: 120);
        var chest = driver.World.Scenes.ActiveScene.FindAll<GRVChestEventRewardDialog>().Single();
        driver.StepUntil(() => driver.CanTap("ClaimButton"), 300, "the claim button");
        var flights = new RewardFlightWatch();
        driver.Tap("ClaimButton");
        driver.StepUntil(() =>
        {
            flights.Step(driver.World, chest.IsDestroyed ? null : chest.Node);
            return chest.IsDestroyed;
        }, 600, "the chest's prizes to land");
        Assert.True(flights.Touches.Count == 0, string.Join("\n", flights.Touches.Take(8)));
    }
}
