using Mossgrove.Engine;

namespace Mossgrove.Debug;

/// <summary>
/// A developer tool fired by its run flag: it acts on the next frame after the flag is set, clearing the flag first.
/// The cheat menu's tools page sets the flag, so the tool runs in its own scene as it would from an inspector.
/// Without the developer tools the component removes itself as it wakes.
/// </summary>
public abstract class DebugRunTool : SceneActor
{
    protected bool _run;

    public bool RunFlag
    {
        get => _run;
        set => _run = value;
    }

    protected override void Awake()
    {
        if (!DeveloperTools.Enabled)
            Destroy(this);
    }

    protected override void Update()
    {
        if (!_run)
            return;
        _run = false;
        Run();
    }

    protected abstract void Run();
}

/// <summary>A run tool that works on the nodes under a parent it is given; without one a run does nothing.</summary>
public abstract class DebugParentRunTool : DebugRunTool
{
    private SceneNode? _parent;

    public SceneNode? Parent
    {
        get => _parent;
        set => _parent = value;
    }

    protected sealed override void Run()
    {
        if (_parent != null)
            Run(_parent);
    }

    protected abstract void Run(SceneNode parent);
}
