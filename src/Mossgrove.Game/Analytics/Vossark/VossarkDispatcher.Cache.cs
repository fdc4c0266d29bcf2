using System.Text;
using Mossgrove.Engine;
using Newtonsoft.Json;

namespace Mossgrove.Analytics;

// The cache file: a JSON array of {"Type", "Data"} entries, written whole by temporary file and rename.
public sealed partial class VossarkDispatcher
{
    private List<SerializedEventData> Serialize() =>
        _pendingEvents.ToList().Select(e => new SerializedEventData { Type = VossarkEventJson.TypeName(e), Data = VossarkEventJson.ToJson(e) })
            .ToList();

    public void SaveProcess()
    {
        lock (_lock)
        {
            Log.Info("Saving events to disk");
            _stopwatch.Restart();
            var entries = Serialize();
            try
            {
                if (_files is not null && _savePath.Length > 0)
                {
                    var text = JsonConvert.SerializeObject(entries);
                    // Unchanged since this run last wrote it (a batch accepted before it was ever written, or still
                    // nothing): a rewrite would only wait for the disk to flush, which held the frame after a level's
                    // end 20 to 30 ms on a busy machine.
                    if (text != _written)
                    {
                        _files.WriteText(_savePath, text);
                        _written = text;
                    }
                    _unsavedEvents = false;
                }
            }
            catch (Exception e)
            {
                // The old file stays whole (it is only ever replaced by rename) and the list in memory is unchanged.
                Log.Error("Something went wrong saving events. " + e.Message);
                VossarkExternalLogger.LogException(e);
            }
            Log.Info($"Saved {entries.Count} events to disk in {_stopwatch.ElapsedMilliseconds} ms");
            _stopwatch.Stop();
        }
    }

    public void LoadProcess()
    {
        Log.Info("Loading events from disk");
        _stopwatch.Restart();
        if (_files is null || _savePath.Length == 0 || !_files.Exists(_savePath))
        {
            Log.Info("Event save file does not exist");
            _stopwatch.Stop();
            return;
        }
        List<SerializedEventData>? entries;
        lock (_lock)
        {
            if (!TryReadEntries(out entries, out var failure))
            {
                Log.Warning("Could not load pending events from disk: " + failure!.Message);
                _stopwatch.Stop();
                VossarkExternalLogger.LogException(failure);
                return;
            }
        }
        var unreadable = 0;
        foreach (var entry in entries ?? new List<SerializedEventData>())
        {
            if (VossarkEventJson.FromJson(entry?.Type, entry?.Data) is { } e)
                _pendingEvents.Add(e);
            else
                unreadable++;
        }
        // The events that could be read are sent; the file as it was is kept aside before the next save replaces it.
        if (unreadable > 0)
            KeepAside($"{unreadable} of its events cannot be read");
        Log.Info($"Loaded {_pendingEvents.Count} events from disk in {_stopwatch.ElapsedMilliseconds} ms");
        _stopwatch.Stop();
    }

    /// <summary>
    /// Reads the entry array. An unreadable file is kept aside (never deleted, never overwritten), so the next
    /// save starts a new file and the old one can still be looked at.
    /// </summary>
    private bool TryReadEntries(out List<SerializedEventData>? entries, out Exception? failure)
    {
        entries = null;
        failure = null;
        try
        {
            var bytes = _files!.ReadBytes(_savePath) ?? Array.Empty<byte>();
            var text = new UTF8Encoding(false, true).GetString(bytes);
            entries = JsonConvert.DeserializeObject<List<SerializedEventData>>(text);
            // A save of the same events writes the same text, and the file is left alone.
            _written = text;
            return true;
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException or IOException or UnauthorizedAccessException)
        {
            failure = e;
            KeepAside("it is not a list of events");
            return false;
        }
    }

    private void KeepAside(string reason)
    {
        _written = null;
        try
        {
            _files!.KeepAside(_savePath, reason);
        }
        catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
        {
            Log.Error("[Vossark] The unreadable event cache could not be moved aside: " + moveFailure.Message);
        }
    }
}
