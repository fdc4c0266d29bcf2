using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Server;
using Mossgrove.UI;

namespace Mossgrove.Progression;

/// <summary>
/// The main menu's side of the renovation: which area is current, the build menu and build button, the HUD
/// slide around a reveal, and what follows a reveal's end. Whichever of it and the area's controller wakes
/// second sets up the build menu.
/// </summary>
public sealed partial class SceneTaskManager : SceneActor
{
    private static SceneTaskManager? _instance;

    static SceneTaskManager() => Statics.Register(() => _instance = null);

    public static SceneTaskManager? Instance => _instance != null ? _instance : null;

    internal MetaAreasBlueprint _metaAreas = null!;
    internal ParticleEmitter? _nextAreaUnlockParticles;
    internal string _nextAreaUnlockSFX = "area_unlock";
    internal RectBox? _leftEventIcons;
    internal RectBox? _rightEventIcons;
    internal BuildButtonController _buildButtonController = null!;
    internal BuildMenuDialogController _buildMenuController = null!;
    public BasePopupDialogController? DownloadDialog;
    private string _currentAreaID = "";
    private int _currentAreaIndex = -1;
    private MossgroveProgressionHandler? _progressionHandler;

    public RectBox? LeftEventIcons => _leftEventIcons;
    public RectBox? RightEventIcons => _rightEventIcons;
    public BuildMenuDialogController BuildMenu => _buildMenuController;
    public BuildButtonController BuildButton => _buildButtonController;
    public MetaAreasBlueprint MetaAreas => _metaAreas;
    public string CurrentAreaID => _currentAreaID;
    public int CurrentAreaIndex => _currentAreaIndex;

    public string CurrentAreaName =>
        _currentAreaIndex >= 0 && _currentAreaIndex < _metaAreas.MetaAreas.Count ? _metaAreas.MetaAreas[_currentAreaIndex].AreaName : "";

    protected override void Awake()
    {
        if (_instance != null && !ReferenceEquals(_instance, this))
        {
            Destroy(Node);
            return;
        }
        _instance = this;
        _metaAreas ??= MetaAreasBlueprint.Load();
        _progressionHandler = ProgressionHandler.HasInstance ? ProgressionHandler.Instance as MossgroveProgressionHandler : null;
        GetCurrentAreaProgress();
        if (AreaTaskController.Instance != null)
            RunBuildMenuSetup();
    }

    /// <summary>A new player starts in the first area of the list, with its chest not yet paid.</summary>
    public void GetCurrentAreaProgress()
    {
        var current = MossgroveProgressionHandler.GetCurrentArea();
        if (current is null)
        {
            current = _metaAreas.MetaAreas[0].AreaSceneName.ToString();
            MossgroveProgressionHandler.SetCurrentArea(current);
            _progressionHandler?.SetCurrentAreaRewardGiven(false);
            SaveMetadata();
        }
        _currentAreaID = current;
        _currentAreaIndex = MossgroveProgressionHandler.GetAreaIndex(_currentAreaID);
    }

    protected override void Start()
    {
        if (Meta.Instance is { } meta && LoadingManager.Instance?.PreviousActiveScene == nameof(ScenesInBuild.Match3))
            meta.ShowUI(() => MainMenuMetaController.Instance?.EnableUIIsAnimatingIn(), () => MainMenuMetaController.Instance?.DisableUIIsAnimatingIn());
    }

    public void RunBuildMenuSetup()
    {
        _buildMenuController.InitializeBuildMenu();
        _buildButtonController.UpdateButtonState(_buildMenuController.CalculateNumTasksCanBeCompleted());
    }

    /// <summary>Without the HUD controller nothing happens, not even the after-action.</summary>
    public void SlideOutUI(Action? onCompleteAction)
    {
        if (Meta.Instance is not { } meta)
            return;
        meta.HideUI(() => RenovationInput.Disable(), onCompleteAction);
    }

    /// <summary>
    /// The menu slides back after a reveal. The player has their input back as the slide begins (it takes about half
    /// a second): held until it ended, a quick swipe right after a task was lost. Only the area's last task keeps the
    /// lock to its end, where the build menu opens by itself.
    /// </summary>
    public void SlideInUI(bool runEndOfTask, Action? afterAnimationAction)
    {
        if (Meta.Instance is not { } meta)
            return;
        var opensBuildMenu = runEndOfTask && IsLastTaskPending();
        meta.ShowUI(() =>
        {
            _buildButtonController.UpdateButtonState(_buildMenuController.CalculateNumTasksCanBeCompleted());
            if (runEndOfTask && !opensBuildMenu)
                RenovationInput.Enable();
        }, () =>
        {
            if (runEndOfTask)
                RunEndOfTask();
            afterAnimationAction?.Invoke();
        });
    }

    private bool IsLastTaskPending() => AreaTaskController.Instance is { } area && _progressionHandler is not null
        && area.Tasks.Count == _progressionHandler.GetNumCompletedTasksInCurrentArea(area.AreaID) + 1;

    /// <summary>The task just revealed is still pending: when it is the area's last, the build menu opens by itself.</summary>
    public void RunEndOfTask()
    {
        GooglePlayAchievementHandler.RequestAchievementRefresh(GooglePlayAchievementHandler.GetAreaIndex(),
            GooglePlayAchievementHandler.GetLevelIndex(), GooglePlayAchievementHandler.GetTaskIndex());
        if (IsLastTaskPending())
            _buildMenuController.OpenDialog();
        else
            RenovationInput.Enable();
    }

    public void Debug_LoadArea(string areaToLoad)
    {
    }

    private static void SaveMetadata()
    {
        if (CloudServiceHandler.HasInstance)
            CloudServiceHandler.Instance!.CloudIOService.SaveSingleDataToRemote("STATS", "metadata", true, false, true).Forget();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }
}
