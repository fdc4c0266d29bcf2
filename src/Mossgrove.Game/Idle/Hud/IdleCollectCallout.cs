/*
 * Decides whether the callout shows and which currency it pictures; the base class's Update asks
 * ShouldShow each frame while the grove exists. The businesses are walked in list order and the
 * first with a reward available ends the search, so a later one never affects the picture.
 */
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>A callout that shows the currency of the first business with a reward to collect.</summary>
public sealed class IdleCollectCallout : IdleMark
{
    public Image _collectIcon = null!;
    private string? _shownIcon;

    public override bool ShouldShow()
    {
        if (!IsGroveOpen("[IdleCollectCallout] IdleGame.Instance is null", out var businesses))
            return false;
        if (businesses is null)
        {
            Log.Error("[IdleCollectCallout] IdleGame.Instance.Businesses is null");
            return false;
        }
        for (var i = 0; i < businesses.Count; i++)
        {
            var business = businesses[i];
            if (business == null)
            {
                Log.Error("[IdleCollectCallout] The Business at index " + i + " is null");
                continue;
            }
            if (!business.HasRewardAvailable())
                continue;
            // The last icon name is kept so the sprite is looked up only when the currency
            // changes. A null icon leaves the old picture in place, and the callout still shows.
            if (IdleGame.Configuration.GetCurrencyIcon(business.GetCurrentReward()!.CurrencyType) is { } icon && icon != _shownIcon)
            {
                _shownIcon = icon;
                _collectIcon.Sprite = UiStyle.Sprite(icon);
            }
            return true;
        }
        return false;
    }
}
