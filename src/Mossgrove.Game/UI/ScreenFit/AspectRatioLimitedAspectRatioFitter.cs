/*
 * Sets a rectangle's bottom offset once, in Awake, when AspectRatioElementCenterer.IsTall accepts
 * the screen; on wider screens the authored offset stays.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>On tall screens, extends a rectangle's bottom edge so that art authored for 1536 × 2048 keeps its shape.</summary>
public sealed class AspectRatioLimitedAspectRatioFitter : SceneActor
{
    private RectBox? _rectToLimit;
    private Point2 _limitingAspect = new(9, 16);
    private float _limitingAspectFudge = 0.05f;
    private Point2 _referenceRectSize = new(1536, 2048);
    private Point2 _canvasReferenceResolution = new(1536, 2048);

    /// <summary>
    /// The reference height times the aspect is the width at that height, and the rectangle's own
    /// shape turns that width into a height. At 0.5625, 2048 gives 1152 and then 1536, so the
    /// offset is -1536.
    /// </summary>
    public static float BottomOffset(float screenAspect, Point2 canvasReference, Point2 referenceRect) =>
        -(canvasReference.Y * screenAspect) * (referenceRect.Y / referenceRect.X);

    protected override void Awake()
    {
        _rectToLimit ??= GetComponent<RectBox>();
        var aspect = Screen.Width / (float)Screen.Height;
        if (_rectToLimit == null || !AspectRatioElementCenterer.IsTall(aspect, _limitingAspect, _limitingAspectFudge))
            return;
        _rectToLimit.OffsetMin = new Point2(_rectToLimit.OffsetMin.X, BottomOffset(aspect, _canvasReferenceResolution, _referenceRectSize));
    }
}
