using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.UI;

namespace Mossgrove.Progression;

/// <summary>
/// The main menu's slide-away, run by the slide runner on the same object. The event icons are reported off screen
/// from the moment the slide out starts until the slide in has finished.
/// </summary>
public sealed class MossgroveMeta : Meta
{
    private const float SlideSeconds = 0.35f;
    private const float WindupSeconds = 0.12f;

    internal UISlideAnimateRunner _uiAnimator = null!;

    public UISlideAnimateRunner UIAnimator => _uiAnimator;

    protected override void Awake()
    {
        base.Awake();
        Runner();
    }

    /// <summary>Adds a piece that leaves by <paramref name="outOffset"/> (towards its nearest edge), drawing back a little first.</summary>
    public void AddItem(RectBox box, Point2 outOffset)
    {
        var item = new UISlideAnimateItem { RectTransform = box, OffscreenTranslation = outOffset, WindupTranslation = outOffset * -0.06f };
        // The runner measures its items when it wakes; one added later is measured here.
        item.Init();
        Runner().Configure(new[] { item }, true, SlideSeconds, WindupSeconds);
    }

    public override void HideUI(Action? beforeStartAction, Action? onCompleteAction) =>
        Runner().SlideOutUI(() =>
        {
            if (EventManager.Instance is { } events)
                events.NotifyIconsMoved(false);
            beforeStartAction?.Invoke();
        }, onCompleteAction);

    public override void ShowUI(Action? beforeStartAction, Action? onCompleteAction) =>
        Runner().SlideInUI(beforeStartAction, () =>
        {
            if (EventManager.Instance is { } events)
                events.NotifyIconsMoved(true);
            onCompleteAction?.Invoke();
        });

    private UISlideAnimateRunner Runner()
    {
        if (_uiAnimator == null)
            _uiAnimator = GetComponent<UISlideAnimateRunner>() ?? Node.AddComponent<UISlideAnimateRunner>();
        return _uiAnimator;
    }
}
