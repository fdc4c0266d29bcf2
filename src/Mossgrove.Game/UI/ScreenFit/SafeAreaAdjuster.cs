/*
 * Turns the screen's safe area into anchors once, in Awake: its upper right corner becomes
 * AnchorMax and its lower left corner AnchorMin, each as a fraction of the screen. Configure has
 * to run before Awake to affect this.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Keeps a rectangle inside the screen's safe area (clear of notches and rounded corners).</summary>
public sealed class SafeAreaAdjuster : SceneActor
{
    private RectBox? _safeAreaRect;
    private bool _skipBottomAdjustment;
    private bool _skipApplePhoneTopNotchAdjustment;
    private bool _platformIsApplePhone;

    public void Configure(bool skipBottom, bool skipTopNotch, bool applePhone) =>
        (_skipBottomAdjustment, _skipApplePhoneTopNotchAdjustment, _platformIsApplePhone) = (skipBottom, skipTopNotch, applePhone);

    protected override void Awake()
    {
        _safeAreaRect ??= GetComponent<RectBox>();
        if (_safeAreaRect == null)
            return;
        var s = Screen.SafeArea;
        float w = Screen.Width, h = Screen.Height;
        // The notch skip counts only on an Apple phone; elsewhere it is dropped, so the top is
        // adjusted.
        if (!_platformIsApplePhone)
            _skipApplePhoneTopNotchAdjustment = false;
        if (!_skipApplePhoneTopNotchAdjustment)
        {
            _safeAreaRect.OffsetMax = new Point2(_safeAreaRect.OffsetMax.X, 0);
            _safeAreaRect.AnchorMax = new Point2(s.XMax / w, s.YMax / h);
        }
        if (!_skipBottomAdjustment)
        {
            _safeAreaRect.OffsetMin = new Point2(_safeAreaRect.OffsetMin.X, 0);
            // The left edge goes with the bottom one, so _skipBottomAdjustment leaves both as
            // authored.
            _safeAreaRect.AnchorMin = new Point2(s.X / w, s.Y / h);
        }
    }
}
