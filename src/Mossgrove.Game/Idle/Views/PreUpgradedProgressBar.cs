using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>A business's progress toward opening: its decoration points against the first step's need.</summary>
public sealed class PreUpgradedProgressBar : SceneActor
{
    public SceneNode? _parent;
    public Engine.ProgressBar? _bar;
    private int _shownPoints = -1;

    public void Show(Business business)
    {
        _parent?.SetActive(true);
        if (business.GetNextUpgrade() is not { } first || _bar == null)
            return;
        var points = Math.Max(0, business.GetDeltaDecorationPointsProgress(first));
        if (points == _shownPoints)
            return;
        _shownPoints = points;
        var need = Math.Max(1, first.DecorationsPoints);
        _bar.Value = Math.Clamp(points / (float)need, 0, 1);
        _bar.Caption.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(points, need), need);
    }

    public void Hide() => _parent?.SetActive(false);
}
