using System.Globalization;

namespace Mossgrove.Events2;

/// <summary>A calendar moment in whole seconds, read as UTC; fields that form no date read as no moment at all.</summary>
public sealed class SerializableDateTime
{
    public int Year;
    public int Month;
    public int Day;
    public int Hour;
    public int Minute;
    public int Second;

    public static SerializableDateTime From(DateTime dateTime)
    {
        var value = new SerializableDateTime();
        value.LoadFromDateTime(dateTime);
        return value;
    }

    /// <summary>The moment, or <see cref="DateTime.MinValue"/> when the fields name no date (an omitted record reads as zeros).</summary>
    public DateTime GetDateTime()
    {
        if (Year is < 1 or > 9999 || Month is < 1 or > 12 || Day < 1 || Day > DateTime.DaysInMonth(Year, Month))
            return DateTime.MinValue;
        try
        {
            return new DateTime(Year, Month, Day, 0, 0, 0, DateTimeKind.Utc).AddHours(Hour).AddMinutes(Minute).AddSeconds(Second);
        }
        catch (ArgumentOutOfRangeException)
        {
            return DateTime.MinValue;
        }
    }

    public void LoadFromDateTime(DateTime dateTime)
    {
        Year = dateTime.Year;
        Month = dateTime.Month;
        Day = dateTime.Day;
        Hour = dateTime.Hour;
        Minute = dateTime.Minute;
        Second = dateTime.Second;
    }

    public bool SameAs(SerializableDateTime other) => GetDateTime() == other.GetDateTime();

    public override string ToString() => GetDateTime().ToString("u", CultureInfo.InvariantCulture);
}

/// <summary>A time of day, read as a span; its values may run past their usual range.</summary>
public sealed class SerializableTimeOfDay
{
    public int Hour;
    public int Minute;
    public int Second;

    public TimeSpan GetTimeSpan() => TimeSpan.FromHours(Hour) + TimeSpan.FromMinutes(Minute) + TimeSpan.FromSeconds(Second);
}
