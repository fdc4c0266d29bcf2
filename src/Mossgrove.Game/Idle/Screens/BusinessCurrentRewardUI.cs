/*
 * Writes a business's present reward into a row of labels and keeps its countdown running. Show
 * stores the business and fills in the amount, level and interval once; Update then rewrites only
 * the time, reading the business that the last Show stored. Countdown turns the time left into
 * text and touches no state.
 */
using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>The reward of a business's level, its interval and the time until it can be collected.</summary>
public sealed class BusinessCurrentRewardUI : SceneActor
{
    public const int MAX_CHARACTERS = 5;

    public Label _rewardAmountText = null!;
    public string _rewardIntervalString = "every_hours";
    public Label _rewardIntervalText = null!;
    public Label? _timeUntilCollectText;
    public string _levelSmartString = "level_n";
    public Label _levelText = null!;
    public Image _currencyImage = null!;
    private Business? _business;

    public string TimeText => _timeUntilCollectText?.Text ?? "";

    public void Show(Business business)
    {
        _business = business;
        // A business without a current reward hides the whole row. It is stored before this test,
        // so the countdown no longer reads the business shown earlier.
        if (business.GetCurrentReward() is not { } reward)
        {
            Node.SetActive(false);
            return;
        }
        Node.SetActive(true);
        IdleUi.SetPicture(_currencyImage, IdleUi.CurrencyIcon(reward.CurrencyType));
        _rewardAmountText.Text = reward.Amount.ToString(CultureInfo.InvariantCulture);
        _levelText.Text = IdleUi.Format(_levelSmartString, business.GetCurrentUpgradeLevel());
        _rewardIntervalText.Text = IdleUi.Format(_rewardIntervalString, BusinessRewardUI.IntervalText(reward));
        ShowTimeRemaining();
    }

    protected override void Update() => ShowTimeRemaining();

    public void ShowTimeRemaining()
    {
        // Update may run before the first Show, and the time label is optional, so either may be
        // missing.
        if (_business is null || _timeUntilCollectText == null)
            return;
        _timeUntilCollectText.Text = Countdown(_business.GetTimeUntilCanCollect());
    }

    /// <summary>Hours only when there is at least one: 1h5m 3s, 0m 45s; a ready reward reads 0m 0s.</summary>
    public static string Countdown(TimeSpan r)
    {
        // A time already past would print negative parts, such as 0m -5s, so it is raised to zero
        // first.
        if (r < TimeSpan.Zero)
            r = TimeSpan.Zero;
        // 59 minutes 59 seconds is just under one total hour, so it gets no prefix and reads 59m
        // 59s. Fractions are cut, not rounded: 0.9 seconds reads 0m 0s.
        var hours = r.TotalHours >= 1 ? r.Hours.ToString(CultureInfo.InvariantCulture) + "h" : "";
        return hours + r.Minutes.ToString(CultureInfo.InvariantCulture) + "m " + r.Seconds.ToString(CultureInfo.InvariantCulture) + "s";
    }
}
