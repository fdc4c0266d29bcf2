using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// What the level scene "Match3" is made of: the board with its camera, the level screen around it, input with
/// both swipe strategies, the goal and collection managers, match search and resolution with the cascade
/// driver, hints and the no-moves shuffle, the powerup factory, the obstacle factory and the level mode, which loads
/// the next level as soon as it wakes.
/// </summary>
public static class Match3Scene
{
    public const string SceneName = "Match3";

    /// <summary>Makes the level scene loadable by name.</summary>
    public static void RegisterScene() => SceneCatalog.Register(SceneName, scene => Build(scene), buildIndex: 4);

    /// <summary>Registers the mode's settings and catalogue; safe to call more than once.</summary>
    public static void RegisterContent()
    {
        Match3GameSettings.Register();
        BoosterAndPowerupSettings.Register();
    }

    /// <summary>Builds the level into the scene being loaded (its roots join it).</summary>
    public static GameModeMatch3 Build(Scene? scene = null)
    {
        RegisterContent();
        var managers = new SceneNode("Match3Managers");
        managers.AddComponent<GoalsManager>();
        var collection = managers.AddComponent<PieceCollectionManager>();
        collection.AddCollectSpawners();
        var obstacles = new SceneNode("Obstacles", managers).AddComponent<ObstacleFactory>();
        new SceneNode("Jelly", managers).AddComponent<JellyManager>();
        new SceneNode("Bursts", managers).AddComponent<BurstsDataManager>();
        new SceneNode("Mailboxes", managers).AddComponent<MailboxManager>();
        new SceneNode("Spawners", managers).AddComponent<GemSpawnObstacleManager>();
        new SceneNode("Gummies", managers).AddComponent<GummySpawnManager>();
        var swipes = new SceneNode("SwipeManager", managers);
        var swipeManager = swipes.AddComponent<SwipeManager>();
        new SceneNode("TileSwitch", swipes).AddComponent<TileSwitchMatch3Swiping>();
        swipeManager.CurrentSwipeMode = new SceneNode("GameDistance", swipes).AddComponent<GameDistanceMatch3Swiping>();
        managers.AddComponent<Match3HandlePlayerClicks>();
        var view = BoardView.Template.Instantiate();
        // The entrance is only to be seen: an undrawn level (the bot's) keeps the short settle and its timing.
        var drawn = World.Current.IsDrawn;
        AnimateBoard.AddTo(view.Node, drawn ? BoardEntrance.Seconds : 0.4f, drawn);
        // Obstacles are placed in the grid's own coordinates, beside the tiles they stand on.
        obstacles.ObstaclesParent = view.GridParent.Find("Obstacles") ?? view.GridParent;
        MatchingSetup.AddTo(new SceneNode("Matching", managers), view);
        var camera = view.GetTopCamera();
        var hud = Match3Hud.Build(new SceneNode("LevelUI"));
        collection.FlyingPieceUISpawner = hud.FlyingPieces;
        view.MainUIAnimator = hud.Steps;
        if (camera != null)
            hud.Follow(camera);
        var mode = new SceneNode("GameModeMatch3").AddComponent<GameModeMatch3>();
        mode.TimeBeforeLeavingScene = 1.2f;
        mode.LevelDifficultyUISwapper = hud.DifficultySkin;
        AddLevelFlow(managers, mode, hud, camera);
        Debug.Match3InGameDebugController.Install();
        return mode;
    }

    /// <summary>The attempt report, the boosts, the win-streak bonus and the settings menu behind the level's gear button.</summary>
    private static void AddLevelFlow(SceneNode managers, GameModeMatch3 mode, Match3Hud hud, Camera2D? camera)
    {
        managers.AddComponent<Match3AnalyticsManager>();
        new SceneNode("Boosts", managers).AddComponent<Match3BoostManager>();
        Match3WinStreakManager.Template.Instantiate(managers);
        var menu = UI.InGameSettingsMenuController.Template.Instantiate();
        // The gear opens with play: not while the level loads or makes its entrance, the gear itself still sliding in.
        menu.Attach(camera, hud.SettingsButton, mode.OnSettingsOpen, mode.OnSettingsClose, mode.OnSettingsQuit,
            () => !mode.IsLoaded || AnimateBoard.Instance is { IsShowing: true });
    }

    /// <summary>Shows a background picture behind the level.</summary>
    public static void ShowBackground(string sprite)
    {
        var background = World.Current.Scenes.ActiveScene?.FindAll<Match3Hud>().FirstOrDefault()?.Node.Find("Garden/Background");
        var renderer = background?.GetComponent<SpriteRenderer>();
        if (renderer != null)
            renderer.Sprite = BoardArt.Get(sprite);
    }
}
