/*
 * Shows the amount as a time whatever RewardTypeIsInfinite says: after the base call it swaps the
 * count line for the time line, so 90 reads "1h".
 */
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>The x2 boost: only its time, whole hours past 59 minutes.</summary>
public sealed partial class MultiplierEventRewardIcon : InfiniteOrFixedEventRewardIcon
{
    public override void SetIcon(EventRewardParameter reward, bool showText)
    {
        base.SetIcon(reward, showText);
        _fixedRewardParent?.SetActive(false);
        _infiniteRewardParent?.SetActive(showText);
        if (showText && _infiniteRewardText != null)
            _infiniteRewardText.Text = FormatMinutes(reward.RewardQuantity, _minutesShorthandSuffix, _hoursShorthandSuffix);
    }
}
