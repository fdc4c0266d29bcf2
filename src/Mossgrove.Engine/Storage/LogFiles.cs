namespace Mossgrove.Engine;

/// <summary>Points the log at a file of bounded size in the data folder's logs/ folder.</summary>
public static class LogFiles
{
    public const long DefaultMaxBytes = 2 * 1024 * 1024;

    /// <summary>
    /// Adds a sink writing logs/NAME.log, after the app's name (at most <paramref name="maxBytes"/>, plus one older file).
    /// Dispose the result to detach it. Null when the folder cannot be written: the game then logs nowhere on disk.
    /// </summary>
    public static string FilePath(string dataFolder) => Path.Combine(dataFolder, "logs", AppIdentity.FileStem + ".log");

    public static LogFileHandle? Attach(string dataFolder, IDeviceClock? clock = null, long maxBytes = DefaultMaxBytes)
    {
        var device = clock ?? new SystemClock();
        try
        {
            var sink = new FileLogSink(FilePath(dataFolder), maxBytes, () => device.UtcNow);
            Log.AddSink(sink);
            return new LogFileHandle(sink);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Log] No log file in {dataFolder}: {e.Message}");
            return null;
        }
    }
}

public sealed class LogFileHandle : IDisposable
{
    private readonly FileLogSink _sink;

    internal LogFileHandle(FileLogSink sink) => _sink = sink;

    public string Path => _sink.Path;

    public void Dispose()
    {
        Log.RemoveSink(_sink);
        _sink.Dispose();
    }
}
