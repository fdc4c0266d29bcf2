using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The moves panel; its number shows once the level is loaded.</summary>
public sealed class MovesRemainingUI : SceneActor
{
    private static MovesRemainingUI? _instance;

    static MovesRemainingUI() => Statics.Register(() => _instance = null);

    public static MovesRemainingUI? Instance => _instance;

    private TextRenderer _text = null!;

    public string Text => _text.Node.ActiveSelf ? _text.Text : "";

    protected override void Awake()
    {
        _instance = this;
        _text.Node.SetActive(false);
    }

    protected override void Update()
    {
        var mode = GameModeBase.Instance;
        if (mode == null || !mode.IsLoaded)
            return;
        _text.Node.SetActive(true);
        _text.Text = mode.GetMovesRemaining().ToString("N0");
    }

    public Point3 GetPosition() => _text.Node.Position;

    public static Template<MovesRemainingUI> Template { get; } = new("MovesPanel", (node, ui) =>
    {
        HudKit.Picture(node, "hud/moves_panel", 0, 0, 0, "Frame");
        HudKit.Picture(node, "hud/ribbon", 0, 1.2f, 2, "Ribbon");
        var title = HudKit.Text(node, "Title", 0, 1.22f, 2.2f, 0.6f, 0.42f, Rgba.White, 3);
        title.Text = "Moves";
        ui._text = HudKit.Text(node, "Moves", 0, -0.15f, 2.4f, 1.3f, 1.1f, HudKit.Brown, 4);
        ui._text.Style = ui._text.Style with { OutlineEm = 0, Shadow = false };
    });
}
