namespace Mossgrove.Events2;

public enum AciveStatus
{
    NONE = 0,
    EXPIRED = 1,
    IN_PROGRESS = 2,
    NOT_STARTED = 3,
}

/// <summary>The start and end of an event's run, UTC, whole seconds, against the synchronised clock.</summary>
public sealed class RunningEventWindow
{
    public SerializableDateTime Start = new();
    public SerializableDateTime End = new();

    public bool IsRunning()
    {
        var now = ScheduleClock.Now;
        return Start.GetDateTime() <= now && now < End.GetDateTime();
    }

    public AciveStatus GetAciveStatus()
    {
        var now = ScheduleClock.Now;
        if (now >= End.GetDateTime())
            return AciveStatus.EXPIRED;
        return now < Start.GetDateTime() ? AciveStatus.NOT_STARTED : AciveStatus.IN_PROGRESS;
    }

    public TimeSpan GetTimeRemaining()
    {
        var now = ScheduleClock.Now;
        var end = End.GetDateTime();
        return now >= end ? TimeSpan.Zero : end - now;
    }
}

/// <summary>A window worked out for one month of a monthly schedule.</summary>
public readonly record struct EventWindow(DateTime Start, DateTime End);
