using Mossgrove.Engine;
using Newtonsoft.Json;
using static Mossgrove.Core.ISaveData;

namespace Mossgrove.Core;

/// <summary>
/// One record in one JSON file of the data folder, loaded on first use. A save replaces the file through a
/// temporary one, so a crash or a full disk leaves the old copy; a file that cannot be read is kept aside and
/// a new record takes its place, so nothing overwrites what may still be recovered.
/// </summary>
public partial class SaveData_ObjectJsonFile<T> : ISaveData_File where T : class, ISaveData_Object, new()
{
    private readonly string? _filePath;
    private readonly JsonSerializerSettings _jsonSettings;
    private T? _value;
    private bool _dirty;
    private bool _loaded;
    private SafeFile? _ownFolder;

    /// <param name="filePath">Another folder than the data folder; a relative one lies inside the data folder.</param>
    public SaveData_ObjectJsonFile(string fileName, IList<JsonConverter>? converters, bool convertEnumToString = false, string? filePath = null)
    {
        FileName = fileName;
        _filePath = string.IsNullOrEmpty(filePath) ? null : filePath;
        _jsonSettings = SerializeJSON.CreateSettings(converters, convertEnumToString);
    }

    public string FileName { get; set; }

    public T Value
    {
        get
        {
            if (!_loaded)
                Load();
            return _value!;
        }
    }

    public int DataVersion
    {
        get => Value.DataVersion;
        set => Value.DataVersion = value;
    }

    public int FormatVersion
    {
        get => Value.FormatVersion;
        set => Value.FormatVersion = value;
    }

    public bool Dirty() => _dirty;

    public void MarkDirty()
    {
        if (!_loaded)
            Log.Error($"[{typeof(T).Name}] Save Data has been modified before it was loaded. These changes will be lost");
        _dirty = true;
    }

    public void Load()
    {
        var files = Files;
        var text = files.ReadText(FileName);
        if (text is not null)
        {
            var read = SerializeJSON.FromJson<T>(text);
            if (read is not null)
            {
                Store(read);
                return;
            }
            files.KeepAside(FileName, $"it holds no {typeof(T).Name}");
        }
        CreateNew();
    }

    public void Save()
    {
        if (!_loaded)
            return;
        Files.WriteText(FileName, SerializeJSON.ToJson(_value));
        _dirty = false;
        Log.Info($"[{typeof(T).Name}] Saved");
    }

    /// <summary>The text <see cref="Save"/> would write; null when nothing is loaded.</summary>
    public string? GetRawData() => _loaded ? SerializeJSON.ToJson(_value) : null;

    public void ReportMigrationError(string message) =>
        MigrationException.DefaultReportMigrationError("[SaveData] MigrationError " + message);

    /// <summary>
    /// The data folder's files, or the named folder's. Either way the settings store is flushed before a file
    /// is replaced, so settings never lag a save.
    /// </summary>
    private SafeFile Files
    {
        get
        {
            var world = World.Current;
            if (_filePath is null)
                return world.Files ?? throw new InvalidOperationException($"No data folder is open for {FileName}");
            if (_ownFolder is null)
            {
                var folder = Path.IsPathRooted(_filePath) || world.Files is null ? _filePath : world.Files.Resolve(_filePath);
                _ownFolder = new SafeFile(folder);
                _ownFolder.Replacing += () => World.Current.Settings.Flush();
            }
            return _ownFolder;
        }
    }

    private void Store(T value)
    {
        _value = value;
        _loaded = true;
    }

    private void CreateNew()
    {
        var fresh = new T();
        Store(fresh);
        fresh.AssignCurrentVersions();
    }
}
