/*
 * Fills the row that previews the reward of a business's next level. It works only when Show is
 * called and does not follow the business afterwards, so Show has to be called again after an
 * upgrade.
 */
using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>What the next level of a business would pay; hidden at the last level.</summary>
public sealed class BusinessNextRewardUI : SceneActor
{
    public const int MAX_CHARACTERS = 5;

    public Label _rewardAmountText = null!;
    public string _rewardIntervalString = "every_hours";
    public Label _rewardIntervalText = null!;
    public string _levelSmartString = "level_n";
    public Label _levelText = null!;
    public Image _currencyImage = null!;
    public SceneNode _parent = null!;
    private Business? _business;

    public Business? Business => _business;

    public void Show(Business business)
    {
        _business = business;
        // No next reward hides the row through _parent, and the labels keep their old texts. The
        // next Show that finds a reward turns the row on again and rewrites them all.
        if (business.GetNextRewards() is not { } reward)
        {
            _parent.SetActive(false);
            return;
        }
        _parent.SetActive(true);
        IdleUi.SetPicture(_currencyImage, IdleUi.CurrencyIcon(reward.CurrencyType));
        _rewardAmountText.Text = reward.Amount.ToString(CultureInfo.InvariantCulture);
        // The level shown is the one the step leads to: a business at level 2 has its next reward
        // labelled with 3.
        _levelText.Text = IdleUi.Format(_levelSmartString, business.GetCurrentUpgradeLevel() + 1);
        _rewardIntervalText.Text = IdleUi.Format(_rewardIntervalString, BusinessRewardUI.IntervalText(reward));
    }
}
