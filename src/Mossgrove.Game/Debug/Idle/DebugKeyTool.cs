using Mossgrove.Engine;

namespace Mossgrove.Debug;

/// <summary>A developer tool fired by its run flag or by its key, on the frame the key goes down.</summary>
public abstract class DebugKeyTool : DebugRunTool
{
    protected KeyCode _keyCode;

    public KeyCode Key
    {
        get => _keyCode;
        set => _keyCode = value;
    }

    protected override void Update()
    {
        if (_keyCode != KeyCode.None && Input.GetKeyDown(_keyCode))
            _run = true;
        base.Update();
    }
}
