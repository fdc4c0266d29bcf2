using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Debug;

/// <summary>Snaps the map's camera to one skin.</summary>
public sealed class DebugSnapCameraToSkin : DebugKeyTool
{
    private Skin? _skin;

    public DebugSnapCameraToSkin() => _keyCode = KeyCode.I;

    public Skin? Skin
    {
        get => _skin;
        set => _skin = value;
    }

    protected override void Run()
    {
        if (_skin != null)
            IdleScrolling.Instance?.SnapToSkin(_skin);
    }
}
