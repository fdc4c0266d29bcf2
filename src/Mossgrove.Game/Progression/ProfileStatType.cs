namespace Mossgrove.Progression;

public enum ProfileStatType
{
    NONE = 0,
    FIRST_TRY_WINS = 1,
    LEVELS_WON = 2,
    BEST_WIN_STREAK = 3,
    /// <summary>Kept in <see cref="ProfileStatData.DecorCollected"/>.</summary>
    ITEMS_1_COLLECTED = 4,
    /// <summary>Not kept: reads 0 and changes nothing.</summary>
    CURRENCY_1_SPENT = 5,
    /// <summary>Kept in <see cref="ProfileStatData.CashSpent"/>.</summary>
    CURRENCY_2_SPENT = 6,
    EVENTS_COMPLETED = 7,
}
