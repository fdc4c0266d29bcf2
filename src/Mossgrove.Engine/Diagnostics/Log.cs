using System.Text.RegularExpressions;

namespace Mossgrove.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine log. Lines keep their authored prefixes; colour tags are stripped for the file.
/// Listeners see every line, which is how scenarios fail on an unexpected error.
/// </summary>
public static partial class Log
{
    private static readonly object Gate = new();
    private static readonly List<ILogSink> Sinks = new();

    public static event Action<LogLevel, string>? Logged;

    public static int ErrorCount { get; private set; }

    public static int WarningCount { get; private set; }

    /// <summary>Also echo lines to standard error (off by default; the file always gets them).</summary>
    public static bool EchoToConsole { get; set; }

    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Warning;

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
            Sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
            Sinks.Remove(sink);
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string? context = null) =>
        Write(LogLevel.Error, context is null ? exception.ToString() : $"{context}: {exception}");

    public static void ResetCounts()
    {
        lock (Gate)
        {
            ErrorCount = 0;
            WarningCount = 0;
        }
    }

    public static void Write(LogLevel level, string message)
    {
        var plain = StripTags(message);
        ILogSink[] sinks;
        lock (Gate)
        {
            if (level == LogLevel.Error)
                ErrorCount++;
            else if (level == LogLevel.Warning)
                WarningCount++;
            sinks = Sinks.ToArray();
        }
        foreach (var sink in sinks)
        {
            try
            {
                sink.Write(level, plain);
            }
            catch (IOException)
            {
                // A full disk must not take the game down with it.
            }
        }
        if (EchoToConsole && level >= ConsoleLevel)
            Console.Error.WriteLine($"{level.ToString().ToUpperInvariant()[0]} {plain}");
        Logged?.Invoke(level, plain);
    }

    [GeneratedRegex("</?color[^>]*>")]
    private static partial Regex ColourTag();

    public static string StripTags(string message) => message.Contains('<') ? ColourTag().Replace(message, "") : message;
}

public interface ILogSink
{
    void Write(LogLevel level, string line);
}
