/*
 * Shows one business's points toward its next upgrade. Show picks the business and refreshes at
 * once, and Update keeps the bar current while the parent node is active; Hide keeps the business,
 * so showing it again skips the picture look-up.
 */
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>A business's progress toward opening: its picture and its decoration points against the first step's need.</summary>
public sealed class PreUpgradedProgressBar : SceneActor
{
    public SpriteProgressBar _progressBar = null!;
    public SceneNode _parent = null!;
    public Image? _businessIcon;
    private Business? _business;

    public void Show(Business business)
    {
        if (!_parent.ActiveSelf)
            _parent.SetActive(true);
        if (!ReferenceEquals(business, _business))
        {
            _business = business;
            if (_businessIcon != null && business.BusinessView?.Icon is { Length: > 0 } icon && Art.TryGet(icon, out var picture))
                _businessIcon.Sprite = picture;
        }
        UpdateBar();
    }

    public void Hide()
    {
        if (_parent.ActiveSelf)
            _parent.SetActive(false);
    }

    protected override void Update()
    {
        if (_business != null && _parent.ActiveSelf)
            UpdateBar();
    }

    private void UpdateBar()
    {
        // With no next upgrade the bar keeps its last reading.
        if (_business?.GetNextUpgrade() is not { } next)
            return;
        if (_progressBar.MaxValue != next.DecorationsPoints)
            _progressBar.MaxValue = next.DecorationsPoints;
        var points = _business.GetDeltaDecorationPointsProgress(next);
        // Compared against the capped value: with 12 points for a need of 10, a bar already at 10
        // is not written again.
        if (_progressBar.Value != Math.Min(points, next.DecorationsPoints))
            _progressBar.Value = points;
    }
}
