namespace Mossgrove.Platform;

/// <summary>A local notification before it is handed to the device.</summary>
public sealed class GameNotification
{
    public string Title { get; set; } = "";
    public string Body { get; set; } = "";
    public DateTime DeliveryTime { get; set; }
    public int? BadgeNumber { get; set; }
}

/// <summary>The device's local-notification service.</summary>
public interface INotificationService
{
    /// <summary>A new notification to fill in, or null when the service cannot make one.</summary>
    GameNotification? CreateNotification();

    void ScheduleNotification(GameNotification notification);

    void CancelAllScheduledNotifications();
}

/// <summary>Keeps the schedule in memory and records every change in "services/notifications.jsonl".</summary>
public sealed class LocalNotificationService(JsonLinesFile record) : LocalService(record), INotificationService
{
    private readonly List<GameNotification> _scheduled = new();

    public IReadOnlyList<GameNotification> Scheduled => _scheduled;

    public GameNotification? CreateNotification() => FailWith is null ? new GameNotification() : null;

    public void ScheduleNotification(GameNotification notification)
    {
        _scheduled.Add(notification);
        Record.Append("schedule", new Dictionary<string, object?>
        {
            ["title"] = notification.Title,
            ["body"] = notification.Body,
            ["delivery"] = notification.DeliveryTime.ToString("o", System.Globalization.CultureInfo.InvariantCulture),
            ["badge"] = notification.BadgeNumber,
        });
    }

    public void CancelAllScheduledNotifications()
    {
        _scheduled.Clear();
        Record.Append("cancel-all", new Dictionary<string, object?>());
    }
}
