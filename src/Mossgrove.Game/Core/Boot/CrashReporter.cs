using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.Core;

/// <summary>
/// The crash reporter: who the player is and the breadcrumbs of significant steps, kept in
/// "services/crash-reporter.jsonl" in the data folder.
/// </summary>
public static class CrashReporter
{
    private static JsonLinesFile? _record;

    static CrashReporter() => Statics.Register(() => _record = null);

    public static bool Started => _record is not null;

    /// <summary>Starts with the player as user (the two other user fields empty) and release stage "production".</summary>
    public static void Start(string userId)
    {
        _record = LocalRecords.Open("crash-reporter.jsonl");
        _record.Append("start", new Dictionary<string, object?>
        {
            ["userId"] = userId,
            ["userEmail"] = "",
            ["userName"] = "",
            ["releaseStage"] = "production",
        });
    }

    /// <summary>A breadcrumb of a kind: "state", "log", "request", "navigation" or "error".</summary>
    public static void LeaveBreadcrumb(string message, string kind = "log") =>
        _record?.Append("breadcrumb", new Dictionary<string, object?> { ["message"] = message, ["type"] = kind });

    /// <summary>A breadcrumb with metadata, its entries kept in the given order.</summary>
    public static void LeaveBreadcrumb(string message, IEnumerable<KeyValuePair<string, object?>> metadata, string kind = "log") =>
        _record?.Append("breadcrumb", new Dictionary<string, object?> { ["message"] = message, ["type"] = kind, ["metadata"] = new Dictionary<string, object?>(metadata) });

    /// <summary>Reports an error the game handled, with severity "info", "warning" or "error".</summary>
    public static void Notify(Exception error, string severity = "error") =>
        _record?.Append("handled-error", new Dictionary<string, object?> { ["type"] = error.GetType().Name, ["message"] = error.Message, ["severity"] = severity });

    /// <summary>Reports an error the game handled under a title of its own, with its message and stack trace.</summary>
    public static void Report(string title, string message, string stackTrace) =>
        _record?.Append("handled-error", new Dictionary<string, object?> { ["title"] = title, ["message"] = message, ["stack"] = stackTrace, ["severity"] = "error" });
}
