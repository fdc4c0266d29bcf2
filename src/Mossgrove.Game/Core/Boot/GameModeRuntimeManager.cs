/*
 * Drives game modes as a small state machine held in each mode's ManagedStateData. PushMode adds a
 * mode and sets Loading, which hands over to Running when the load enumerator ends; ExitToMenu
 * sets Unloading. Update invokes the state function of the last list entry only, so modes beneath
 * it stand still. The manager creates itself on demand and survives scene loads.
 */
using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>
/// Keeps the live game modes on a stack and steps the top one each frame through loading, running and
/// unloading; an unloaded mode is sent back to the main menu. What its processes yield is not interpreted.
/// </summary>
public sealed class GameModeRuntimeManager : SceneActor
{
    private static GameModeRuntimeManager? _instance;

    static GameModeRuntimeManager() => Statics.Register(() => _instance = null);

    public string GameModeVariant = "";
    public int CustomLevelIndex = -1;
    public readonly List<GameModeInterface> ActiveGameModeList = new();

    /// <summary>
    /// Gives a plain null when the comparison fails, so callers can rely on "is null" and "?."
    /// here.
    /// </summary>
    public static GameModeRuntimeManager? Instance => _instance != null ? _instance : null;

    public static void MaybeCreateInstance()
    {
        // Callers use Instance straight after this, so Awake has to have set it by the time
        // AddComponent returns.
        if (Instance is null)
            new SceneNode("GameModeRuntimeManager").AddComponent<GameModeRuntimeManager>();
    }

    public static void PushMode(GameModeInterface mode)
    {
        MaybeCreateInstance();
        Instance!.ActiveGameModeList.Add(mode);
        StartLoading(mode);
    }

    public static GameModeInterface? PopMode(GameModeInterface mode)
    {
        // Does not create a manager, unlike PushMode, since a mode being destroyed with no manager
        // left has nothing to leave.
        if (Instance is { } manager)
            manager.ActiveGameModeList.Remove(mode);
        return mode;
    }

    public static GameModeInterface? PeekMode()
    {
        MaybeCreateInstance();
        var list = Instance!.ActiveGameModeList;
        return list.Count == 0 ? null : list[^1];
    }

    public static void ExitToMenu(GameModeInterface mode)
    {
        MaybeCreateInstance();
        Log.Info($"Game {mode.GetGameName()} is UNLOADING");
        var state = mode.GetManagedState();
        // Replaces a load still in progress, which is then never stepped again. The unload begins
        // at the mode's next turn on top.
        state.LoadProcess = mode.ShutdownAndUnload();
        state.CurrentExecutionState = Unloading;
    }

    private static void StartLoading(GameModeInterface mode)
    {
        Log.Info($"Game {mode.GetGameName()} is LOADING");
        // Flags left from the previous level would otherwise suppress this level's once-only
        // reports.
        GameModeInterface.LevelStats.Clear();
        var state = mode.GetManagedState();
        state.LoadProcess = mode.LoadAndInitialize();
        state.CurrentExecutionState = Loading;
    }

    private static void Loading(GameModeInterface mode)
    {
        var state = mode.GetManagedState();
        // Advances one step per frame; a null process counts as finished. StartMode runs in the
        // frame the load ends, and the first UpdateMode in a later one.
        if (state.LoadProcess is { } process && process.MoveNext())
            return;
        mode.StartMode();
        Log.Info($"Game {mode.GetGameName()} is RUNNING");
        state.CurrentExecutionState = Running;
    }

    private static void Running(GameModeInterface mode) => mode.UpdateMode(Clock.DeltaTime);

    private static void Unloading(GameModeInterface mode)
    {
        var state = mode.GetManagedState();
        if (state.LoadProcess is { } process && process.MoveNext())
            return;
        // The state stays Unloading, so while the mode is on top the menu request below repeats
        // each frame until the mode is popped.
        state.LoadProcess = null;
        // Ignored while a load is pending; the mode leaves the stack when its scene unloads.
        LoadingManager.Instance?.GoToMainMenu();
    }

    protected override void Awake()
    {
        if (_instance is not null && _instance != null)
            return;
        _instance = this;
        World.Current.Scenes.KeepAcrossLoads(Node);
    }

    protected override void Start()
    {
        // A duplicate left Awake without taking the instance and removes itself here.
        if (!ReferenceEquals(_instance, this))
            Destroy(this);
    }

    protected override void Update()
    {
        if (ActiveGameModeList.Count == 0)
            return;
        var top = ActiveGameModeList[^1];
        top.GetManagedState().CurrentExecutionState?.Invoke(top);
    }

    protected override void OnDestroy()
    {
        // The check keeps a destroyed duplicate from clearing the live instance.
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }
}
