using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>Reading an offer event's stored record: an unreadable one is logged and treated as none.</summary>
public static class OfferRecords
{
    public static T? Parse<T>(string text, string eventID) where T : BaseEventSaveData
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return PlainJson.FromJson<T>(text);
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or ArgumentException)
        {
            Log.Error("<color=cyan>[" + typeof(T).Name + "]</color> Unreadable record of " + eventID + ": " + e.Message);
            return null;
        }
    }
}
