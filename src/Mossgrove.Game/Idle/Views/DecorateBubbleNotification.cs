/*
 * Polls the slot's skin options on each update and touches the badge only when the number whose
 * tracker asks to be shown has changed.
 */
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>The count of newly won options of a slot, on its decorate bubble.</summary>
public sealed class DecorateBubbleNotification : SceneActor
{
    public Decoration? Decoration;
    public SceneNode? _icon;
    public Label? _text;
    /// <summary>
    /// Starts at -1, which no count can equal, so the first update sets the badge even for 0.
    /// </summary>
    private int _shown = -1;

    public int GetNotificationCount() => Decoration?.SkinOptions.Count(s => s.NotificationTracker?.ShouldShow() == true) ?? 0;

    protected override void Awake() => _icon?.SetActive(false);

    protected override void Update()
    {
        var count = GetNotificationCount();
        if (count == _shown)
            return;
        _shown = count;
        _icon?.SetActive(count > 0);
        if (_text != null && count > 0)
            _text.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
