using Mossgrove.Core;

namespace Mossgrove.Idle;

/// <summary>The idle game's root object. The idle game is locked, so it never starts and no root exists.</summary>
public class IdleGame : SceneActorSingleton<IdleGame>
{
    /// <summary>Whether the idle game was started in this run.</summary>
    public static bool IsIdleRunning => false;

    public virtual void IncrementCurrency(Currency currency, int val, string source, string subsource, bool delayIncrement)
    {
    }

    /// <summary>The idle game's settings; while it is locked they keep their defaults.</summary>
    public IdleConfig Config { get; } = new();

    /// <summary>The player's balance of an idle currency.</summary>
    public virtual int GetCurrencyValue(Currency currency) => IdleGameDataManager.HasInstance ? IdleGameDataManager.Instance!.GetCurrency(currency) : 0;

    /// <summary>Opens every locked business once the player has won enough levels.</summary>
    public virtual void UnlockBusinesses(int levelsCompleted)
    {
    }

    /// <summary>The storage name ("BUSINESS_" and the business name) of the business that owns a rewarded skin; none while locked.</summary>
    public virtual string? GetSkinBusinessStorageName(Events.EventRewardParameter reward) => null;

    /// <summary>The close-up picture of the skin an event reward grants; none while the idle game is locked.</summary>
    public static Engine.Sprite? GetSkinFromEventReward(Events.EventRewardParameter reward) => null;

    /// <summary>Takes green cash that has landed on its counter out of the in-flight entry.</summary>
    public virtual void SubtractFromCashCache(int amount)
    {
    }
}
