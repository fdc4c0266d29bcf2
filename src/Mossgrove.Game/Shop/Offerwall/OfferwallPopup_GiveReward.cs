using System.Diagnostics;
using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Shop;

/// <summary>
/// The dialog of one earned offerwall reward: the amount and its currency's picture; closing it credits the reward
/// and takes it off the offerwall's queue. A currency the game does not know is reported once and dropped, so it
/// cannot hold back the rewards behind it.
/// </summary>
public sealed partial class OfferwallPopup_GiveReward : BasePopupDialogController
{
    public const string POPUP_KEY = "OfferWallDialog";

    private List<Label> _cashAmountTexts = new();
    private RawImage? _rewardImage;
    private int _cashRewardValue = 1000;
    private string _currencyType = "";

    public int RewardValue => _cashRewardValue;

    public string AmountText => _cashAmountTexts.Count > 0 ? _cashAmountTexts[0].Text : "";

    public string GetPopupQueueName() => POPUP_KEY;

    public bool ShouldShowDialog() => true;

    public void SetRewardInformation(string Currency, int Value)
    {
        _cashRewardValue = Value;
        _currencyType = Currency;
        UpdateCashAmountTexts(Value);
        TolvaWall.SetUiTextureForCurrency(Currency, _rewardImage);
    }

    public void UpdateCashAmountTexts(int cashValue)
    {
        foreach (var label in _cashAmountTexts)
            label.Text = cashValue.ToString("#,##0", CultureInfo.CurrentCulture);
    }

    /// <summary>The game's currency of a reward name: a currency's own name, or "coins", "cash", "tokens"; 0 when unknown.</summary>
    public static CurrencyType GetCurrencyType(string RewardCurrency)
    {
        if (Enum.TryParse<CurrencyType>(RewardCurrency, true, out var parsed) && Enum.IsDefined(parsed) && !int.TryParse(RewardCurrency, out _))
            return parsed;
        return RewardCurrency.ToLowerInvariant() switch
        {
            "coins" => CurrencyType.CURRENCY_1,
            "cash" => CurrencyType.CURRENCY_2,
            "tokens" => CurrencyType.CURRENCY_3,
            _ => CurrencyType.NONE,
        };
    }

    public override void CloseDialog()
    {
        DestroyDialog(true);
        var type = GetCurrencyType(_currencyType);
        if (type == CurrencyType.NONE)
        {
            CrashReporter.Report("Offer Wall Reward", "Unknown Currency '" + _currencyType + "'", new StackTrace().ToString());
            TolvaWall.GetNextRewardDueAndSaveAsGiven();
            return;
        }
        if (ProgressionHandler.HasInstance)
            ProgressionHandler.Instance!.AddCurrency(type, _cashRewardValue, "Offerwall", "Offerwall", "", 0, "", "");
        // Only coins move the coin counter; green cash and tokens have counters of their own.
        if (type == CurrencyType.CURRENCY_1)
            MainMenuMetaController.Instance?.AddToCoinText(_cashRewardValue, true);
        TolvaWall.GetNextRewardDueAndSaveAsGiven();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        OfferwallDialogs.DestroyRoot(this);
    }
}
