using Mossgrove.Core;

namespace Mossgrove.Idle;

/// <summary>The stored idle record. The idle game is locked, so no instance exists yet and no green cash is kept.</summary>
public class IdleGameDataManager : SceneActorSingleton<IdleGameDataManager>
{
    /// <summary>Adds green cash straight to the stored record; other currencies change nothing.</summary>
    public virtual void AddCurrencyImmediate(Currency currency, int amount)
    {
    }

    public virtual int GetCurrency(Currency currency) => 0;

    /// <summary>The idle game's settings as the stored record sees them.</summary>
    public IdleGameDataConfig config { get; } = new();
}

/// <summary>The idle record's settings; the collections variant of the unlock tutorial is not switched on.</summary>
public sealed class IdleGameDataConfig
{
    public bool UseCollectionsUnlockTutorial { get; init; }
}
