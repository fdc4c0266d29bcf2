namespace Mossgrove.Debug;

/// <summary>A component that posts debug lines and may forward them to a bug tracker.</summary>
public interface IInGameDebugLogPoster
{
    void LogMessage(string logCode, string message, MessageType messageType);

    void AddStoredMessage(string message);

    List<string>? GetStoredMessages();

    void ClearStoredMessages();

    void LogToBugTracker(string message, IDictionary<string, object?> metaData);

    void LogToBugTracker(Exception e, MessageType messageSeverity);
}
