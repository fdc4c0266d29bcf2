/*
 * Scales its node by the larger of the target's height and width ratios, so that both axes are
 * covered. OnEnable finds the rectangles, taking a canvas above the node when Configure named no
 * target. Update then watches the element's own size, not the target's.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Grows an element evenly until it covers its target rectangle; it never shrinks below its authored size.</summary>
public sealed class ScaleUpToFillRect : SceneActor
{
    private RectBox? _rectTransform;
    private RectBox? _targetRectTransform;
    private Point2 _lastSize;

    public void Configure(RectBox target) => _targetRectTransform = target;

    /// <summary>
    /// The inner Max keeps each divisor at 1 or more, even for an empty element. A 1000 × 500
    /// target over a 101 × 101 element gives 500 / 100 = 5 and 1000 / 100 = 10, so the scale is 10.
    /// </summary>
    public static float ScaleFor(Point2 target, Point2 own) =>
        MathF.Max(MathF.Max(target.Y / MathF.Max(own.Y - 1, 1), target.X / MathF.Max(own.X - 1, 1)), 1);

    protected override void OnEnable()
    {
        _targetRectTransform ??= Node.Parent?.GetComponentInParent<Canvas>()?.Box;
        if (_rectTransform == null || _rectTransform.Node != Node)
            _rectTransform = GetComponent<RectBox>();
        UpdateSize();
    }

    protected override void Update()
    {
        if (_rectTransform != null && _rectTransform.Size != _lastSize)
            UpdateSize();
    }

    public void UpdateSize()
    {
        if (_rectTransform == null || _targetRectTransform == null)
            return;
        _lastSize = _rectTransform.Size;
        var scale = ScaleFor(_targetRectTransform.Size, _rectTransform.Size);
        Node.LocalScale = new Point3(scale, scale, scale);
    }
}
