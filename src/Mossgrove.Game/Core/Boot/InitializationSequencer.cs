/*
 * Turns a list of module names into an ordered start-up. Awake builds the name table and Start
 * launches Run, which loops over the names still pending. Watch awaits each started module and
 * records the outcome: success adds the name to _loadedModules, which lets dependents start, and
 * anything else sets _blocked, which ends the run. Both fields are shared by Run and the Watch
 * tasks. A later InitializeAll clears the block and tries again, skipping what has loaded.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Core;

/// <summary>
/// Runs start-up modules in passes: every module whose dependencies have finished starts, the pass's modules run
/// side by side, and the next pass begins a frame after they end. A failing module blocks the run and opens an
/// error dialog.
/// </summary>
public class InitializationSequencer : SceneActor
{
    private static InitializationSequencer? _instance;

    static InitializationSequencer() => Statics.Register(() => _instance = null);

    public List<string> _modulesToLoad = new();
    public List<InitializationModule> _moduleList = new();
    private Dictionary<string, InitializationModule> _moduleDictionary = new();
    public Func<MessageDialogController>? _loadErrorDialogMould;
    private MessageDialogController? _loadErrorDialog;
    private bool _initializing;
    private bool _blocked;
    /// <summary>
    /// Names of modules that ended as Initialized. The set outlives a run, so a retry after a
    /// failure does not repeat finished work.
    /// </summary>
    private readonly HashSet<string> _loadedModules = new();

    public static InitializationSequencer? Instance => _instance != null ? _instance : null;

    public IReadOnlyCollection<string> LoadedModules => _loadedModules;
    public bool IsInitializing => _initializing;
    public bool IsBlocked => _blocked;
    public MessageDialogController? ErrorDialog => _loadErrorDialog != null ? _loadErrorDialog : null;

    protected override void Awake()
    {
        // A second sequencer does not take over Instance and is not kept across loads, but it
        // still builds its table and runs its own modules.
        if (Instance is null)
        {
            _instance = this;
            World.Current.Scenes.KeepAcrossLoads(Node);
        }
        BuildTable();
    }

    protected override void Start() => InitializeAll();

    /// <summary>Fills the table by name; a repeated name keeps its first module.</summary>
    public void BuildTable()
    {
        _moduleDictionary = new Dictionary<string, InitializationModule>();
        foreach (var module in _moduleList)
            if (module is not null)
                _moduleDictionary.TryAdd(module.Name, module);
    }

    /// <summary>
    /// Returns without waiting for the run; callers follow it through IsInitializing, IsBlocked and
    /// LoadedModules.
    /// </summary>
    public void InitializeAll() => Run().Forget("InitializationSequencer");

    public void ReInitializeAll()
    {
        // Only rerunable modules leave the loaded set; the others stay in it and are skipped. A
        // rerunable dependency has to finish again before its dependents can rerun.
        foreach (var module in _moduleList)
            if (module is { _rerunable: true })
                _loadedModules.Remove(module.Name);
        InitializeAll();
    }

    public virtual void OnModuleSuccess(InitializationModule module) =>
        Log.Info("[Initialization] Loaded " + module.Name + module.Detail + ".");

    public virtual void OnModuleError(InitializationModule module, InitializationModule.Result result)
    {
        Log.Error(string.Format("[Initialization] Loading module {0} failed with result {1}{2}.", module.Name, result, module.Detail));
        // At most one dialog exists at a time, so when several modules fail side by side the later
        // failures are only logged.
        if (ErrorDialog is not null || _loadErrorDialogMould is null)
            return;
        _loadErrorDialog = _loadErrorDialogMould();
        _loadErrorDialog.Initialize(string.Format("There was an error initializing the game. Module {0} failed with result {1}{2}. Please contact support to report this issue.",
            module.Name, result, module.Detail), null, null, null, null);
        _loadErrorDialog.OpenDialog();
    }

    private async Task Run()
    {
        // A blocked run may still be waiting for modules it started. Clearing _blocked under it
        // would let it carry on beside the new run, so it must end first.
        while (_initializing && _blocked)
            await GameTask.NextFrame();
        ErrorDialog?.HideDialog();
        _initializing = true;
        _blocked = false;
        // An explicit _modulesToLoad list takes precedence; when it is empty, every named module
        // in _moduleList is run.
        var pending = _modulesToLoad.Count > 0 ? new List<string>(_modulesToLoad)
            : _moduleList.Where(m => m is not null && !string.IsNullOrEmpty(m.Name)).Select(m => m.Name).ToList();
        while (true)
        {
            if (pending.Count == 0 || _blocked)
            {
                _initializing = false;
                // The dialog is destroyed only after a run that got through; a blocked run keeps
                // it.
                if (!_blocked && ErrorDialog is { } dialog)
                {
                    EngineObject.Destroy(dialog.Node);
                    _loadErrorDialog = null;
                }
                return;
            }
            var next = new List<string>();
            var started = new List<Task>();
            foreach (var name in pending)
            {
                // Watch runs synchronously up to its first real wait, so a module that fails at
                // once, or an unknown name, can block the run in the middle of this loop.
                if (_blocked)
                    break;
                if (_loadedModules.Contains(name))
                    continue;
                if (!_moduleDictionary.TryGetValue(name, out var module))
                {
                    // A name missing from the table stops the run without opening the error
                    // dialog.
                    _blocked = true;
                    continue;
                }
                if (module.Initialized)
                    continue;
                // Say B depends on A. If A takes time, this pass starts A and puts B in next, and
                // the following pass starts B. If A finishes synchronously and is listed first, B
                // starts in this same pass.
                if (module.ReadyForInitialization(_loadedModules))
                    started.Add(Watch(module));
                else
                    next.Add(name);
            }
            if (started.Count == 0 && next.Count > 0 && !_blocked)
            {
                // Nothing can start and nothing runs: these wait on modules that never finish.
                Log.Error("[Initialization] Modules waiting on dependencies that never load: " + string.Join(", ", next));
                // Without this, two modules that depend on each other would keep the loop turning
                // every frame for ever.
                _blocked = true;
            }
            pending = next;
            // Modules already started are awaited even after a block, so none of them is still
            // running when the run ends.
            await Task.WhenAll(started);
            await GameTask.NextFrame();
        }
    }

    // The handler runs on the main thread once the module's work has ended.
    private async Task Watch(InitializationModule module)
    {
        var work = module.Initialize();
        try
        {
            await work;
        }
        catch (Exception)
        {
            // Reported below as a failed module.
        }
        // Initialize itself turns an exception from the module's work into an Error result, so
        // this covers only a task that still failed outside that handling.
        if (!work.IsCompletedSuccessfully)
        {
            _blocked = true;
            OnModuleError(module, InitializationModule.Result.Error);
            return;
        }
        var (name, result) = work.Result;
        switch (result)
        {
            case InitializationModule.Result.Initialized:
                _loadedModules.Add(name);
                Log.Info("[Initialization] Loaded module " + name + ", set is now " + string.Join(", ", _loadedModules));
                break;
            // A deliberate stop: the run ends like a failure, but no error is logged and no dialog
            // opens.
            case InitializationModule.Result.Blocking:
                _blocked = true;
                break;
            // Takes Error as well as Uninitialized and InProgress, since a module that has ended
            // must not report either of those.
            default:
                _blocked = true;
                OnModuleError(module, result);
                break;
        }
    }

    protected override void OnDestroy()
    {
        // Only the registered sequencer clears the reference; destroying another one leaves it in
        // place.
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }
}
