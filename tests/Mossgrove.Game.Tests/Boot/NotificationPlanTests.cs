/*
 * Checks which local notifications ApplicationRuntime plans and whether the player's switch is
 * obeyed. The plan is computed from times passed in, so no world is needed; the second test does
 * need one, because it goes through the static notification manager and its scheduled list.
 */
using Mossgrove.Core;
using Mossgrove.Platform;

namespace Mossgrove.Game.Tests.Boot;

[Collection(ServiceCollection.Name)]
public sealed class NotificationPlanTests
{
    /// <summary>
    /// A fixed instant, so the expected hours do not depend on the clock.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    // Hours from now: lives full, event end (null: none), chase prize; expected delivery hours in order.
    [Theory]
    [InlineData(3.0, null, false, new[] { 3.0, 24 })]
    [InlineData(0.0, null, false, new[] { 24.0 })]
    [InlineData(-1.0, 48.0, false, new[] { 24.0, 46, 44, 24, 24 })]
    [InlineData(-1.0, 20.0, false, new[] { 18.0, 16, 24 })]
    [InlineData(-1.0, 48.0, true, new[] { 24.0, 46, 44, 24, 24 })]
    [InlineData(-1.0, 3.0, false, new[] { 1.0, 24 })]
    [InlineData(-1.0, 1.0, true, new[] { 24.0 })]
    public void Only_notifications_still_ahead_are_planned(double livesFull, double? eventEnd, bool chase, double[] expected)
    {
        var ending = eventEnd is { } end ? new EndingEvent(Now.AddHours(end), "Garden Party", chase ? "500 coins" : null) : null;
        var plan = new ApplicationRuntime().PlanLocalPush(Now, Now.AddHours(livesFull), ending);
        // The order is that of planning, not of time. An event ending in 20 hours gives 18 and 16,
        // two and four hours before its end, then the closing 24. If it ends in 3 hours, only 1
        // remains of the first two, and a time exactly equal to now is dropped as well.
        Assert.Equal(expected, plan.Select(n => (n.DeliveryTimeUtc - Now).TotalHours));
        Assert.All(plan, n => Assert.True(n.DeliveryTimeUtc > Now));
        // With a single entry no event notification was left to plan, so there is no event text to
        // look for. The closing 24-hour entry is not about the event, hence the second from last
        // below.
        if (chase && plan.Count > 1)
            Assert.Contains("500 coins", plan[0].Body);
        if (eventEnd is not null && plan.Count > 1)
            Assert.Contains("Garden Party", plan[^2].Body);
    }

    [Fact]
    public void Switching_notifications_off_cancels_and_stops_scheduling()
    {
        using var world = new ServiceWorld();
        var service = (LocalNotificationService)BootServices.Notifications;
        ApplicationRuntime.mCurrentNoticationManager = service;
        ApplicationRuntime.SendNotification("t", "b", Now.AddHours(1), 0);
        // A badge count of 0 is scheduled as no badge number at all.
        Assert.Null(Assert.Single(service.Scheduled).BadgeNumber);
        ApplicationRuntime.SetNotificationsEnableState(false);
        // Switching off clears what was already scheduled; the call after it must add nothing.
        Assert.Empty(service.Scheduled);
        ApplicationRuntime.SendNotification("t", "b", Now.AddHours(1), 1);
        Assert.Empty(service.Scheduled);
        Assert.False(ApplicationRuntime.NotificationsEnabled());
    }
}
