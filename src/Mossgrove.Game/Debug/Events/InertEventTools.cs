using Mossgrove.Engine;

namespace Mossgrove.Debug;

/// <summary>Clears its run flag; clearing the events' running data is not part of this build.</summary>
public sealed class DebugClearRuningData : DebugRunTool
{
    protected override void Run()
    {
    }
}

/// <summary>Would set the frame rate; its frame step does nothing (the host keeps 60 frames a second).</summary>
public sealed class DebugSetTargetFramerate : SceneActor
{
    public int FrameRate = 60;
    public bool RunFlag;
}
