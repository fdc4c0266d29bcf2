/*
 * Drives game modes as a stack on one persistent instance, with the mode added last on top. A mode
 * pushes itself as it wakes, which stores its load iterator and the Loading state in its own
 * managed state. Update invokes only the top mode's state, so modes beneath it stand still.
 * Loading hands over to Running, ExitToMenu switches to Unloading, and a finished unload calls
 * ReturnToMenu. The mode stays on the stack until its destruction pops it.
 */
using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>
/// The stack of live game modes. Each frame the top mode takes one step of its state: its load process, its
/// running update, or its unload process; load and unload steps are advanced here and what they yield is not read.
/// </summary>
public sealed class GameModeRuntimeManager : SceneActor
{
    private static GameModeRuntimeManager? _instance;

    static GameModeRuntimeManager() => Statics.Register(() =>
    {
        _instance = null;
        ReturnToMenu = null;
    });

    public static GameModeRuntimeManager? Instance => _instance;

    /// <summary>Where an unloaded mode goes; the scene loading of start-up connects it.</summary>
    public static Action? ReturnToMenu;

    public string GameModeVariant = "";
    public int CustomLevelIndex = -1;
    public readonly List<GameModeInterface> ActiveGameModeList = new();

    /// <summary>
    /// The first instance to wake takes the static slot and is kept across scene loads. A later one
    /// leaves the slot alone and destroys itself in Start, and the reference check in OnDestroy
    /// keeps its end from clearing the live instance.
    /// </summary>
    protected override void Awake()
    {
        if (_instance == null)
        {
            _instance = this;
            World.Current.Scenes.KeepAcrossLoads(Node);
        }
    }

    protected override void Start()
    {
        if (!ReferenceEquals(_instance, this))
            Destroy(this);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    /// <summary>
    /// Callers use the instance straight after this returns, which relies on Awake running within
    /// AddComponent.
    /// </summary>
    public static void MaybeCreateInstance()
    {
        if (_instance == null)
            new SceneNode("GameModeRuntimeManager").AddComponent<GameModeRuntimeManager>();
    }

    public static void PushMode(GameModeInterface mode)
    {
        MaybeCreateInstance();
        _instance!.ActiveGameModeList.Add(mode);
        StartLoading(mode);
    }

    /// <summary>
    /// Removes the mode wherever it stands in the stack, and creates no manager just to pop from
    /// it. The argument comes back even if it was not on the stack.
    /// </summary>
    public static GameModeInterface? PopMode(GameModeInterface mode)
    {
        if (_instance != null)
            _instance.ActiveGameModeList.Remove(mode);
        return mode;
    }

    public static GameModeInterface? PeekMode()
    {
        MaybeCreateInstance();
        var list = _instance!.ActiveGameModeList;
        return list.Count > 0 ? list[^1] : null;
    }

    /// <summary>
    /// Replaces whatever state the mode was in. If it was still loading, the load iterator is
    /// dropped and its remaining steps do not run.
    /// </summary>
    public static void ExitToMenu(GameModeInterface mode)
    {
        MaybeCreateInstance();
        Log.Info($"Game {mode.GetGameName()} is UNLOADING");
        var state = mode.GetManagedState();
        state.LoadProcess = mode.ShutdownAndUnload();
        state.CurrentExecutionState = Unloading;
    }

    protected override void Update()
    {
        var list = ActiveGameModeList;
        list.RemoveAll(m => m == null);
        if (list.Count == 0)
            return;
        var top = list[^1];
        top.GetManagedState().CurrentExecutionState?.Invoke(top);
    }

    private static void StartLoading(GameModeInterface mode)
    {
        Log.Info($"Game {mode.GetGameName()} is LOADING");
        var state = mode.GetManagedState();
        state.LoadProcess = mode.LoadAndInitialize();
        state.CurrentExecutionState = Loading;
    }

    /// <summary>
    /// A missing process counts as finished. A load that yields twice takes frames 1 and 2; in
    /// frame 3 MoveNext returns false and StartMode runs, and UpdateMode is first called in frame
    /// 4.
    /// </summary>
    private static void Loading(GameModeInterface mode)
    {
        var state = mode.GetManagedState();
        if (state.LoadProcess?.MoveNext() ?? false)
            return;
        mode.StartMode();
        Log.Info($"Game {mode.GetGameName()} is RUNNING");
        state.CurrentExecutionState = Running;
    }

    private static void Running(GameModeInterface mode) => mode.UpdateMode(Clock.DeltaTime);

    private static void Unloading(GameModeInterface mode)
    {
        var state = mode.GetManagedState();
        if (state.LoadProcess?.MoveNext() ?? false)
            return;
        state.LoadProcess = null;
        ReturnToMenu?.Invoke();
    }
}
