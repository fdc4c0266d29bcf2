using System.Collections;
using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Progression;

/// <summary>
/// The main menu's slide-away: every registered piece of the interface slides off its edge, and back. The event
/// icons are reported off screen from the moment the slide out starts until the slide in has finished.
/// </summary>
public sealed class MossgroveMeta : Meta
{
    private const float SlideSeconds = 0.35f;
    private readonly List<(RectBox Box, Point2 Out, Point2 Home)> _items = new();
    private Routine? _slide;

    public bool IsOut { get; private set; }

    /// <summary>Adds a piece that leaves by <paramref name="outOffset"/> (towards its nearest edge).</summary>
    public void AddItem(RectBox box, Point2 outOffset) => _items.Add((box, outOffset, box.AnchoredPosition));

    public override void HideUI(Action? beforeStartAction, Action? onCompleteAction)
    {
        if (EventManager.Instance is { } events)
            events.areIconsOnscreen = false;
        beforeStartAction?.Invoke();
        IsOut = true;
        Slide(1, onCompleteAction);
    }

    public override void ShowUI(Action? beforeStartAction, Action? onCompleteAction)
    {
        beforeStartAction?.Invoke();
        IsOut = false;
        Slide(0, () =>
        {
            if (EventManager.Instance is { } events)
                events.areIconsOnscreen = true;
            onCompleteAction?.Invoke();
        });
    }

    private void Slide(float to, Action? done)
    {
        if (_slide is not null)
            StopRoutine(_slide);
        _slide = StartRoutine(Run(to, done));
    }

    private IEnumerator Run(float to, Action? done)
    {
        var from = _items.Select(i => i.Box.AnchoredPosition).ToList();
        for (var t = 0f; t < SlideSeconds; t += Clock.UnscaledDeltaTime)
        {
            var k = to > 0 ? Ease.InBack(t / SlideSeconds) : Ease.OutBack(t / SlideSeconds);
            for (var i = 0; i < _items.Count; i++)
            {
                var target = _items[i].Home + _items[i].Out * to;
                _items[i].Box.AnchoredPosition = from[i] + (target - from[i]) * k;
            }
            yield return null;
        }
        foreach (var item in _items)
            item.Box.AnchoredPosition = item.Home + item.Out * to;
        _slide = null;
        done?.Invoke();
    }
}
