/*
 * Drives the dispatcher by hand on the same pending list, in-flight count and cache file that
 * normal sending uses, so these calls change live state. DebugCacheProcess takes the events
 * through the disk and back, DebugSerializeProcessOnly through the same conversion in memory.
 * Describe renders the entries as text for display.
 */
using System.Text;
using Mossgrove.Engine;

namespace Mossgrove.Analytics;

// Developer tools: inspect and steer the pending list and the cache file.
public sealed partial class VossarkDispatcher
{
    public void DebugClearPendingEvents()
    {
        // Memory only: the cache file is not touched.
        _pendingEvents.Clear();
        _numberOfEventsCurrentlySending = 0;
    }

    public void DebugSendPendingEvents() => SendPendingEvents(true);

    /// <summary>Saves the pending list, reads it back, and describes the file.</summary>
    public string DebugCacheProcess()
    {
        SaveProcess();
        // LoadProcess appends to the pending list, so without this clear 3 saved events would
        // leave 6 pending.
        DebugClearPendingEvents();
        LoadProcess();
        return DebugPrintCacheFileContents();
    }

    public string DebugPrintCacheFileContents()
    {
        if (_files is null || _savePath.Length == 0 || !_files.Exists(_savePath))
            return "Event save file does not exist";
        List<SerializedEventData>? entries;
        lock (_lock)
        {
            // Reading has side effects: success records the text in _written, and an unreadable
            // file is moved aside, so a second print may find none.
            if (!TryReadEntries(out entries, out var failure))
            {
                var text = "Could not load pending events from disk: " + failure!.Message;
                Log.Warning(text);
                _stopwatch.Stop();
                VossarkExternalLogger.LogException(failure);
                return text;
            }
        }
        // An empty file or a bare JSON null gives null here, while "[]" gives an empty list.
        if (entries is null)
            return "No data found";
        return entries.Count == 0 ? "[]" : Describe("CACHED FILE CONTENTS:\n[\n", entries);
    }

    /// <summary>Serialises the pending list in memory and appends the rebuilt copies, so every event is then pending twice.</summary>
    public string DebugSerializeProcessOnly()
    {
        _stopwatch.Restart();
        var entries = Serialize();
        foreach (var entry in entries)
        {
            // An entry that cannot be rebuilt is not added, yet still appears in the returned
            // text.
            if (VossarkEventJson.FromJson(entry.Type, entry.Data) is { } e)
                _pendingEvents.Add(e);
        }
        var text = Describe("SERIALIZED PENDING:\n[\n", entries);
        _stopwatch.Stop();
        return text;
    }

    private static string Describe(string head, IEnumerable<SerializedEventData> entries)
    {
        var text = new StringBuilder(head);
        foreach (var e in entries)
            text.Append("Type: ").Append(e?.Type).Append(", Data: ").Append(e?.Data).Append(",\n\n");
        return text.Append(']').ToString();
    }
}
