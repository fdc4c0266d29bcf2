using Mossgrove.Engine;

namespace Mossgrove.Platform;

public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailableOther,
}

/// <summary>The crash-log service: a start-up check, then exceptions recorded against the app.</summary>
public interface ICrashLogService
{
    /// <summary>Answers on a later frame; may throw while the check is being started.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void RecordException(Exception exception);
}

/// <summary>Keeps crash reports in "services/crash-log.jsonl" in the data folder.</summary>
public sealed class LocalCrashLog(JsonLinesFile record) : LocalService(record), ICrashLogService
{
    /// <summary>Tests: the answer the check gives.</summary>
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    public async Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        ThrowIfFailing();
        await GameTask.NextFrame();
        return Status;
    }

    public void RecordException(Exception exception) =>
        Record.Append("exception", new Dictionary<string, object?>
        {
            ["type"] = exception.GetType().FullName,
            ["message"] = exception.Message,
            ["stack"] = exception.StackTrace,
        });
}
