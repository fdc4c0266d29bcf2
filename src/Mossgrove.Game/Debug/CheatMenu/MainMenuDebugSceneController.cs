/*
 * Holds the cheat menu's state and its life cycle. Build has already created the controls when
 * Awake runs; Awake claims the single instance, reads the services, adds the buttons that depend
 * on the current area and events, and subscribes to scene loads. OnEnable and OnDisable take and
 * return the main menu's input. When an area scene loads beneath, OnSceneLoaded leads to
 * AlertSceneLoaded, which rebuilds the task buttons; CloseDebugScene refreshes the menu and
 * unloads the scene.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;
using Mossgrove.Server;
using Mossgrove.Tutorial;
using Mossgrove.UI;

namespace Mossgrove.Debug;

/// <summary>
/// The cheat menu, a scene of its own loaded over the main menu: tabbed pages whose controls change the player's
/// state through the service that owns it. While it is enabled the menu beneath takes no input; whatever it changes
/// is stored by its owner and shows on the menu's displays once it closes.
/// </summary>
public sealed partial class MainMenuDebugSceneController : MultiTabPageController
{
    public const string ALERT_SCENE_LOADED_TRIGGER = "AlertSceneLoaded";
    /// <summary>
    /// Taken from the enum member by nameof, so renaming that member without this line fails to
    /// compile.
    /// </summary>
    public const string SCENE_NAME = nameof(ScenesInBuild.MainMenuDebugScene);

    private static MainMenuDebugSceneController? _instance;

    /// <summary>
    /// The registered action drops the static reference when Statics runs it, so a later session
    /// does not start with an old controller.
    /// </summary>
    static MainMenuDebugSceneController() => Statics.Register(() => _instance = null);

    /// <summary>
    /// Returns a plain null whenever the comparison says null, so callers can rely on ?. and
    /// patterns, which do not use an overloaded operator.
    /// </summary>
    public static MainMenuDebugSceneController? Instance => _instance != null ? _instance : null;

    private Animator? _debugSceneAnimator;
    private Label? _buildInfoText;
    private Label? _sceneLoadedText;
    private Label? _areasPageCurrentAreaName;
    private Label? _tasksPageCurrentAreaName;
    private Label? _nakamaUsernameText;
    private Label? _nakamaUserIdText;
    private Label? _maxMatch3DebugLevelText;
    private DebugPage? _debugLoadAreaButtonsParent;
    private DebugPage? _debugSetCompletedTaskButtonsParent;
    private DebugPage? _setSeasonPassCompleteButtonParent;
    private DebugPage? _resetSpecificTutorialsScrollRect;
    private Button? _resetCurrentTasksButton;
    private Button? _setCurrentTasksCompleteButton;
    private Button? _languageSelectDropdown;
    private List<TutorialBlueprint> _tutorialInfos = new();
    private Template<DebugTutorialResetOption>? _debugTutorialResetOptionTemplate;
    private Template<DebugLoadAreaButton>? _debugLoadAreaButtonTemplate;
    private Template<DebugSetCompletedTaskButton>? _debugSetCompletedTaskButtonTemplate;
    private Template<DebugSetSeasonPassComplete>? _setSeasonPassCompleteButtonTemplate;
    private MossgroveProgressionHandler? _progressionHandler;
    private readonly List<DebugSetCompletedTaskButton> _setCompletedTaskButtons = new();
    private DebugSetSeasonPassComplete? _setSeasonPassCompleteButton;
    /// <summary>
    /// Empty until Awake reads it, and again whenever there is no AreaTaskController.
    /// AlertSceneLoaded keeps it in step with the area shown.
    /// </summary>
    private string _currentAreaID = "";
    private bool _debugSceneActive;
    private EngineCloudBuildManifestData? _buildManifestData;

    public bool IsDebugSceneActive => _debugSceneActive;

    public IReadOnlyList<DebugSetCompletedTaskButton> TaskButtons => _setCompletedTaskButtons;

    public DebugSetSeasonPassComplete? SeasonPassButton => _setSeasonPassCompleteButton;

    protected override void Awake()
    {
        // A second controller removes itself here, before it has subscribed to anything or built
        // any buttons, and leaves _instance to the first.
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Destroy(Node);
            return;
        }
        _instance = this;
        // Becomes null if the active handler is of another type, so users of the field must allow
        // for that.
        _progressionHandler = ProgressionHandler.Instance as MossgroveProgressionHandler;
        _buildManifestData = EngineCloudBuildManifestData.Read();
        // The area has to be known before the task buttons are rebuilt, as Build's earlier run had
        // no area id.
        _currentAreaID = AreaTaskController.Instance?.AreaID ?? "";
        BuildAreaButtons();
        RebuildTaskButtons();
        BuildSeasonPassButton();
        _resetCurrentTasksButton?.GetComponent<DebugSetCompletedTaskButton>()?.SetUpdateIconsCallback(UpdateCurrentTaskButtons);
        _setCurrentTasksCompleteButton?.GetComponent<DebugSetCompletedTaskButton>()?.SetUpdateIconsCallback(UpdateCurrentTaskButtons);
        ShowLevels();
        BuildTutorialResetOptions();
        // Without a manifest the label keeps the "Build: unknown" it was made with.
        if (_buildManifestData is not null && _buildInfoText != null)
            _buildInfoText.Text = _buildManifestData.GetBuildInfoStringFormatted();
        if (CloudServiceHandler.Instance is { } cloud)
        {
            SetText(_nakamaUsernameText, string.Format("Username: {0}", cloud.GetUsername() ?? ""));
            SetText(_nakamaUserIdText, string.Format("UserId: {0}", cloud.GetUserId() ?? ""));
        }
        SetTimeSyncInfo();
        World.Current.Scenes.SceneLoaded += OnSceneLoaded;
        base.Awake();
    }

    // An area scene loading under the open menu is announced, and its tasks take the tasks page.
    private void OnSceneLoaded(Scene scene, SceneLoadMode mode)
    {
        // Only names listed in AreaScenesInBuild count, so other scenes loading meanwhile leave
        // the tasks page alone.
        if (Enum.TryParse<AreaScenesInBuild>(scene.Name, out _))
            AlertSceneLoaded();
    }

    protected override void Start() => ShowLocales();

    protected override void OnEnable()
    {
        _debugSceneActive = true;
        // Paired with OnDisable, so the input comes back however the menu goes away, and
        // CloseDebugScene does not have to restore it.
        MainMenuInputController.Instance?.DisableMainMenuInput();
    }

    protected override void OnDisable()
    {
        _debugSceneActive = false;
        MainMenuInputController.Instance?.EnableMainMenuInput();
    }

    protected override void OnDestroy()
    {
        // Only the instance that got through Awake subscribed, so a rejected duplicate skips this.
        // The test must come before ForgetIfLatest, which may clear the field being compared.
        if (ReferenceEquals(_instance, this))
            World.Current.Scenes.SceneLoaded -= OnSceneLoaded;
        ForgetIfLatest(ref _instance);
    }

    public void CloseDebugScene()
    {
        MainMenuMetaController.Instance?.OnDebugUpdateUI();
        LoadingManager.Instance?.UnloadScene(SCENE_NAME, nameof(ScenesInBuild.MainMenuScene));
    }

    /// <summary>A scene was loaded under the menu: the tasks page follows the area now shown.</summary>
    public void AlertSceneLoaded()
    {
        if (!_debugSceneActive)
            return;
        // Read again because the loaded scene may have brought another area; the rebuild and the
        // message below both use the new id.
        _currentAreaID = AreaTaskController.Instance?.AreaID ?? "";
        RebuildTaskButtons();
        SetText(_sceneLoadedText, "Scene " + _currentAreaID + " loaded!");
        _debugSceneAnimator?.SetTrigger(ALERT_SCENE_LOADED_TRIGGER);
    }

    private static void SetText(Label? label, string text)
    {
        // Labels exist only on a screen made by Build, so a missing one is skipped and callers
        // need no check of their own.
        if (label != null)
            label.Text = text;
    }
}
