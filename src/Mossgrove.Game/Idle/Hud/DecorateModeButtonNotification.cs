/*
 * Sums the badge counts of every slot of every business on each frame, and touches the icon and
 * text only when the sum changes.
 */
using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>The number of newly won options on the whole map, on the decorate-mode button.</summary>
public sealed class DecorateModeButtonNotification : SceneActor
{
    public SceneNode? _icon;
    public Label? _text;
    /// <summary>
    /// No count is negative at the start, so -1 makes the first Update apply even a count of zero
    /// and hide the icon.
    /// </summary>
    private int _shown = -1;

    public int GetNotificationCount()
    {
        var count = 0;
        if (IdleGame.Instance is not { } idle)
            return 0;
        foreach (var business in idle.Businesses)
        {
            foreach (var slot in business.DecorateSlots)
            {
                // A slot lacking a view, a bubble or a badge adds nothing.
                if (slot.View?.DecorateBubble?.Notification is { } badge)
                    count += badge.GetNotificationCount();
            }
        }
        return count;
    }

    protected override void Update()
    {
        var count = GetNotificationCount();
        if (count == _shown)
            return;
        _shown = count;
        _icon?.SetActive(count > 0);
        if (_text != null && count > 0)
            _text.Text = count.ToString(CultureInfo.InvariantCulture);
    }
}
