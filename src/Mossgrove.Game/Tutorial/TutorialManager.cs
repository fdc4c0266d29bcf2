using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

/// <summary>
/// Runs data-driven tutorials over the game's screens, one at a time: each stage shows its highlights, arrows, popups
/// and hands over the game, waits for its trigger and gives way to the next. A run ends COMPLETED after its last
/// stage, FAILED after a skip or an error, or EXITED when the active scene changes.
/// </summary>
public partial class TutorialManager : SceneActorSingleton<TutorialManager>
{
    public enum TutorialState { NONE = 0, LOADING = 1, BEGIN = 2, ADVANCING = 3, WAIT_FOR_INPUT = 4, COMPLETED = 5, FAILED = 6, EXITED = 7 }

    public delegate void TutorialAnalyticsDelegate(string name, string description, int step, TutorialState state);

    public const string LOG_CODE = "<color=#FD6CFD>[Tutorial Manager] </color>";

    private TutorialAnalyticsDelegate? _analyticsDelegate;
    private TutorialComponentFactory _factory = null!;
    private Template<TutorialRunner> _tutorialRunnerTemplate = TutorialRunner.Template;
    private TutorialRunner? _tutorialRunner;
    public TutorialConfigData Config { get; private set; } = new();
    private Camera2D? _tutorialCamera;
    private Camera2D? _gameCamera;
    private int _canvasSortOrder = 40;
    private Point2 _popupConstraintsX = new(0, 1);
    private Point2 _popupConstraintsY = new(0, 1);
    private TutorialBlueprint? _tutorialDescriptions;
    private Dictionary<string, TutorialData>? _tutorialDataDict;
    private TutorialData? _currTutorial;
    private List<TutorialStageData>? _stageDatas;
    private TutorialStage? _currStage;
    private bool _setup;
    private bool _useManagerForMouseOverChecks;
    private bool _clickStartedInHighlight;
    private float _waitForSkipDuration = 10;
    private int _tapsToShowSkipButton = 7;
    private Template<TutorialHelperButton>? _skipButtonTemplate = TutorialHelperButton.SkipTemplate;
    private TutorialHelperButton? _skipButton;
    private Routine? _showSkipButtonRoutine;
    private readonly HashSet<SceneNode> _absoluteClickTargets = new();
    private int _numTaps;
    private Action? _onTutorialFailedEvent;
    private bool _stageHasOnTutorialFailedEvent;
    private int _gameActionNumber = -1;
    private int _stageIndex;
    private TutorialState _tutorialState = TutorialState.NONE;
    private List<TutorialGraphic> _tutorialGraphics = new();
    private TutorialDynamicConfig _dynamicConfig = new();
    private Dictionary<int, Action>? _stageStartEventDict;
    private Dictionary<int, Action>? _stageEndEventDict;
    private readonly List<Selectable> _nextTriggerButtons = new();
    private readonly List<Selectable> _hookedThisRun = new();
    private TriggerNextStageAction? _nextTrigger;
    private bool _triggeringNextStage;
    private Func<bool>? _advanceCondition;
    private bool _manualAdvance;
    private Action? _beginEvent, _endEvent, _onFlagCompleteEvent;
    private (string Name, bool Flag)? _pendingLoad;
    private Routine? _advanceRoutine;

    /// <summary>A tutorial is between its begin and its end.</summary>
    public bool IsTutorialRunning { get; set; }

    public TutorialState State => _tutorialState;

    /// <summary>The layer that only the tutorial camera draws.</summary>
    public const int TUTORIAL_LAYER = 30;

    /// <summary>
    /// The camera through which world targets are seen: the tutorial camera, standing where the game camera stands.
    /// It is put there each time it is asked for, so a target is found where the player sees it however the map has
    /// moved since the run began; without a manager, the game's main camera.
    /// </summary>
    public static Camera2D? TutorialCamera
    {
        get
        {
            if (!HasInstance)
                return Camera2D.Main;
            var manager = Instance!;
            var game = manager._gameCamera != null ? manager._gameCamera : Camera2D.Main;
            if (manager._tutorialCamera is not { } own || own.IsDestroyed)
                return game;
            Follow(own, game);
            return own;
        }
    }

    public static Template<TutorialManager> Template { get; } = new("TutorialManager", (node, manager) =>
        manager._factory = node.AddComponent<TutorialComponentFactory>());

    protected override void Awake()
    {
        if (HasInstance && !ReferenceEquals(Instance, this))
            Log.Warning(LOG_CODE + "Instance of TutorialManager already exists. Destroying extra instance.");
        if (!SetInstance())
            return;
        GetTutorialCamera();
        World.Current.Scenes.ActiveSceneChanged += OnActiveSceneChanged;
    }

    /// <summary>
    /// A camera of the manager's own node or children, or one made for it that draws only the tutorial layer over
    /// everything else. Nothing of the game stands on that layer, so it draws nothing and is left switched off.
    /// </summary>
    private void GetTutorialCamera()
    {
        _tutorialCamera = Node.GetComponentInChildren<Camera2D>(true);
        if (_tutorialCamera != null)
            return;
        var camera = new SceneNode("Tutorial Camera", Node).AddComponent<Camera2D>();
        camera.Clear = CameraClear.Nothing;
        camera.CullingMask = 1 << TUTORIAL_LAYER;
        camera.Depth = 100;
        camera.Enabled = false;
        _tutorialCamera = camera;
    }

    private static void Follow(Camera2D own, Camera2D? game)
    {
        if (game == null || game.IsDestroyed)
            return;
        own.OrthographicSize = game.OrthographicSize;
        own.Node.Position = game.Node.Position;
    }

    protected override void OnDestroy()
    {
        World.Current.Scenes.ActiveSceneChanged -= OnActiveSceneChanged;
        _analyticsDelegate = null;
        base.OnDestroy();
    }

    private void OnActiveSceneChanged(Scene from, Scene to) => Exit();

    /// <summary>Leaves a running tutorial unfinished: it is not recorded as seen, so it runs again when next due.</summary>
    public void Exit()
    {
        if (!IsTutorialRunning)
            return;
        _tutorialState = TutorialState.EXITED;
        End();
    }

    /// <summary>Resets the manager and loads the descriptions at a resource path; a load asked for earlier then starts.</summary>
    public void Initialize(string path)
    {
        Reset();
        var descriptions = Resources.Load<TutorialBlueprint>(path);
        if (descriptions == null)
        {
            Log.Warning(LOG_CODE + "No tutorial descriptions found at path " + path + ". Ignoring initialization...");
            return;
        }
        _tutorialDescriptions = descriptions;
        SetUpConfigSettings();
        var index = new Dictionary<string, TutorialData>();
        foreach (var tutorial in descriptions.Tutorials)
        {
            if (!index.TryAdd(tutorial.Name, tutorial))
            {
                Log.Error(LOG_CODE + "Duplicate tutorial name " + tutorial.Name + " in " + path);
                return;
            }
        }
        _tutorialDataDict = index;
        _setup = true;
        if (_pendingLoad is { } pending)
        {
            _pendingLoad = null;
            Load(pending.Name, pending.Flag);
        }
    }

    private void SetUpConfigSettings()
    {
        Config = _tutorialDescriptions!.TutorialConfigData;
        var name = Config.CameraName;
        _gameCamera = string.IsNullOrEmpty(name) || name.Equals("main", StringComparison.OrdinalIgnoreCase)
            ? Camera2D.Main
            : World.Current.Scenes.FindActive(name)?.GetComponent<Camera2D>();
        _canvasSortOrder = Config.CanvasSortOrder;
        _popupConstraintsX = Config.PopupConstraintsX;
        _popupConstraintsY = Config.PopupConstraintsY;
    }

    /// <summary>Starts the named tutorial; true when it began loading now. Before set-up the request waits for it.</summary>
    public bool Load(string name, bool useManagerForMouseOverChecks)
    {
        if (!_setup)
        {
            Log.Warning(LOG_CODE + "Not set up yet, so delaying loading...");
            _pendingLoad = (name, useManagerForMouseOverChecks);
            return false;
        }
        _tutorialState = TutorialState.LOADING;
        if (string.IsNullOrEmpty(name))
        {
            Log.Error(LOG_CODE + "Tutorial name is empty or null");
            return false;
        }
        if (_tutorialDataDict == null)
        {
            Log.Error(LOG_CODE + "No tutorial data loaded");
            return false;
        }
        if (!_tutorialDataDict.TryGetValue(name, out var tutorial))
        {
            Log.Error(LOG_CODE + "No tutorial found by name of " + name);
            return false;
        }
        Log.Info(LOG_CODE + "Loading " + name + "...");
        if (_tutorialCamera != null && _gameCamera != null)
            Follow(_tutorialCamera, _gameCamera);
        _tutorialRunner = _tutorialRunnerTemplate.Instantiate(Node);
        _tutorialRunner.Init(TutorialCamera, _canvasSortOrder, Config.TargetSortingLayer);
        _factory.Init(_tutorialRunner);
        _currTutorial = tutorial;
        _stageDatas = new List<TutorialStageData>(tutorial.StageInfos);
        _tutorialGraphics = new List<TutorialGraphic>();
        for (var i = 0; i < tutorial.GraphicInfos.Length; i++)
        {
            var info = tutorial.GraphicInfos[i];
            var graphic = _factory.CreateGraphic(info, _dynamicConfig.GetConfigurableGraphics());
            graphic.Node.Name = info.TutorialGraphicTemplate!.Name + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _tutorialGraphics.Add(graphic);
        }
        _useManagerForMouseOverChecks = useManagerForMouseOverChecks;
        Begin();
        return true;
    }

    private void Begin()
    {
        if (_tutorialRunner == null || !_tutorialRunner.HasCanvases())
        {
            ExitFromFailure("Cannot begin tutorial because there are no canvases");
            return;
        }
        if (_stageDatas is not { Count: > 0 })
        {
            ExitFromFailure("Cannot begin tutorial because there are no stages");
            return;
        }
        _tutorialState = TutorialState.BEGIN;
        IsTutorialRunning = true;
        FireAnalyticsEvent();
        _beginEvent?.Invoke();
        foreach (var graphic in _tutorialGraphics)
            graphic.OnTutorialBegin();
        SetUpStage();
        foreach (var graphic in _tutorialGraphics)
            graphic.OnNextStageStart();
    }

    /// <summary>Returns the manager to not set up; callbacks, the analytics listener and a waiting load stay.</summary>
    public void Reset()
    {
        _setup = false;
        _currTutorial = null;
        _currStage = null;
        _tutorialGraphics = new List<TutorialGraphic>();
        _stageDatas = null;
        IsTutorialRunning = false;
        _advanceCondition = null;
        _gameActionNumber = -1;
        _stageIndex = 0;
        _manualAdvance = false;
        _useManagerForMouseOverChecks = false;
        _dynamicConfig.Reset();
        _stageStartEventDict = null;
        _stageEndEventDict = null;
        _clickStartedInHighlight = false;
        StopAllRoutines();
        _advancePending = false;
        ResetSkip();
        _tutorialState = TutorialState.NONE;
    }

    /// <summary>The name screens use for <see cref="AddTutorialFailedListener"/>.</summary>
    public void AddFailureListener(Action onFailure) => AddTutorialFailedListener(onFailure);

    /// <summary>The name the menu uses for <see cref="TutorialBeginAddListener"/>.</summary>
    public void AddTutorialBeginListener(Action onBegin) => TutorialBeginAddListener(onBegin);
}
