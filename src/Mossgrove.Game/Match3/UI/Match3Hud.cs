using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The level screen around the board: goals panel, mascot and moves panel along the top, the powerup bar at the
/// bottom, all on the level's canvas; the garden stands behind the board and follows its camera.
/// </summary>
public sealed partial class Match3Hud : SceneActor, Tutorial.ILessonLandmarks
{
    private Camera2D? _camera;
    private SceneNode _garden = null!;
    private SceneNode _screen = null!;
    private Canvas _canvas = null!;

    public void Follow(Camera2D camera) => _camera = camera;

    /// <summary>The display that flies matched goal pieces up to the goal panel.</summary>
    public FlyingPieceUISpawner FlyingPieces { get; private set; } = null!;

    /// <summary>The level's own settings button; it opens the settings menu.</summary>
    public RectBox SettingsButton { get; private set; } = null!;

    /// <summary>Slides the top or the bottom of the screen away and back (the board view's interface triggers).</summary>
    public Animator Steps { get; private set; } = null!;

    /// <summary>The screen's look for hard and very hard levels.</summary>
    public LevelDifficultyUISwapper DifficultySkin { get; private set; } = null!;

    protected override void OnDestroy() => ConsumablesScreen.NotOn(_screen);

    protected override void LateUpdate()
    {
        // Built hidden: the level's scene comes in under the loading screen, which stays a few frames more while the
        // board is made and the old scene leaves; the panels and buttons show once it has gone, not over it.
        var shown = Core.LoadingScreenUI.Instance is null;
        if (_canvas.Enabled != shown)
            _canvas.Enabled = shown;
        Fit();
        FitBar();
        MakeWayForLesson();
    }

    /// <summary>Keeps the garden filling the camera's view, 100 surface pixels to a unit.</summary>
    public void Fit()
    {
        if (_camera == null)
            return;
        var k = 2 * _camera.OrthographicSize / Screen.Height * 100;
        var at = _camera.Node.Position;
        _garden.Position = new Point3(at.X, at.Y, 0);
        _garden.LocalScale = new Point3(k, k, 1);
    }

    public static Match3Hud Build(SceneNode parent)
    {
        var hud = parent.AddComponent<Match3Hud>();
        hud._garden = new SceneNode("Garden", parent);
        hud._garden.Sprite("backgrounds/level", "Background", 0, "Background");

        var canvas = Kit.Screen("LevelHud", order: 0);
        canvas.Enabled = false;
        hud._canvas = canvas;
        canvas.Node.SetParent(parent, false);
        canvas.Node.AddComponent<CanvasRaycaster>();
        var screen = canvas.Box;
        var goals = LevelGoalsUI.Template.Instantiate(screen.Node);
        goals.Node.Name = LevelGoalsUI.PanelName;
        Pin(goals.Node, new Point2(0, 1), new Point2(30, -76));
        var character = Kit.Box(screen.Node, "Character", new Point2(252, 252));
        Pin(character.Node, new Point2(0.5f, 1), new Point2(52, -40));
        character.Node.AddComponent<CharacterUIController>();
        var moves = MovesRemainingUI.Template.Instantiate(screen.Node);
        Pin(moves.Node, new Point2(1, 1), new Point2(-30, -76));

        hud._panels = new[] { goals.Node.GetComponent<RectBox>()!, moves.Node.GetComponent<RectBox>()! };
        hud.DifficultySkin = SkinsFor(parent, goals.Node.GetComponent<Image>()!, moves.Node.GetComponent<Image>()!);

        var bar = Kit.Box(screen.Node, "PowerupBar", new Point2(1080, BarHeight));
        Pin(bar.Node, new Point2(0.5f, 0), new Point2(0, BarLowest));
        hud._bar = bar;
        var manager = bar.Node.AddComponent<PowerupManager>();
        manager.Add(PowerupUI.Build(bar.Node, ConsumableType.HAMMER, "hud/button_hammer", -405));
        manager.Add(PowerupUI.Build(bar.Node, ConsumableType.SWEEP_HORIZONTAL, "hud/button_row", -135));
        manager.Add(PowerupUI.Build(bar.Node, ConsumableType.SWEEP_VERTICAL, "hud/button_column", 135));
        manager.Add(PowerupUI.Build(bar.Node, ConsumableType.SHUFFLE, "hud/button_shuffle", 405));
        // The popup covers the whole screen, so it hangs from the screen rather than from the bar.
        manager.ShopPopupTemplate = _ => PowerupShopPopup.Template.Instantiate(screen.Node);
        manager.DisablePowerupButtons();

        var gear = Kit.IconButton(screen.Node, "SettingsButton", "icons/settings_gear");
        hud.SettingsButton = gear.Node.GetComponent<RectBox>()!;
        UI.InGameSettingsMenuController.Corner(hud.SettingsButton, 0);
        hud.Steps = hud.BuildSteps(screen.Node,
            new[] { goals.Node.GetComponent<RectBox>()!, character, moves.Node.GetComponent<RectBox>()!, hud.SettingsButton }, new[] { bar });
        // Over the whole interface but under the flights, so that its dark frame also covers the settings button.
        hud._screen = screen.Node;
        ConsumablesScreen.MakeWhenChosen(screen.Node);
        var flights = Kit.Box(screen.Node, "FlyToUI");
        flights.Stretch();
        flights.Node.AddComponent<FlyToUIParent>();
        hud.FlyingPieces = flights.Node.AddComponent<FlyingPieceUISpawner>();
        return hud;
    }

    /// <summary>Violet frames for a hard level, red ones for a very hard one.</summary>
    private static LevelDifficultyUISwapper SkinsFor(SceneNode parent, Image goals, Image moves)
    {
        var swapper = parent.AddComponent<LevelDifficultyUISwapper>();
        foreach (var (difficulty, suffix) in new[] { (GameModeBase.LevelDifficulty.MEDIUM, "medium"), (GameModeBase.LevelDifficulty.DIFFICULT, "difficult") })
        {
            swapper.Library.Add(new LevelDifficultySpriteLibrary
            {
                LevelDifficulty = difficulty,
                ImageSpritePairs =
                {
                    new LevelDifficultySpriteLibraryPair { GameImage = goals, SpriteAsset = UiStyle.Sprite("hud/goals_panel_" + suffix) },
                    new LevelDifficultySpriteLibraryPair { GameImage = moves, SpriteAsset = UiStyle.Sprite("hud/moves_panel_" + suffix) },
                },
            });
        }
        return swapper;
    }

    /// <summary>Anchors a box at a point of the screen with its own matching corner, then moves it.</summary>
    private static void Pin(SceneNode node, Point2 anchor, Point2 offset)
    {
        var box = node.GetComponent<RectBox>()!;
        box.AnchorAt(anchor);
        box.Pivot = anchor;
        box.AnchoredPosition = offset;
    }
}
