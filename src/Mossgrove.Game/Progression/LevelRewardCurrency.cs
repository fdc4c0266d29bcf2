namespace Mossgrove.Progression;

/// <summary>How a level's coins of one variant turn into a reward currency.</summary>
public sealed class LevelRewardCurrency : Mossgrove.Core.NamedElement
{
    public int coinVariant;
    public float amountRatio = 1f;
    public CurrencyType currencyType = CurrencyType.CURRENCY_1;
}
