/*
 * Shows one currency reward: Init picks the picture and zeroes the count, then each
 * IncrementCurrencyCount call moves the number towards the amount passed in, so the caller sets
 * the pace and the goal.
 */
using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>A currency in a chest slot; its number counts up by 5 a frame once the chest is open.</summary>
public sealed class AreaCompleteCurrency : AreaCompleteItem
{
    public const string CURRENCY_SCALE_TRIGGER = "Scale";
    internal Label _currencyCountText = null!;
    internal Animator? _currencyScaleAnimator;
    internal Image _image = null!;
    internal readonly List<RewardTypeSpritePair> _currencySpritePairs = new();
    private int _currencyCount;

    public int CurrencyCount => _currencyCount;

    public void Init(int rewardType)
    {
        // A type without a pair leaves the picture as it was.
        if (_currencySpritePairs.FirstOrDefault(pair => pair.RewardType == rewardType) is { } pair)
            _image.Sprite = UiStyle.Sprite(pair.Sprite);
        Node.Name = rewardType == RewardInfo.CURRENCY_2 ? "CashReward" : "CoinsReward";
        _currencyCount = 0;
        _currencyCountText.Text = "0";
        RewardType = rewardType;
    }

    public void DoAnimate()
    {
        if (_currencyScaleAnimator != null)
            _currencyScaleAnimator.SetTrigger(CURRENCY_SCALE_TRIGGER);
    }

    public void IncrementCurrencyCount(int currencyReward)
    {
        // The cap makes the last step shorter: a reward of 12 shows 5, 10, 12, and further calls
        // stay at 12.
        _currencyCount = Math.Min(_currencyCount + 5, currencyReward);
        _currencyCountText.Text = _currencyCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
