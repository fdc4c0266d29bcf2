using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.Core;

/// <summary>
/// The local notifications scheduled when the app loses focus: lives full, an event ending (or its chase
/// prize about to be lost), reminders before the event's end and a daily reminder. A notification whose time is
/// not after now is left out, so that none arrives already due.
/// </summary>
public partial class ApplicationRuntime
{
    public const string NOTIFICATIONS_ENABLED_KEY = "NOTIFICATIONS_ENABLED";

    private string _defaultNotificationTitle = "Mossgrove";
    private string _dailyNotificationBody = "Your garden misses you! Come back for today's puzzles.";
    private string _livesFullNotificationBody = "Your lives are full. Time for a puzzle!";
    private string _eventEndingNotificationBody = "An event ends tomorrow. Finish it while you can!";
    private string _eventEnding24HoursNotificationBody = "{0} ends in one day!";
    private string _eventEnding4HoursNotificationBody = "Only four hours left in {0}!";
    private string _eventEnding2HoursNotificationBody = "{0} ends in two hours. Last chance!";
    private string _chasePrizeRewardNotificationTitle = "Your prize is waiting";
    private string _chasePrizeRewardNotificationBody = "Don't miss out on {0}! The event ends tomorrow.";

    static ApplicationRuntime() => Statics.Register(() =>
    {
        mCurrentNoticationManager = null;
        _reviewManager = null;
        LivesRegenerationEndTime = null;
        RunningEndingEvent = null;
    });

    /// <summary>The device's notification service, once the boot routine has found it.</summary>
    public static INotificationService? mCurrentNoticationManager { get; set; }

    /// <summary>When the lives are full again; given by progression (none: nothing to wait for).</summary>
    public static Func<DateTime>? LivesRegenerationEndTime { get; set; }

    /// <summary>The running event to warn about; given by the event manager (none while no event runs).</summary>
    public static Func<EndingEvent?>? RunningEndingEvent { get; set; }

    public static bool NotificationsEnabled() => Prefs.GetInt(NOTIFICATIONS_ENABLED_KEY, 1) > 0;

    public static void SetNotificationsEnableState(bool enabled)
    {
        Prefs.SetInt(NOTIFICATIONS_ENABLED_KEY, enabled ? 1 : 0);
        Prefs.Save();
        if (!enabled)
            CancelAllNotifications();
    }

    public static void CancelAllNotifications() => mCurrentNoticationManager?.CancelAllScheduledNotifications();

    public static void SendNotification(string title, string body, DateTime deliveryTime, int badgeNumber)
    {
        if (mCurrentNoticationManager is not { } service || !NotificationsEnabled())
            return;
        if (service.CreateNotification() is not { } notification)
            return;
        notification.Title = title;
        notification.Body = body;
        notification.DeliveryTime = deliveryTime;
        if (badgeNumber > 0)
            notification.BadgeNumber = badgeNumber;
        service.ScheduleNotification(notification);
    }

    public void ScheduleLocalPush()
    {
        var livesEnd = LivesRegenerationEndTime?.Invoke() ?? DateTime.MinValue;
        foreach (var n in PlanLocalPush(Clock.UtcNow, livesEnd, RunningEndingEvent?.Invoke()))
            SendNotification(n.Title, n.Body, n.DeliveryTimeUtc, n.BadgeNumber);
    }

    /// <summary>The notifications for this moment, in scheduling order, each strictly after <paramref name="now"/>.</summary>
    public List<PlannedNotification> PlanLocalPush(DateTime now, DateTime livesEnd, EndingEvent? ending)
    {
        var plan = new List<PlannedNotification>();
        void Add(string title, string body, DateTime at, int badge)
        {
            if (at > now)
                plan.Add(new PlannedNotification(title, body, at, badge));
        }

        Add(_defaultNotificationTitle, _livesFullNotificationBody, livesEnd, 1);
        if (ending is not null)
        {
            var end = ending.EndTimeUtc;
            if (ending.ChasePrizeRewardName is { } reward)
                Add(_chasePrizeRewardNotificationTitle, Format(_chasePrizeRewardNotificationBody, reward), end.AddDays(-1), 0);
            else
                Add(_defaultNotificationTitle, _eventEndingNotificationBody, end.AddDays(-1), 0);
            Add(_defaultNotificationTitle, Format(_eventEnding2HoursNotificationBody, ending.EventTitle), end.AddHours(-2), 0);
            Add(_defaultNotificationTitle, Format(_eventEnding4HoursNotificationBody, ending.EventTitle), end.AddHours(-4), 0);
            if (now.AddHours(24) < end.AddHours(-5))
                Add(_defaultNotificationTitle, Format(_eventEnding24HoursNotificationBody, ending.EventTitle), now.AddDays(1), 0);
        }
        Add(_defaultNotificationTitle, _dailyNotificationBody, now.AddDays(1), 1);
        return plan;
    }

    private static string Format(string text, string argument) => string.Format(CultureInfo.InvariantCulture, text, argument);
}
