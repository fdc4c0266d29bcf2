/*
 * Takes the game's requests to load, unload and swap scenes and holds the state they share: the
 * records of loaded scenes, the pending count and the names of the active and previous scene. A
 * request first goes through Prepare, which sets the active name and may show the loading canvas,
 * and then starts a coroutine that does the work. Completions lower the count and hand the active
 * scene to the director. One instance lives across scene loads.
 */
using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>
/// Tells the shared coroutines which way to go, and a failed operation which kind of batch end to
/// run.
/// </summary>
public enum LoadPhase
{
    LoadingScenes = 0,
    UnloadingScenes = 1,
}

/// <summary>
/// The one way the game loads and unloads scenes. It records what it loaded, counts pending operations (which
/// gate popups and purchase dialogs), decides the active scene and shows the loading canvas during loads.
/// </summary>
public sealed partial class LoadingManager : SceneActor
{

    private static LoadingManager? _instance;

    /// <summary>
    /// The static reference outlives a world, so it is registered to be cleared whenever statics
    /// are reset.
    /// </summary>
    static LoadingManager() => Statics.Register(() => _instance = null);

    private string _mainMenuScene = nameof(ScenesInBuild.MainMenuScene);
    private List<string> _gameModeScenes = new() { nameof(ScenesInBuild.Match3) };
    private List<string> _debugScenes = new() { nameof(ScenesInBuild.MainMenuDebugScene) };
    private Canvas? _loadingCanvas;

    /// <summary>
    /// Keyed by scene name. It holds what this manager loaded, so a scene brought in by other means
    /// is missing here.
    /// </summary>
    private Dictionary<string, LoadedSceneData> _loadedScenes = new();
    /// <summary>
    /// Raised by the requests and lowered once per finished, skipped or failed operation. A missed
    /// step on either side leaves IsLoading wrong.
    /// </summary>
    private int _currentNumLoadingOperations;
    /// <summary>
    /// Real time at which the latest step began; a swap sets it anew for its second step.
    /// </summary>
    private double _operationStartTime;
    /// <summary>
    /// The scene that should be active. During a load it can name one that is not in yet.
    /// </summary>
    private string _currentActiveScene = "";
    private string _previousActiveScene = "";
    /// <summary>
    /// Used up by the next load batch that ends, whereas the callback below is kept and runs on
    /// each return to the menu.
    /// </summary>
    private Action? _oneShotOnSceneLoadCallback;
    private Action? _returnToMainMenuCallback;

    public static LoadingManager? Instance => _instance != null ? _instance : null;

    public bool IsLoading => _currentNumLoadingOperations > 0;
    public int PendingOperations => _currentNumLoadingOperations;
    public string CurrentActiveScene => _currentActiveScene;
    public string PreviousActiveScene => _previousActiveScene;
    public bool IsMainMenuSceneActive => _currentActiveScene == _mainMenuScene;
    public bool IsGameModeSceneActive => _gameModeScenes.Contains(_currentActiveScene);
    public bool IsDebugSceneActive => _debugScenes.Contains(_currentActiveScene);
    /// <summary>
    /// False during loading, because the previous name changes when a request begins, before the
    /// scenes themselves have changed.
    /// </summary>
    public bool WasOnGameModeScene => !IsLoading && _gameModeScenes.Contains(_previousActiveScene);
    public bool IsLoadingScreenShown => _loadingCanvas != null && _loadingCanvas.Node.ActiveSelf;

    public bool IsSceneLoaded(string sceneName) => _loadedScenes.ContainsKey(sceneName);

    /// <summary>
    /// A scene missing from the catalog and one with a negative build index both count as not built
    /// in; index 0 is built in.
    /// </summary>
    public static bool IsSceneBuiltIn(string sceneName) => SceneCatalog.Get(sceneName) is { BuildIndex: >= 0 };

    public void LoadScene(string buildIndexToLoad, SceneLoadMode loadingMode, string? activeScene, bool showLoadingScreen)
    {
        Prepare(activeScene, showLoadingScreen);
        _currentNumLoadingOperations++;
        StartRoutine(RunSingleLoadOperation(buildIndexToLoad, LoadPhase.LoadingScenes, loadingMode));
    }

    public void LoadScenes(List<string> buildIndicesToLoad, string? activeScene, bool showLoadingScreen)
    {
        Prepare(activeScene, showLoadingScreen);
        _currentNumLoadingOperations += buildIndicesToLoad.Count;
        StartRoutine(RunMultipleLoadOperations(buildIndicesToLoad, LoadPhase.LoadingScenes));
    }

    /// <summary>
    /// If the active scene is the one to go, pass the name of its successor, since the active name
    /// is otherwise left as it is.
    /// </summary>
    public void UnloadScene(string buildIndexToUnload, string? activeScene)
    {
        Prepare(activeScene, false);
        _currentNumLoadingOperations++;
        StartRoutine(RunSingleLoadOperation(buildIndexToUnload, LoadPhase.UnloadingScenes, SceneLoadMode.Additive));
    }

    public void UnloadScenes(List<string> buildIndicesToUnload, string? activeScene)
    {
        Prepare(activeScene, false);
        _currentNumLoadingOperations += buildIndicesToUnload.Count;
        StartRoutine(RunMultipleLoadOperations(buildIndicesToUnload, LoadPhase.UnloadingScenes));
    }

    public void SwapScenes(string buildIndexToLoad, string buildIndexToUnload, string? activeScene, bool showLoadingScreen)
    {
        Prepare(activeScene, showLoadingScreen);
        StartRoutine(LoadSingleUnloadSingle(buildIndexToLoad, buildIndexToUnload));
    }

    public void SwapScenes(List<string> buildIndicesToLoad, string buildIndexToUnload, string? activeScene, bool showLoadingScreen)
    {
        Prepare(activeScene, showLoadingScreen);
        StartRoutine(LoadMultipleUnloadSingle(buildIndicesToLoad, buildIndexToUnload));
    }

    public void SwapScenes(List<string> buildIndicesToLoad, List<string> buildIndicesToUnload, string? activeScene, bool showLoadingScreen)
    {
        Prepare(activeScene, showLoadingScreen);
        StartRoutine(LoadMultipleUnloadMultiple(buildIndicesToLoad, buildIndicesToUnload));
    }

    public void LoadInitialScenesAndUnloadUnusedScenes(string primaryBuildIndexToLoad, List<string> secondaryBuildIndicesToLoad,
        string buildIndexToUnload, string? activeScene)
    {
        Prepare(activeScene, false);
        StartRoutine(LoadSequentialUnloadSingle(primaryBuildIndexToLoad, secondaryBuildIndicesToLoad, buildIndexToUnload));
    }

    public void GoToMainMenu()
    {
        // A return to the menu is dropped, not queued, while operations are pending.
        if (IsLoading)
            return;
        ShowLoadingScreen();
        // Runs before the coroutine starts, so the callback still finds the old scene loaded.
        _returnToMainMenuCallback?.Invoke();
        StartRoutine(UnloadSceneLoadMainMenuScene());
    }

    /// <summary>
    /// Changes only the names; the director follows when a load or unload completes. From Match3 to
    /// MainMenuScene, Match3 becomes the previous scene. Setting the same name twice makes both
    /// names equal.
    /// </summary>
    public void SetActiveScene(string activeSceneName)
    {
        _previousActiveScene = _currentActiveScene;
        _currentActiveScene = activeSceneName;
    }

    /// <summary>
    /// There is room for one callback, and a later call replaces an earlier one that has not run.
    /// </summary>
    public void SetOneShotSceneLoadCallback(Action callback) => _oneShotOnSceneLoadCallback = callback;

    public void SetReturnToMainMenuCallback(Action callback) => _returnToMainMenuCallback = callback;

    public void ShowLoadingScreen() => SetLoadingCanvas(true);

    public void HideLoadingScreen() => SetLoadingCanvas(false);

    private void SetLoadingCanvas(bool shown)
    {
        if (_loadingCanvas == null)
            return;
        _loadingCanvas.Enabled = shown;
        _loadingCanvas.Node.SetActive(shown);
    }

    private void Prepare(string? activeScene, bool showLoadingScreen)
    {
        // The name must be set before loading begins, because each finished load is compared with
        // it. Null or empty keeps the current scene.
        if (!string.IsNullOrEmpty(activeScene))
            SetActiveScene(activeScene);
        // False leaves the canvas as it is and does not hide one already shown.
        if (showLoadingScreen)
            ShowLoadingScreen();
    }

    protected override void Awake()
    {
        // A second manager removes its own node and leaves the first one in charge.
        if (_instance != null && !ReferenceEquals(_instance, this))
        {
            Destroy(Node);
            return;
        }
        _instance = this;
        HideLoadingScreen();
        _loadedScenes = new Dictionary<string, LoadedSceneData>();
        // The manager has to outlive Single loads, as its coroutines and records span them.
        World.Current.Scenes.KeepAcrossLoads(Node);
    }

    protected override void OnDisable() => ClearLoadedScenes();

    protected override void OnDestroy()
    {
        // A duplicate being destroyed must not clear the reference to the manager in charge.
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }
}

public sealed partial class LoadingManager
{
    /// <summary>Authoring: the full-screen canvas shown while scenes load.</summary>
    internal void UseLoadingCanvas(Canvas canvas)
    {
        _loadingCanvas = canvas;
        // Awake can hide only a canvas it already has, so one assigned later is hidden here.
        HideLoadingScreen();
    }
}
