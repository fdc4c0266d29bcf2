/*
 * Fires sample events so that the whole sending path can be tried by hand. The first two go
 * straight to SendEvent, the rest through AnalyticsManager, so a failure in only one group shows
 * which route is at fault. SendEvent still drops events while the handler is not initialised.
 */
using TutorialState = Mossgrove.Tutorial.TutorialManager.TutorialState;

namespace Mossgrove.Analytics;

public sealed partial class VossarkHandler
{
    /// <summary>A burst of one event of most kinds, straight and through the hub, for the debug panel.</summary>
    public static void DebugTestEvents()
    {
        // Without a handler nothing is sent, not even through the hub.
        if (CurrentVossarkHandlerInstance == null)
            return;
        SendEvent(new SessionBeginEvent());
        SendEvent(new PushNotificationEvent().Initialize("test", "test psuh notification event", "test", 1));
        var hub = AnalyticsManager.Instance;
        // With no hub the burst ends after the two direct events.
        if (hub == null)
            return;
        hub.SendSessionEnd(1);
        hub.SendTutorialEvent("test tutorial event", "test", 0, TutorialState.BEGIN);
        hub.SendEarnVirtualCurrency("test currency earn", "test", "test", 5, 500, "test", "test", "test", 5, "test", "");
        hub.SendSpendVirtualCurrency("test currency spend", "test", "test", 5, 495, "test", "test", "test", 5, "test", "");
        hub.SendLocationSwitch("locationswitch", 0);
        hub.SendPromoEventSeen("test promo", "test", "test");
        hub.SendLeaderboardEventComplete("test leaderboard event complete", "test", "test");
        hub.SendLeaderboardPrizesCollected("test leaderboard prizes collected", "test");
        hub.SendEventSeasonMilestoneComplete("test event season milestone completed", 2, true);
        hub.SendEventSeasonLoopingMilestoneComplete("test event season looping milestone complete", 1);
        hub.SendEventSeasonPassStart("test event season pass start");
        hub.SendLevelsAttempt(new LevelsAttemptAnalyticPayload());
        hub.SendIdleUnlockItem("test idle unlock item", "test", "test", "test", "test");
    }
}
