using Mossgrove.Engine;

namespace Mossgrove.Debug;

/// <summary>
/// An on-screen list of numbered log lines, at most <see cref="MessageLimit"/>, the oldest leaving first. The
/// numbering is shared by every logger and counts on across scenes for the whole run.
/// </summary>
public class InGameDebugLogger : SceneActor
{
    private static int _messageLimit = 30;
    private static int _numerification = 1;

    private SceneNode? _content;
    private Func<SceneNode, TextRenderer>? _debugTextTemplate;

    public static InGameDebugLogger? Instance { get; private set; }

    static InGameDebugLogger() => Statics.Register(() =>
    {
        Instance = null;
        _numerification = 1;
    });

    public static int MessageLimit => _messageLimit;

    /// <summary>The node whose children are the lines, oldest first.</summary>
    public SceneNode? Content => _content;

    /// <summary>Sets the lines' parent and how one line is made under it.</summary>
    public void Configure(SceneNode content, Func<SceneNode, TextRenderer> lineTemplate)
    {
        _content = content;
        _debugTextTemplate = lineTemplate;
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    public virtual void PostMessage(string message)
    {
        var text = string.Format("({0}) {1}", _numerification, message);
        if (_content != null && _debugTextTemplate is not null)
        {
            var line = _debugTextTemplate(_content);
            line.Text = text;
            if (_content.Children.Count(c => c != null) > MessageLimit)
                DestroyImmediate(_content.GetChild(0));
        }
        _numerification++;
    }

    private static void DestroyImmediate(SceneNode node) => World.Current.DestroyImmediate(node);
}
