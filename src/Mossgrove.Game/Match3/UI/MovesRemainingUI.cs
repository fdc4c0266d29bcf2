/*
 * Shows the moves left by asking the game mode on each update. The template builds the panel and
 * sets the label, which must happen before Awake, as that hides it. Update shows it again once the
 * mode is loaded.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The moves panel; its number shows once the level is loaded.</summary>
public sealed class MovesRemainingUI : SceneActor
{
    private static MovesRemainingUI? _instance;

    static MovesRemainingUI() => Statics.Register(() => _instance = null);

    public static MovesRemainingUI? Instance => _instance;

    private Label _text = null!;

    /// <summary>
    /// Reads the label's own flag, so an inactive parent does not blank the count.
    /// </summary>
    public string Text => _text.Node.ActiveSelf ? _text.Text : "";

    protected override void Awake()
    {
        _instance = this;
        _text.Node.SetActive(false);
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    protected override void Update()
    {
        var mode = GameModeBase.Instance;
        // Leaves the label as it was: hidden before the first load, or holding its last count if
        // the mode goes away.
        if (mode == null || !mode.IsLoaded)
            return;
        _text.Node.SetActive(true);
        _text.Text = _number.Of(mode.GetMovesRemaining());
    }

    private readonly ShownNumber _number = new();

    public Point3 GetPosition() => _text.Node.Position;

    public static Template<MovesRemainingUI> Template { get; } = new("MovesPanel", (node, ui) =>
    {
        var panel = HudKit.Panel(node, "hud/moves_panel", new Point2(290, 228));
        HudKit.Ribbon(panel, "Moves");
        ui._text = HudKit.Text(node, "Moves", new Point2(240, 150), new Point2(0, -16), HudKit.MovesSize, Rgba.Clear, UiStyle.TextDark);
    });
}
