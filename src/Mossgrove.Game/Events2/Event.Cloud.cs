using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Server;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Events2;

public abstract partial class Event
{
    /// <summary>
    /// The start of the window a cloud copy was saved in, added to the progress text: a device that has just begun a
    /// window takes a cloud copy only when it was written in that same window, never an older window's progress.
    /// </summary>
    public const string WINDOW_START_KEY = "WindowStart";

    public StorageObjectInfo GetProgressDataForSave(bool includeData) => new(EventsCloudIOManager.SUBSCRIBER_KEY, EventManager.EVENTS_COLLECTION_NAME,
        EventType, string.Format(CultureInfo.InvariantCulture, EventManager.EVENTS_VERSION_NAME, EventType), includeData ? CloudProgressText() : null);

    private string CloudProgressText()
    {
        var progress = GetProgressDataJson();
        if (RunningData == null)
            return progress;
        try
        {
            if (ParseTree(progress) is not JObject tree)
                return progress;
            tree[WINDOW_START_KEY] = RunningData.Window.Start.ToString();
            return tree.ToString(Formatting.Indented);
        }
        catch (JsonException)
        {
            return progress;
        }
    }

    public async Task SaveProgressData(bool reloadIfSaveFails, bool ignoreVersion)
    {
        if (RunningData == null)
        {
            Log.Error(Tag + "Cannot save event that is not running");
            return;
        }
        if (EventsCloudIOManager.OnlineIO() is { } io)
            await io.SaveDataAsync(new List<StorageObjectInfo> { GetProgressDataForSave(true) }, reloadIfSaveFails, ignoreVersion);
    }

    /// <summary>
    /// Takes the cloud's progress for the window this device runs. A copy marked with another window's start is
    /// refused; one without the mark (written before windows were marked) is taken as it always was.
    /// </summary>
    public void UpdateRunningDataFromRemote(string? remoteData)
    {
        if (string.IsNullOrEmpty(remoteData))
            return;
        if (RunningData == null)
        {
            Log.Warning(Tag + "Cannot update event that is not running");
            return;
        }
        var progress = WithoutWindowMark(remoteData, out var windowStart);
        if (progress == null || !CheckValidProgressData(progress))
        {
            Log.Error(Tag + "Error parsing progress data: " + remoteData);
            return;
        }
        if (windowStart != null && windowStart != RunningData.Window.Start.ToString())
        {
            Log.Warning(Tag + "Cloud progress of the window from " + windowStart + " is not for the running window from " + RunningData.Window.Start);
            return;
        }
        RunningData.ProgressData = progress;
        Prefs.SetString(RunningEventData.SAVE_KEY + EventType, Core.SerializeJSON.ToJson(RunningData));
        LoadProgressDataJson(progress);
    }

    private static string? WithoutWindowMark(string text, out string? windowStart)
    {
        windowStart = null;
        try
        {
            if (ParseTree(text) is not JObject tree)
                return text;
            if (tree.TryGetValue(WINDOW_START_KEY, out var mark))
            {
                windowStart = mark.ToString();
                tree.Remove(WINDOW_START_KEY);
            }
            return tree.ToString(Formatting.Indented);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // Dates stay text: the mark is compared as it was written.
    private static JToken ParseTree(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        return JToken.ReadFrom(reader);
    }
}
