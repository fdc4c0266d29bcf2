using Mossgrove.Engine;

namespace Mossgrove.Debug;

/// <summary>A developer tool fired by its run flag or by its key, on the frame the key goes down.</summary>
public abstract class DebugKeyTool : DebugRunTool
{
    /// <summary>The key that fires the tool; each tool keeps it in a field of its own.</summary>
    public abstract KeyCode Key { get; set; }

    protected override void Update()
    {
        if (Key != KeyCode.None && Input.GetKeyDown(Key))
            _run = true;
        base.Update();
    }
}
