using Mossgrove.Debug;

namespace Mossgrove.Server;

/// <summary>
/// The handler is a debug-log poster in name only: it writes its own lines through <see cref="LogMessage(string, LogType)"/>,
/// stores none, and forwards nothing to a bug tracker. Calling the poster's logging operations is a mistake and says so.
/// </summary>
public partial class NakamaHandler : IInGameDebugLogPoster
{
    private readonly List<string> _storedMessages = new();

    void IInGameDebugLogPoster.LogMessage(string logCode, string message, MessageType messageType) =>
        throw new NotImplementedException("The game-server handler posts no debug lines");

    void IInGameDebugLogPoster.AddStoredMessage(string message) { }

    List<string>? IInGameDebugLogPoster.GetStoredMessages() => _storedMessages;

    void IInGameDebugLogPoster.ClearStoredMessages() => _storedMessages.Clear();

    void IInGameDebugLogPoster.LogToBugTracker(string message, IDictionary<string, object?> metaData) =>
        throw new NotImplementedException("The game-server handler reports nothing to a bug tracker");

    void IInGameDebugLogPoster.LogToBugTracker(Exception e, MessageType messageSeverity) =>
        throw new NotImplementedException("The game-server handler reports nothing to a bug tracker");
}
