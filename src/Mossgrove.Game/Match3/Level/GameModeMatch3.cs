using System.Collections;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Match3;

/// <summary>
/// The match-3 level mode "Match3": chooses and loads the level, has the board built, counts moves and goals,
/// notices the end of the level and hands it to the end-of-level controller. Retry, continue and quit go
/// through it too.
/// </summary>
public partial class GameModeMatch3 : GameModeBase
{
    public const string GAME_MODE = "Match3";

    public enum InitializationFlow { NoTutorial = 0, TutorialAfterAnimate = 1, TutorialControlsAnimate = 2 }

    public enum PowerupCode { HAMMER = 1, HORIZONTAL_SWEEP = 2, VERTICAL_SWEEP = 3, SHUFFLE = 4 }

    private static GameModeMatch3? _instance;

    static GameModeMatch3() => Statics.Register(() => _instance = null);

    public static new GameModeMatch3? Instance => _instance;

    protected int _movesRemaining = 20;
    protected int _movesInProgress;
    private float _timeBeforeLeavingScene = 5;
    private LevelDifficultyUISwapper? _levelDifficultyUISwapper;
    private float _timeToNextScene = 5;
    private List<LevelGoal> _goals = new();
    private int _levelIndex = 1;
    private LevelConfigFile? _config;
    private BoosterAndPowerupGameModeLibrary? _boosterAndPowerupSettings;
    private readonly List<LevelGoal> _goalsDeepCopy = new();
    /// <summary>Set when the random-level mode of progression chose the level; progression does not run it yet.</summary>
    private bool _inRandomMode = false;
    private int _numGoalsRemaining;
    private bool _winDecided;

    public bool HintSystemEnabled { get; set; }

    public int ReloadCount { get; protected set; }

    public int levelIndex => _levelIndex;

    public LevelConfigFile? Config => _config;

    public int MovesInProgress => _movesInProgress;

    /// <summary>Skins the level screen by difficulty (set with the scene).</summary>
    public LevelDifficultyUISwapper? LevelDifficultyUISwapper { get => _levelDifficultyUISwapper; set => _levelDifficultyUISwapper = value; }

    /// <summary>Seconds from the last move (or the goals met) to the end of the level; authored on the scene.</summary>
    public float TimeBeforeLeavingScene
    {
        get => _timeBeforeLeavingScene;
        set => _timeBeforeLeavingScene = _timeToNextScene = value;
    }

    public override string GetGameName() => GAME_MODE;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ForgetIfLatest(ref _instance);
    }

    /// <summary>The mode is reachable from the moment it wakes; loading claims it again for a reloaded scene.</summary>
    public override void AwakenMode()
    {
        _instance = this;
        GameModeBase.Instance = this;
        GameSettings = GameModeSettings.GetSettings<Match3GameSettings>(GAME_MODE);
        var background = GameSettings?.BackgroundImage;
        if (!string.IsNullOrEmpty(background))
            Match3Scene.ShowBackground(background);
    }

    public override IEnumerator LoadAndInitialize()
    {
        _instance = this;
        GameModeBase.Instance = this;
        RetryCount = 0;
        ReloadCount = 0;
        LoadConfig();
        InitializeTutorials();
        HintSystemEnabled = GameSettings?.HintSystemEnabled ?? false;
        CharacterUIController.Instance?.AnimatedCharacterUI?.Initialize(_levelIndex, _inRandomMode, false);
        if (_config is not null)
        {
            Board.Instance?.Init(_config);
            TakeGoals();
            _movesRemaining = _config.TotalMoves;
            ChooseTutorial();
        }
        _numGoalsRemaining = _goals.Count;
        Match3AnalyticsManager.Instance?.CreateNewPayload();
        SendLevelStartAnalytics();
        if (_levelDifficultyUISwapper != null && (GameSettings?.SkinUIForLevelDifficulty ?? false))
            _levelDifficultyUISwapper.SkinForDifficulty(GetLevelDifficulty());
        _boosterAndPowerupSettings = GameModeSettings.GetBoosterAndPowerupGameModeSettings(GAME_MODE);
        PowerupManager.Instance?.Setup(_boosterAndPowerupSettings, PowerupBarLevel(),
            () => HandlePlayerClicks.Instance?.OnPauseGame(), () => HandlePlayerClicks.Instance?.OnResumeGame());
        // A run that is never drawn never shows the banner or the reward run. The mode stands at the scene's root,
        // where the level's end builds them, and has no parent.
        if (World.Current.IsDrawn)
        {
            EndGameAnimation.MakeGlyphsAhead(Node.Parent);
            LevelGoalsUI.Instance?.MakeRewardGlyphsAhead();
            if (Camera2D.Main is { } camera && Events.EventManager.Instance?.CheckGameModeHasRunningCollectionEvents() == true)
                Events.EventDingDong.MakeGlyphsAhead(camera);
        }
        IsLoaded = _config is not null;
        if (_config is not null)
            ShowBoard();
        yield return null;
    }

    /// <summary>
    /// Level number: the runtime's custom index when set, else the completed levels plus one (progression's count,
    /// or its key in the settings store while progression is not in the scene); the random-level mode replaces it.
    /// </summary>
    private void LoadConfig()
    {
        var runtime = GameModeRuntimeManager.Instance;
        _levelIndex = runtime != null && runtime.CustomLevelIndex > 0 ? runtime.CustomLevelIndex : LevelsCompleted() + 1;
        var progression = ProgressionHandler.HasInstance ? ProgressionHandler.Instance : null;
        if (progression != null && progression.IsInRandomMode(GAME_MODE))
        {
            _inRandomMode = true;
            _levelIndex = progression.GetRandomLevel();
        }
        var variant = runtime != null && runtime.GameModeVariant.Length > 0 ? runtime.GameModeVariant : null;
        _config = LoadLevelConfig.LoadLevel<LevelConfigFile>(GAME_MODE, _levelIndex, variant);
        if (_config is null)
        {
            Log.Warning($"[GameModeMatch3] Level {_levelIndex} could not be loaded");
            return;
        }
        // The level difficulty test may change the file's moves; without a test running the file's count stands.
        _config.TotalMoves = ABTesting_LevelData.AdjustMoveCount(_levelIndex - 1, _config.TotalMoves);
    }

    private int PowerupBarLevel() => _inRandomMode ? LevelsCompleted() + 1 : _levelIndex;

    private static int LevelsCompleted() => ProgressionHandler.HasInstance && ProgressionHandler.Instance is { } progression
        ? progression.GetLevelsCompleted(GAME_MODE)
        : Prefs.GetInt(StatDescriptions.MATCH3_LEVELS_COMPLETED, 0);

    private void TakeGoals()
    {
        _goals = _config!.Goals;
        _goalsDeepCopy.Clear();
        foreach (var goal in _goals)
            _goalsDeepCopy.Add(goal.DeepCopy());
    }

    /// <summary>
    /// The board's intro plays; its end starts the level (settings, powerups, start bonuses). A scene without the
    /// intro starts the level at once. The listener stays registered, so a replayed intro after a retry starts the
    /// level again.
    /// </summary>
    private void ShowBoard()
    {
        var intro = AnimateBoard.Instance;
        if (intro == null)
        {
            DoDelayTasks();
            return;
        }
        intro.AddListener(GetInitializationFlow() == InitializationFlow.NoTutorial ? DoDelayTasks : StartLevelTutorial);
        intro.InitialShowBoard();
        Board.Instance?.BoardView.InitialShowUI();
    }

    /// <summary>
    /// How the level starts: tutorials switched off skip every start tutorial but the first level's, and a level of
    /// the random-level mode never has one.
    /// </summary>
    public InitializationFlow GetInitializationFlow()
    {
        var tutorial = _config?.TutorialGameInfo;
        var switchedOff = !(GameSettings?.EnableTutorials ?? true) && !string.Equals(_config?.LevelName, "LEVEL1", StringComparison.OrdinalIgnoreCase);
        if (switchedOff || _inRandomMode || tutorial is null || !tutorial.TriggerOnStart)
            return InitializationFlow.NoTutorial;
        return tutorial.DelayStartUntilTutorialStage >= 0 ? InitializationFlow.TutorialControlsAnimate : InitializationFlow.TutorialAfterAnimate;
    }

    private void DoDelayTasks() => DoDelayTasks(true);

    /// <param name="finishUnlock">False while the unlock lesson's own use of its powerup is still to come.</param>
    private void DoDelayTasks(bool finishUnlock)
    {
        if (GetInitializationFlow() != InitializationFlow.NoTutorial)
            HandlePlayerClicks.Instance?.OnPauseGame();
        TogglePowerups();
        GiveStartBonuses();
        ResetInGameStats();
        if (finishUnlock)
            PowerupManager.Instance?.FinishDoUnlock();
    }

    private static void TogglePowerups() => PowerupManager.Instance?.EnablePowerupButtons();

    /// <summary>
    /// The booked boosters are placed first; once they are, the first attempt gets the win-streak bonus, whose
    /// manager hands input back when its powerups are placed; otherwise input and the powerup bar open then.
    /// </summary>
    private void GiveStartBonuses()
    {
        var stats = InGameStats.Current;
        if (stats is null)
        {
            HandlePlayerClicks.Instance?.OnResumeGame();
            return;
        }
        var streak = WinStreakManager.Instance;
        var boosts = BoostManager.Instance;
        if (boosts == null)
        {
            if (streak != null && RetryCount == 0)
                streak.GiveStreakBonus();
            else
                ResumeWithPowerups();
            return;
        }
        if (streak != null && RetryCount == 0)
            boosts.OnCompleteSpawnAddListener(streak.GiveStreakBonus);
        else
            boosts.OnCompleteSpawnAddListener(ResumeWithPowerups);
        boosts.StartBoosts(TakeBookedBoosts(stats));
    }

    private static void ResumeWithPowerups()
    {
        HandlePlayerClicks.Instance?.OnResumeGame();
        PowerupManager.Instance?.EnablePowerupButtons();
    }

    /// <summary>One entry per booked booster unit, in booster order; the bookings are spent by being taken.</summary>
    private static List<string> TakeBookedBoosts(Mossgrove.Progression.StatsCache stats)
    {
        var list = new List<string>();
        for (var n = 1; n <= StatDescriptions.NUM_TYPES_OF_BOOSTS; n++)
        {
            var key = ProgressionHandler.NUM_BOOST + n;
            for (var i = stats.Get(key, 0); i > 0; i--)
                list.Add(key);
            stats.Set(key, 0);
        }
        return list;
    }

    /// <summary>The level's stats start empty, apart from the kind of game being played.</summary>
    private static void ResetInGameStats()
    {
        var stats = InGameStats.Current;
        if (stats is null)
            return;
        stats.Clear();
        stats.Set(Mossgrove.Progression.StatDescriptions.GAME_TYPE, GAME_MODE);
    }

    public void StartFreshGame()
    {
        GiveStartBonuses();
        ResetInGameStats();
    }

    public override void StartMode()
    {
        Board.Instance?.BoardView.SetTileBorders();
        RunStartActions();
    }
}
