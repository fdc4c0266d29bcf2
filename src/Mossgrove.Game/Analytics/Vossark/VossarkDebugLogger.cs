/*
 * Keeps one scene actor reachable through Instance: Awake claims the slot or destroys the
 * newcomer's node, and OnDestroy releases it. LogMessage drops every severity but ERROR. The
 * stored-message methods share one null list, so reading returns null and clearing or posting has
 * no effect.
 */
using Mossgrove.Debug;
using Mossgrove.Engine;

namespace Mossgrove.Analytics;

/// <summary>The client's debug-log poster: errors reach the engine log; the tracker operations are not wired to a tracker.</summary>
public sealed class VossarkDebugLogger : SceneActor, IInGameDebugLogPoster
{
    // Nothing fills the list in this game, so it stays absent and no stored message exists.
    private List<string>? _storedMessages = null;

    static VossarkDebugLogger() => Statics.Register(() => Instance = null);

    public static VossarkDebugLogger? Instance { get; private set; }

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Destroy(Node);
            return;
        }
        Instance = this;
        // The topmost ancestor is what gets kept, so this also works for a nested node; one
        // without a parent is its own root.
        var root = Node;
        while (root.Parent is not null)
            root = root.Parent;
        World.Current.Scenes.KeepAcrossLoads(root);
    }

    protected override void OnDestroy()
    {
        // A duplicate turned away in Awake is not Instance, so its destruction leaves the
        // reference to the surviving poster alone.
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    public void LogMessage(string logCode, string message, MessageType messageType)
    {
        if (messageType == MessageType.ERROR)
            Log.Error(logCode + message);
    }

    public void AddStoredMessage(string message) { }

    public List<string>? GetStoredMessages() => _storedMessages;

    public void ClearStoredMessages() => _storedMessages?.Clear();

    public void DoClearStoreMessages()
    {
        if (InGameDebugLogger.Instance == null || _storedMessages is not { Count: > 0 })
            return;
        foreach (var message in _storedMessages)
            InGameDebugLogger.Instance.PostMessage(message);
        _storedMessages.Clear();
    }

    public void LogToBugTracker(string message, IDictionary<string, object?> metaData) { }

    public void LogToBugTracker(Exception e, MessageType messageSeverity) { }
}
