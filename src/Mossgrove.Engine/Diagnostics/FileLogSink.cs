/*
 * Stamps each log line with a time and level letter and appends it to one file. Write does the
 * size check, any rotation and the append under a single lock, which Dispose also takes, so
 * neither can change the stream in the middle of a write.
 */
using System.Text;

namespace Mossgrove.Engine;

/// <summary>
/// Writes the log to a file that never grows past its limit: when full it becomes "name.old.log"
/// (replacing the previous one) and a fresh file begins.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly object _gate = new();
    private readonly string _path;
    private readonly long _maxBytes;
    private readonly Func<DateTime> _now;
    private FileStream? _stream;

    public FileLogSink(string path, long maxBytes, Func<DateTime> now)
    {
        _path = path;
        _maxBytes = maxBytes;
        _now = now;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        Open();
    }

    public string Path => _path;

    public void Write(LogLevel level, string line)
    {
        // Encoded first because the limit counts UTF-8 bytes, not characters.
        var bytes = Encoding.UTF8.GetBytes($"{_now():yyyy-MM-dd HH:mm:ss.fff} {Letter(level)} {line}\n");
        lock (_gate)
        {
            // After Dispose, lines are dropped silently.
            if (_stream is null)
                return;
            // With a limit of 1000 and 950 bytes written, a 50-byte line still fits; 51 bytes
            // rotates first.
            if (_stream.Length + bytes.Length > _maxBytes)
                Rotate();
            _stream.Write(bytes, 0, Math.Min(bytes.Length, (int)_maxBytes));
            _stream.Flush();
        }
    }

    private static char Letter(LogLevel level) => level switch
    {
        LogLevel.Error => 'E',
        LogLevel.Warning => 'W',
        _ => 'I',
    };

    /// <summary>
    /// Append keeps an earlier run's lines, and they count towards the limit.
    /// </summary>
    private void Open() =>
        _stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);

    private void Rotate()
    {
        _stream?.Dispose();
        var old = System.IO.Path.ChangeExtension(_path, ".old.log");
        File.Move(_path, old, overwrite: true);
        Open();
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stream?.Dispose();
            _stream = null;
        }
    }
}
