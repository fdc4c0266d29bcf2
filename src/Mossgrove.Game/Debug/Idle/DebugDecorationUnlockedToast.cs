using Mossgrove.Idle;

namespace Mossgrove.Debug;

/// <summary>Shows the decoration-points toast of a business as if points had been won.</summary>
public sealed class DebugDecorationUnlockedToast : DebugRunTool
{
    private Business? _business;
    private int _points = 10;

    public Business? Business
    {
        get => _business;
        set => _business = value;
    }

    public int Points
    {
        get => _points;
        set => _points = value;
    }

    protected override void Run()
    {
        if (_business != null)
            DecorationPointsToast.Instance?.Show(_business, _points);
    }
}
