using Mossgrove.Idle;

namespace Mossgrove.Events2;

/// <summary>
/// One skin of the season with its usual price and its second-chance price. Once the second chance has started, a
/// skin marked for it is sold for tokens at its second price whatever its usual source.
/// </summary>
public sealed class SeasonCollectionReward
{
    public IdleSkinInfo SkinInfo = new();
    public RewardSource RewardSource = new();
    public SecondChanceInfo SecondChanceInfo = new();

    [Newtonsoft.Json.JsonIgnore] public SeasonCollectionEvent? Event;

    [Newtonsoft.Json.JsonIgnore] public Skin? Skin => SkinInfo.Skin;

    private bool SecondChance => Event?.HasSecondChanceStarted() == true && SecondChanceInfo.UseSecondChance;

    public CollectionItem.SourceType GetSource()
    {
        if (Skin == null)
            return CollectionItem.SourceType.NONE;
        if (Skin.IsUnlocked())
            return CollectionItem.SourceType.ALREADY_PURCHASED;
        if (Event == null)
            return CollectionItem.SourceType.LIMITED_TIME;
        return SecondChance ? CollectionItem.SourceType.TOKENS : RewardSource.Source;
    }

    public int GetCost() => SecondChance ? SecondChanceInfo.Cost : RewardSource.Cost;

    public bool CanPurchase() => GetSource() switch
    {
        CollectionItem.SourceType.GREEN_CASH => GreenCash() >= GetCost(),
        CollectionItem.SourceType.TOKENS => (Event?.GetTokenCount() ?? 0) >= GetCost(),
        _ => false,
    };

    public int GetProgress() => GetSource() == CollectionItem.SourceType.GREEN_CASH ? GreenCash() : 0;

    public static int GreenCash() => IdleGame.Instance?.GetCurrencyValue(Currency.CASH_GREEN) ?? 0;
}
