namespace Mossgrove.Progression;

/// <summary>The player's public profile: avatar, whether a name was chosen, and counters other players see.</summary>
public sealed record ProfileStatData
{
    public string AvatarName { get; set; } = "NONE";
    public bool NameSet { get; set; }
    public int FirstTryWins { get; set; }
    public int LevelsWon { get; set; }
    public int BestWinStreak { get; set; }
    public int DecorCollected { get; set; }
    public int CashSpent { get; set; }
    public int EventsCompleted { get; set; }

    /// <summary>The counter a type names; NONE and CURRENCY_1_SPENT name none and read 0.</summary>
    public int Get(ProfileStatType type) => type switch
    {
        ProfileStatType.FIRST_TRY_WINS => FirstTryWins,
        ProfileStatType.LEVELS_WON => LevelsWon,
        ProfileStatType.BEST_WIN_STREAK => BestWinStreak,
        ProfileStatType.ITEMS_1_COLLECTED => DecorCollected,
        ProfileStatType.CURRENCY_2_SPENT => CashSpent,
        ProfileStatType.EVENTS_COMPLETED => EventsCompleted,
        _ => 0,
    };

    /// <summary>Whether the type names a counter that was changed.</summary>
    public bool Set(ProfileStatType type, int value)
    {
        switch (type)
        {
            case ProfileStatType.FIRST_TRY_WINS: FirstTryWins = value; break;
            case ProfileStatType.LEVELS_WON: LevelsWon = value; break;
            case ProfileStatType.BEST_WIN_STREAK: BestWinStreak = value; break;
            case ProfileStatType.ITEMS_1_COLLECTED: DecorCollected = value; break;
            case ProfileStatType.CURRENCY_2_SPENT: CashSpent = value; break;
            case ProfileStatType.EVENTS_COMPLETED: EventsCompleted = value; break;
            default: return false;
        }
        return true;
    }
}
