using Mossgrove.UI;

namespace Mossgrove.Idle;

public sealed partial class IdleGameConfig
{
    /// <summary>The shipped tuning: the default table and thresholds, the grove's businesses and the currencies' pictures.</summary>
    public static IdleGameConfig Shipped { get; } = new()
    {
        AllBusinessNames = IdleMapContent.Businesses.Select(b => b.Name).ToList(),
        CurrencyIcons =
        {
            new CurrencyInfo { CurrencyType = Currency.COINS, Icon = Icons.Coin },
            new CurrencyInfo { CurrencyType = Currency.CASH_GREEN, Icon = Icons.Cash },
        },
        SkinDisplayNameTable = IdleMapContent.NameTable,
        DecorateBubbleTemplate = DecorationBubble.Template,
    };
}
