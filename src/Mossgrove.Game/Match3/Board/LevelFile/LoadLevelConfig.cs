using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Finds and reads level files "Level{N}.tvconfig" in the shipped asset folder. A missing or unreadable file
/// yields no record; nothing here throws.
/// </summary>
public static class LoadLevelConfig
{
    public static string GetLevelsDirectory(string gameMode, string? variant) =>
        string.IsNullOrEmpty(variant)
            ? Resources.AssetRoot + $"/{gameMode}/Levels/"
            : Resources.AssetRoot + $"/{gameMode}_{variant}/Levels/";

    public static string GetLevelPath(string gameMode, int levelIndex, string? variant) =>
        GetLevelsDirectory(gameMode, variant) + $"Level{levelIndex}.tvconfig";

    public static T? LoadLevel<T>(string gameMode, int levelIndex, string? variant = null) where T : ConfigFile =>
        LoadLevelWebRequest<T>(GetLevelPath(gameMode, levelIndex, variant));

    /// <summary>Steps the read to its end on this frame; the main thread waits for the file.</summary>
    public static T? LoadLevelWebRequest<T>(string path) where T : ConfigFile
    {
        var request = new LevelRequest(typeof(T), path);
        while (request.MoveNext())
        {
            if (request.Current is true)
                continue;
            return request.Current as T;
        }
        return null;
    }

    public static T? LoadLevelFilesystem<T>(string path) where T : ConfigFile =>
        File.Exists(path) ? LevelFileJson.TryParse(typeof(T), ReadText(path) ?? "", path) as T : null;

    public static bool HasLevel(string gameMode, int levelIndex) => LoadLevel<LevelConfigFile>(gameMode, levelIndex) is not null;

    public static bool HasPreviousLevel(string gameMode, int levelIndex) => HasLevel(gameMode, levelIndex - 1);

    public static bool HasNextLevel(string gameMode, int levelIndex) => HasLevel(gameMode, levelIndex + 1);

    public static int GetNumLevels(string gameMode, string? variant)
    {
        var folder = GetLevelsDirectory(gameMode, variant);
        return Directory.Exists(folder) ? Directory.GetFiles(folder, "*.tvconfig").Length : 0;
    }

    public static void SaveLevel(ConfigFile record, string gameMode, int levelIndex, string? variant) =>
        record.SaveToFile(GetLevelPath(gameMode, levelIndex, variant));

    private static string? ReadText(string path)
    {
        try
        {
            // Read as bytes and decoded here: the framework's text reader costs more on its first use than the whole
            // file, and a level is often the first text a process reads. A file that opens with a mark of another
            // encoding goes to the reader, which knows them all.
            var bytes = File.ReadAllBytes(path);
            if (bytes is [0xFE, 0xFF, ..] or [0xFF, 0xFE, ..] or [0x00, 0x00, 0xFE, 0xFF, ..])
                return File.ReadAllText(path);
            var skip = bytes is [0xEF, 0xBB, 0xBF, ..] ? 3 : 0;
            return System.Text.Encoding.UTF8.GetString(bytes, skip, bytes.Length - skip);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// The read as a routine: it yields true while the file is still coming, then the parsed record once, then
    /// ends. A failed read ends without a value.
    /// </summary>
    private sealed class LevelRequest : IEnumerator
    {
        private enum Phase { Start, Waiting, Delivered, Finished }

        private readonly Type _recordType;
        private readonly string _path;
        private Phase _phase;
        private string? _text;

        public LevelRequest(Type recordType, string path)
        {
            _recordType = recordType;
            _path = path;
        }

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            switch (_phase)
            {
                case Phase.Start:
                    _text = File.Exists(_path) ? ReadText(_path) : null;
                    _phase = Phase.Waiting;
                    return Check();
                case Phase.Waiting:
                    return Check();
                case Phase.Delivered:
                    Current = null;
                    _phase = Phase.Finished;
                    return false;
                default:
                    return false;
            }
        }

        private bool Check()
        {
            var record = _text is null ? null : LevelFileJson.TryParse(_recordType, _text, _path);
            if (record is null)
            {
                Current = null;
                _phase = Phase.Finished;
                return false;
            }
            Current = record;
            _phase = Phase.Delivered;
            return true;
        }

        public void Reset() => throw new NotSupportedException("A level read cannot be rewound");
    }
}
