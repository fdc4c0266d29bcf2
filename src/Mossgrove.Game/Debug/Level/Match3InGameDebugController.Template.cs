using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.UI;

namespace Mossgrove.Debug;

/// <summary>
/// The level's developer screen: a button in the corner opposite the settings gear, and four panels off the screen's
/// edges that slide in — navigation and the forced end (top), the level select and the magic finger with the board
/// triggers (below it), and the log view (bottom).
/// </summary>
public sealed partial class Match3InGameDebugController
{
    public const string BUTTON = "LevelDebugButton";
    // Over the level's interface and its settings, under the end-of-level dialogs, which must stay reachable.
    public const int SortingOrder = 15;
    private const float PanelHeight = 250;
    private static readonly Point2 PanelButton = new(136, 96);

    // The strips from the top leave the right edge free, where the button that opens and closes them stays reachable.
    private const float ButtonLane = 150;

    /// <summary>Puts the panel and the board triggers into the level being built, when the developer tools are on.</summary>
    public static Match3InGameDebugController? Install()
    {
        if (!DeveloperTools.Enabled)
            return null;
        var canvas = Kit.Screen("LevelDeveloperPanel", SortingOrder);
        canvas.Box.SizeDelta = new Point2(Screen.SurfaceWidth, Screen.SurfaceHeight);
        canvas.Node.AddComponent<CanvasRaycaster>();
        canvas.Node.SetActive(false);
        var panel = canvas.Node.AddComponent<Match3InGameDebugController>();
        panel.Build(canvas.Node);
        var triggers = new SceneNode("BoardTriggers");
        triggers.AddComponent<DebugPlaceObstacle>();
        triggers.AddComponent<DebugReplacePiece>();
        triggers.AddComponent<DebugSpawnPowerup>();
        triggers.AddComponent<DebugKeys>();
        triggers.AddComponent<DebugTiles>();
        if (DebugMatch3Freeze.Instance == null)
            new SceneNode("DebugMatch3Freeze").AddComponent<DebugMatch3Freeze>();
        canvas.Node.SetActive(true);
        return panel;
    }

    private void Build(SceneNode root)
    {
        var toggle = Kit.IconButton(root, BUTTON, Icons.Hammer, new Point2(110, 110));
        var box = toggle.Node.GetComponent<RectBox>()!;
        box.AnchorAt(new Point2(1, 1));
        box.Pivot = new Point2(1, 1);
        box.AnchoredPosition = new Point2(-18, -260);
        toggle.OnClick.AddListener(AnimateDebugPanel);

        _debugPanel = Strip(root, "DebugPanel", top: true);
        Buttons(_debugPanel.Node, 0, ("<", "DebugPreviousLevel", GoToPreviousLevel), ("Reload", "DebugReloadLevel", ReloadLevel),
            (">", "DebugNextLevel", GoToNextLevel), ("Level", "DebugOpenLevelSelect", OpenLevelSelect), ("Win", "DebugWinLevel", WinLevel),
            ("Lose", "DebugLoseLevel", LoseLevel));
        Buttons(_debugPanel.Node, 1, ("Finger", "DebugOpenMagicFinger", OpenMagicFingerSelect), ("Log", "DebugOpenLog", OpenLogView),
            ("Disco", "DebugToggleSuperDisco", ToggleSuperDiscoBall), ("Swipe", "DebugChangeSwipeMode", ChangeSwipeMode),
            ("Swipe -", "DebugDecreaseSwipe", DecreaseSwipeDistance), ("Swipe +", "DebugIncreaseSwipe", IncreaseSwipeDistance));
        _toggleSuperDiscoBallText = _debugPanel.Node.Find("DebugToggleSuperDisco")!.GetComponentInChildren<Label>(true);

        _levelSelectPanel = Strip(root, "LevelSelectPanel", top: true);
        var page = new DebugPage(_levelSelectPanel.Node.AddComponent<UiGroup>(), Inner(_levelSelectPanel));
        _levelSelectInput = page.Row("Level", "DebugLevelField", ("Go", "DebugLoadLevel", LoadLevel));

        _magicFingerSelectPanel = Strip(root, "MagicFingerPanel", top: true);
        Buttons(_magicFingerSelectPanel.Node, 0, ("Burst", "DebugFingerBurst", () => OnPieceChangeMode(1)), ("Colour", "DebugFingerColour", () => OnPieceChangeMode(2)),
            ("Read", "DebugFingerRead", () => OnPieceChangeMode(3)), ("State", "DebugPrintInputState", PrintInputState), ("Exit", "DebugExitFinger", ExitPieceChangeMode),
            ("Replay", "DebugReplayDestruction", () => DebugMatch3Freeze.Instance?.Run()));
        Buttons(_magicFingerSelectPanel.Node, 1, ("Rocket |", "DebugSpawnVerticalRocket", () => Spawn(PieceType.ROCKET_VERTICAL)),
            ("Rocket -", "DebugSpawnHorizontalRocket", () => Spawn(PieceType.ROCKET_HORIZONTAL)), ("Bomb", "DebugSpawnBomb", () => Spawn(PieceType.BOMB)),
            ("Crate", "DebugPlaceCrate", PlaceCrate), ("Gummy", "DebugReplaceWithGummy", ReplaceWithGummy));

        _viewLogPanel = Strip(root, "LogPanel", top: false);
        var log = Inner(_viewLogPanel);
        var layout = log.Node.AddComponent<VerticalLayout>();
        layout.ControlChildHeight = false;
        layout.ForceExpandChildHeight = false;
        layout.Spacing = 2;
        _loggerScrollRect = log;
        _debugTextTemplate = parent =>
        {
            var line = Kit.Label(Kit.Box(parent, "Line", new Point2(Screen.SurfaceWidth - 120, 40)).Node, "", TextSize.Note, Rgba.Clear, UiStyle.TextDark);
            line.Alignment = UiAlignment.Left;
            return line;
        };
    }

    /// <summary>The board triggers act at the centre of the board, the cell a developer watches.</summary>
    private static CellPos Centre() => Board.Instance is { } board ? new CellPos(board.Width / 2, board.Height / 2) : CellPos.Zero;

    private static void Spawn(PieceType type)
    {
        if (Find<DebugSpawnPowerup>() is { } tool)
        {
            tool.BoardPos = Centre();
            tool.Kind = type;
            tool.RunFlag = true;
        }
    }

    private static void PlaceCrate()
    {
        if (Find<DebugPlaceObstacle>() is { } tool)
        {
            tool.BoardPos = Centre();
            tool.RunFlag = true;
        }
    }

    private static void ReplaceWithGummy()
    {
        if (Find<DebugReplacePiece>() is { } tool)
        {
            tool.Position = Centre();
            tool.RunFlag = true;
        }
    }

    private static T? Find<T>() where T : SceneActor => World.Current.Scenes.ActiveScene.FindAll<T>().FirstOrDefault();

    /// <summary>A cream strip in a gold frame across the screen, parked just past the top or bottom edge.</summary>
    private static RectBox Strip(SceneNode root, string name, bool top)
    {
        var frame = Kit.Image(root, name, UiStyle.FrameGold, new Point2(Screen.SurfaceWidth - (top ? ButtonLane : 0) - 20, PanelHeight));
        frame.Box.AnchorAt(new Point2(top ? 0 : 0.5f, top ? 1 : 0));
        frame.Box.Pivot = new Point2(top ? 0 : 0.5f, top ? 0 : 1);
        frame.Box.AnchoredPosition = new Point2(top ? 10 : 0, 0);
        var cream = Kit.Image(frame.Node, "Panel", UiStyle.PanelCream);
        cream.Box.Stretch(UiStyle.FrameInset, UiStyle.FrameInset, UiStyle.FrameInset, UiStyle.FrameInset);
        cream.RaycastTarget = false;
        return frame.Box;
    }

    private static RectBox Inner(RectBox strip)
    {
        var inner = Kit.Box(strip.Node, "Content");
        inner.Stretch(40, 30, 40, 30);
        return inner;
    }

    // The switch's caption grows to "Super Disco Ball OFF": it takes the room the two short swipe steps leave.
    private static readonly Dictionary<string, float> Widths = new()
    {
        ["DebugToggleSuperDisco"] = 212,
        ["DebugDecreaseSwipe"] = 98,
        ["DebugIncreaseSwipe"] = 98,
    };

    private static void Buttons(SceneNode strip, int row, params (string Caption, string Name, Action Click)[] buttons)
    {
        var x = 36f;
        for (var i = 0; i < buttons.Length; i++)
        {
            var width = Widths.GetValueOrDefault(buttons[i].Name, PanelButton.X);
            var button = Kit.Button(strip, buttons[i].Caption, i >= 4 && row == 0 ? ButtonStyle.Orange : ButtonStyle.Teal, new Point2(width, PanelButton.Y));
            button.Node.Name = buttons[i].Name;
            button.OnClick.AddListener(buttons[i].Click);
            var b = button.Node.GetComponent<RectBox>()!;
            b.AnchorAt(new Point2(0, 1));
            b.Pivot = new Point2(0, 1);
            b.AnchoredPosition = new Point2(x, -22 - row * (PanelButton.Y + 10));
            x += width + 8;
            if (width > PanelButton.X)
            {
                // A long caption breaks into two lines over the plate, inside its rim.
                var label = button.Node.Find("Label")!.GetComponent<Label>()!;
                label.Wrap = true;
                label.Box.Stretch(16, 10, 16, 10);
            }
        }
    }
}
