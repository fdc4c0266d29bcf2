using Mossgrove.Engine;

namespace Mossgrove.Debug;

/// <summary>A label that shows the tagged log of one kind when it starts, or says that the logger is missing.</summary>
public sealed class DebugLoggerView : SceneActor
{
    public const string MissingLoggerText = "The instance of DebugLogger you are trying to access is null!\nMaybe it was removed from ProgramStart?";

    private DebugLogger.DebugLogType _logType;
    private TextRenderer? _debugText;

    public DebugLogger.DebugLogType LogType
    {
        get => _logType;
        set => _logType = value;
    }

    protected override void Awake() => _debugText ??= Node.GetComponent<TextRenderer>();

    protected override void Start()
    {
        if (_debugText == null)
            return;
        var logger = DebugLogger.Instance;
        if (logger == null)
        {
            _debugText.Text = MissingLoggerText;
            return;
        }
        _debugText.Text = "";
        _debugText.Text = logger.GetDebugStringsFormatted(_logType) ?? "";
    }
}
