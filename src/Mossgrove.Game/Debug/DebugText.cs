using Mossgrove.Engine;

namespace Mossgrove.Debug;

/// <summary>
/// A transient on-screen text for developer messages. Showing is switched off, so the text stays hidden; it
/// still hides itself when its time runs out.
/// </summary>
public sealed class DebugText : SceneActor
{
    public const float SHOW_TIME = 3.0f;

    private TextRenderer? _text;
    private float _showTimeRemaining;

    public static DebugText? Instance { get; private set; }

    static DebugText() => Statics.Register(() => Instance = null);

    protected override void Awake()
    {
        Instance = this;
        _text ??= Node.GetComponentInChildren<TextRenderer>(true);
        Hide();
    }

    /// <summary>Switched off: the messages of the cheat tools have no visible effect.</summary>
    public void Show(string text, float showTime)
    {
    }

    public void Hide()
    {
        if (_text != null)
            _text.Node.SetActive(false);
    }

    protected override void Update()
    {
        if (_text == null || !_text.Node.ActiveSelf)
            return;
        _showTimeRemaining -= Clock.DeltaTime;
        if (_showTimeRemaining <= 0)
            Hide();
    }
}
