/*
 * Checks the screen's shape once, in Awake, and on a tall enough screen moves the rectangle's
 * anchors and position to the middle of its parent. Configure has to come before Awake, since
 * nothing runs the centring again. Without it, Awake takes the RectBox on its own node and centres
 * horizontally.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>On screens at least as tall as 9:16 (with a little slack), centres a rectangle on the chosen axes.</summary>
public sealed class AspectRatioElementCenterer : SceneActor
{
    public enum CenterMode
    {
        HORIZONTAL = 0,
        VERTICAL = 1,
        BOTH = 2,
    }

    private RectBox? _rectToCenter;
    private Point2 _limitingAspect = new(9, 16);
    private float _limitingAspectFudge = 0.05f;
    private CenterMode _centerMode = CenterMode.HORIZONTAL;

    public void Configure(RectBox rect, CenterMode mode) => (_rectToCenter, _centerMode) = (rect, mode);

    /// <summary>
    /// The aspect is width over height, so smaller means taller: 9:16 plus 0.05 gives a limit of
    /// 0.6125, which 1080 × 1920 (0.5625) meets and 1536 × 2048 (0.75) does not.
    /// </summary>
    public static bool IsTall(float screenAspect, Point2 limitingAspect, float fudge) => screenAspect <= limitingAspect.X / limitingAspect.Y + fudge;

    protected override void Awake()
    {
        _rectToCenter ??= GetComponent<RectBox>();
        if (_rectToCenter == null || !IsTall(Screen.Width / (float)Screen.Height, _limitingAspect, _limitingAspectFudge))
            return;
        var box = _rectToCenter;
        // Each test rules out only the opposite mode, so BOTH passes the two of them.
        if (_centerMode != CenterMode.VERTICAL)
        {
            box.AnchorMin = new Point2(0.5f, box.AnchorMin.Y);
            box.AnchorMax = new Point2(0.5f, box.AnchorMax.Y);
            box.AnchoredPosition = new Point2(0, box.AnchoredPosition.Y);
        }
        if (_centerMode != CenterMode.HORIZONTAL)
        {
            box.AnchorMin = new Point2(box.AnchorMin.X, 0.5f);
            box.AnchorMax = new Point2(box.AnchorMax.X, 0.5f);
            box.AnchoredPosition = new Point2(box.AnchoredPosition.X, 0);
        }
    }
}
