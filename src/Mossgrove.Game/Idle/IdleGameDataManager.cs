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
}
