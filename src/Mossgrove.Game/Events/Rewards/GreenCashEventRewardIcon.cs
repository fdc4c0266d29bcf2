/*
 * Replaces the count the base class writes, such as "x50", with the bare number "50" when text is
 * shown and the label exists.
 */
using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>Green cash, with its amount as a plain number.</summary>
public sealed partial class GreenCashEventRewardIcon : InfiniteOrFixedEventRewardIcon
{
    public override void SetIcon(EventRewardParameter reward, bool showText)
    {
        base.SetIcon(reward, showText);
        if (showText && _fixedRewardText != null)
            _fixedRewardText.Text = reward.RewardQuantity.ToString(CultureInfo.InvariantCulture);
    }
}
