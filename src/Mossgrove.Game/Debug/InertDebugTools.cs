using Mossgrove.Engine;

namespace Mossgrove.Debug;

/// <summary>The print dialog is switched off: it removes its node as soon as it wakes, so no instance exists.</summary>
public sealed class SenorDebugPrintDialog : SceneActor
{
    public static SenorDebugPrintDialog? Instance { get; private set; }

    static SenorDebugPrintDialog() => Statics.Register(() => Instance = null);

    private Canvas? _canvas;
    private KeyCode _debugKey = KeyCode.F1;
    private SceneNode? _contentTrans;

    public KeyCode DebugKey => _debugKey;

    /// <summary>Authoring: the dialog's canvas and the parent of its lines.</summary>
    public void Configure(Canvas canvas, SceneNode content) => (_canvas, _contentTrans) = (canvas, content);

    protected override void Awake() => Destroy(Node);

    public void Show()
    {
        if (_canvas is { Enabled: false })
            _canvas.Enabled = true;
    }

    public void Hide()
    {
        if (_canvas is { Enabled: true })
            _canvas.Enabled = false;
    }

    public void Toggle()
    {
        if (_canvas is { Enabled: true })
            Hide();
        else
            Show();
    }

    public void Clear()
    {
        foreach (var line in _contentTrans?.Children.ToArray() ?? Array.Empty<SceneNode>())
            Destroy(line);
    }

    public void PostMessage(string message)
    {
    }

    public void LogMessage(string message, MessageType messageType)
    {
    }
}

/// <summary>The frame-rate display is switched off: it removes its node as soon as it wakes.</summary>
public sealed class DebugLogFPS_UI : SceneActor
{
    protected override void Awake() => Destroy(Node);
}

public static class DebugMode
{
    public static bool IsDebugMode() => false;
}

/// <summary>Keeps the node it governs hidden every frame: debug buttons never show.</summary>
public sealed class DebugButton : SceneActor
{
    private SceneNode? _sceneNode;

    public SceneNode? Governed
    {
        get => _sceneNode;
        set => _sceneNode = value;
    }

    public bool IsVisible() => false;

    protected override void Update()
    {
        if (_sceneNode != null)
            _sceneNode.SetActive(false);
    }
}

/// <summary>One for the run; a second copy removes its node.</summary>
public sealed class DebugButtonsManager : SceneActor
{
    public static DebugButtonsManager? Instance { get; private set; }

    static DebugButtonsManager() => Statics.Register(() => Instance = null);

    public bool ShowButtons { get; set; } = true;

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Destroy(Node);
            return;
        }
        Instance = this;
        World.Current.Scenes.KeepAcrossLoads(Node);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }
}
