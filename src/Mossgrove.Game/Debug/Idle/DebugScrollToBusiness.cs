using Mossgrove.Idle;

namespace Mossgrove.Debug;

/// <summary>Snaps the map's camera to where a business shows its reward.</summary>
public sealed class DebugScrollToBusiness : DebugRunTool
{
    private Business? _business;

    public Business? Business
    {
        get => _business;
        set => _business = value;
    }

    protected override void Run()
    {
        if (_business != null)
            IdleScrolling.Instance?.SnapToBusinessReward(_business);
    }
}
