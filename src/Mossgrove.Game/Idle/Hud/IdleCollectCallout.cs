using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>A callout that shows the currency of the first business with a reward to collect.</summary>
public sealed class IdleCollectCallout : SceneActor
{
    public SceneNode _parent = null!;
    public Image _collectIcon = null!;
    private string? _shownIcon;

    // The menu's bar stands before the grove is set up; the mark waits for it.
    protected override void Update()
    {
        var show = IdleGame.HasInstance && ShouldShow();
        if (_parent.ActiveSelf != show)
            _parent.SetActive(show);
    }

    public bool ShouldShow()
    {
        if (IdleGame.Instance is not { } idle)
        {
            Log.Error("[IdleCollectCallout] IdleGame.Instance is null");
            return false;
        }
        if (!IdleGame.IsIdleRunning || idle.Businesses.Count == 0 || idle.Businesses[0].IsLocked())
            return false;
        if (idle.Businesses is not { } businesses)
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
