using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>A reward with its currency, amount and interval; told of a bigger reward, its amount counts up in a second.</summary>
public sealed class BusinessRewardUI : SceneActor
{
    public const int MAX_CHARACTERS = 5;
    public const float UPGRADE_TIME = 1.0f;

    public Label _rewardAmountText = null!;
    public Label _rewardIntervalText = null!;
    public Image _currencyImage = null!;
    private Reward? _reward;
    private Reward? _upgrade;
    private float _upgradeTimeRemaining;

    public string AmountText => _rewardAmountText.Text;

    public void Show(Reward reward)
    {
        _reward = reward;
        _upgrade = null;
        Node.SetActive(true);
        IdleUi.SetPicture(_currencyImage, IdleUi.CurrencyIcon(reward.CurrencyType));
        _rewardAmountText.Text = reward.Amount.ToString(CultureInfo.InvariantCulture);
        _rewardIntervalText.Text = IdleUi.Format("every_hours", IntervalText(reward));
    }

    /// <summary>
    /// Counts the amount up to the new reward's. A reward of another currency shows its own icon at once and counts
    /// from nothing: an amount of coins is no start for one of green cash.
    /// </summary>
    public void Upgrade(Reward reward)
    {
        _upgrade = reward;
        _upgradeTimeRemaining = UPGRADE_TIME;
        if (_reward is null || _reward.CurrencyType == reward.CurrencyType)
            return;
        IdleUi.SetPicture(_currencyImage, IdleUi.CurrencyIcon(reward.CurrencyType));
        _reward = new Reward { CurrencyType = reward.CurrencyType, Amount = 0, HoursPerSpawn = _reward.HoursPerSpawn };
    }

    protected override void Update()
    {
        if (_upgrade is null || _reward is null || _upgradeTimeRemaining < 0)
            return;
        _upgradeTimeRemaining -= Clock.DeltaTime;
        var t = Math.Clamp(1 - Math.Clamp(_upgradeTimeRemaining, 0, 1), 0, 1);
        var shown = Math.Round(_reward.Amount + (_upgrade.Amount - _reward.Amount) * t, MidpointRounding.ToEven);
        _rewardAmountText.Text = ((int)shown).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The hours between rewards, cut to five characters: a third of an hour reads 0.333.</summary>
    public static string IntervalText(Reward reward)
    {
        var text = reward.HoursPerSpawn.ToString(CultureInfo.InvariantCulture);
        return text.Length > MAX_CHARACTERS ? text[..MAX_CHARACTERS] : text;
    }
}
