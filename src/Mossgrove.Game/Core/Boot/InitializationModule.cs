using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>Start-up work packaged as a data asset: it names the modules it depends on and runs asynchronously.</summary>
public abstract class InitializationModule : Blueprint
{
    public enum Result
    {
        Uninitialized = 0,
        InProgress = 1,
        Blocking = 2,
        Initialized = 3,
        Error = 4,
    }

    public List<string> _dependencies = new();
    public bool _rerunable;
    public Result _status;

    public bool Initialized => _status == Result.Initialized;

    public string LogMessage { get; set; } = "";

    public virtual bool ReadyForInitialization(ISet<string> loadedModules)
    {
        if (_status == Result.Initialized && !_rerunable)
            return false;
        return _dependencies.All(loadedModules.Contains);
    }

    protected abstract Task<Result> InitializeInternal();

    public async Task<(string Name, Result Result)> Initialize()
    {
        var name = Name;
        try
        {
            return (name, await InitializeInternal());
        }
        catch (Exception e)
        {
            LogMessage = string.IsNullOrEmpty(LogMessage) ? e.Message : LogMessage + " Exception: " + e.Message;
            return (name, Result.Error);
        }
    }

    /// <summary>": detail." when the module left a detail text, else nothing.</summary>
    public string Detail => string.IsNullOrEmpty(LogMessage) ? "" : ": " + LogMessage + ".";
}

/// <summary>Names a set of dependencies and does nothing else.</summary>
public sealed class InitializationCheckpoint : InitializationModule
{
    protected override Task<Result> InitializeInternal() => Task.Run(() => Result.Initialized);
}

/// <summary>Creates a scene object from a template, replacing the last one when it may rerun.</summary>
public sealed class InitializationMould : InitializationModule
{
    public Func<SceneNode>? _mould;
    public SceneNode? _instance;

    protected override async Task<Result> InitializeInternal()
    {
        if (_instance != null && _rerunable)
            EngineObject.Destroy(_instance);
        _instance = (_mould ?? throw new InvalidOperationException("No template to create")).Invoke();
        await GameTask.NextFrame();
        return Result.Initialized;
    }
}
