/*
 * The key or the run flag leads to Run, which hands the chosen skin to the map's scrolling; with
 * no skin or no scrolling instance, nothing moves.
 */
using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Debug;

/// <summary>Snaps the map's camera to one skin.</summary>
public sealed class DebugSnapCameraToSkin : DebugKeyTool
{
    private Skin? _skin;

    private KeyCode _key = KeyCode.I;

    public override KeyCode Key
    {
        get => _key;
        set => _key = value;
    }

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
