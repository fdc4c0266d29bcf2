namespace Mossgrove.Engine;

/// <summary>
/// The key-value settings store. Reads are served from memory; changes made during a frame are handed at the
/// frame's end to a background writer as one batch, which is stored in one transaction, so a crash keeps either
/// all or none of a frame's changes and the frame never waits for the disk. <see cref="Flush"/> makes everything
/// handed over durable; it runs before a save file is replaced and at quit.
/// </summary>
public sealed partial class SettingsStore : IDisposable
{
    private readonly Dictionary<string, SettingValue> _values;
    private SettingsBatch _pending = new();
    private readonly SettingsWriter? _writer;

    internal SettingsWriter? Writer => _writer;
    private bool _handedSinceFlush;
    private bool _closed;

    private SettingsStore(Dictionary<string, SettingValue> values, SettingsWriter? writer, string? path)
    {
        _values = values;
        _writer = writer;
        Path = path;
    }

    /// <summary>A store that lives only as long as the process (tests, or a folder that cannot be written).</summary>
    public static SettingsStore InMemory() => new(new Dictionary<string, SettingValue>(StringComparer.Ordinal), null, null);

    /// <summary>The database file, or null for an in-memory store.</summary>
    public string? Path { get; }

    public bool IsPersistent => _writer is not null;

    /// <summary>Set when the store file was damaged at open: it was moved here and a fresh store began.</summary>
    public string? DamagedCopyPath { get; private set; }

    public bool WasDamaged => DamagedCopyPath is not null;

    /// <summary>Why the store runs in memory although a folder was given; null when all is well.</summary>
    public string? OpenError { get; private set; }

    public IReadOnlyCollection<string> Keys => _values.Keys;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == SettingKind.Int ? (int)v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == SettingKind.Float ? (float)v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == SettingKind.Text ? v.Text : defaultValue;

    public void SetInt(string key, int value) => Set(key, SettingValue.OfInt(value));

    public void SetFloat(string key, float value) => Set(key, SettingValue.OfFloat(value));

    /// <summary>A null text is stored as the empty text.</summary>
    public void SetString(string key, string? value) => Set(key, SettingValue.OfText(value));

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.Remove(key))
            _pending.Changes[key] = null;
    }

    public void DeleteAll()
    {
        _values.Clear();
        _pending.Changes.Clear();
        _pending.ClearFirst = true;
    }

    private void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        _pending.Changes[key] = value;
    }

    /// <summary>Ends the frame: its changes go to the writer as one batch. Called by the world every frame.</summary>
    public void EndFrame()
    {
        _writer?.ReportFailures();
        if (_pending.IsEmpty)
            return;
        var batch = _pending;
        _pending = new SettingsBatch();
        if (_writer is null || _closed)
            return;
        _writer.Enqueue(batch);
        _handedSinceFlush = true;
    }

    /// <summary>
    /// Hands over what this frame changed so far and blocks until everything handed over is on disk.
    /// False when something could not be stored (the reason is logged).
    /// </summary>
    public bool Flush()
    {
        EndFrame();
        if (_writer is null || _closed || !_handedSinceFlush)
            return _writer is null || !_writer.HasFailed;
        _handedSinceFlush = false;
        var ok = _writer.FlushAndWait();
        _writer.ReportFailures();
        return ok;
    }

    /// <summary>The explicit durable save that game code asks for.</summary>
    public void Save() => Flush();

    /// <summary>
    /// Closes the file as a process killed at this moment leaves it: what earlier frames handed over is stored,
    /// the frame in progress is lost.
    /// </summary>
    public void DisposeLosingFrame()
    {
        _pending = new SettingsBatch();
        Dispose();
    }

    /// <summary>Stores what is left and closes the file; later changes live in memory only.</summary>
    public void Dispose()
    {
        if (_writer is null || _closed)
            return;
        Flush();
        _closed = true;
        _writer.Dispose();
    }
}
