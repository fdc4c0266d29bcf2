using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Idle;

/// <summary>
/// Switches the idle game on when the main menu loads: the idle page is activated with its map hidden until the page
/// gains focus, and, once per player, the idle cash of renovation areas finished before the idle game existed is paid.
/// </summary>
public sealed class IdleInit : SceneActor
{
    public const string RETROACTIVELY_AWARDED_IDLE_CASH = MossgroveProgressionHandler.RETROACTIVELY_AWARDED_IDLE_CASH;

    public BasePageController? _idleParent;
    public AreaCompleteInfos _areaCompleteInfos = AreaCompleteInfos.Shipped();

    /// <summary>A configuration chosen over the remote one (the idle game's own test set-ups).</summary>
    public static IdleConfig? ActiveConfig { get; set; }

    static IdleInit() => Statics.Register(() => ActiveConfig = null);

    /// <summary>The player's own A/B copy when progression holds an enabled one, else the remote value; may be none.</summary>
    public static IdleConfig? GetActiveConfig()
    {
        if (ActiveConfig is not null)
            return ActiveConfig;
        if (ProgressionHandler.HasInstance && ProgressionHandler.Instance is MossgroveProgressionHandler game
            && IdleGameDataManager.TryReadConfig(game.GetIdleABConfig()) is { idle_enabled: true } copy)
            return copy;
        return IdleRemoteConfig.Config;
    }

    // The map has woken inside the same call that builds this component, so its records are bound.
    protected override void Awake()
    {
        IdleGame.IsIdleRunning = true;
        _idleParent?.Node.SetActive(true);
        IdleGame.Instance?.Hide();
        RetroacitvelyAwardCash();
    }

    /// <summary>Pays once the idle cash of the unbroken run of areas from the first whose reward was given, if it reaches the configured area.</summary>
    public void RetroacitvelyAwardCash()
    {
        if (!ProgressionHandler.HasInstance)
            return;
        var progression = ProgressionHandler.Instance!;
        if (progression.GetBool(RETROACTIVELY_AWARDED_IDLE_CASH, false))
            return;
        if (WasAreaRewardGiven(IdleGame.Configuration.AreaUnlockIndex) && IdleGame.Instance is { } idle)
        {
            var sum = 0;
            for (var area = 0; WasAreaRewardGiven(area); area++)
                sum += GetCashReward(area);
            idle.IncrementCurrency(Currency.CASH_GREEN, sum, IdleAnalytics.MAIN_GAME_SOURCE, IdleAnalytics.AREAS_RETROACTIVE, false);
        }
        progression.SetBool(RETROACTIVELY_AWARDED_IDLE_CASH, true);
    }

    public static bool WasAreaRewardGiven(int areaIndex) =>
        Enum.IsDefined(typeof(AreaScenesInBuild), areaIndex)
        && ProgressionHandler.HasInstance && ProgressionHandler.Instance is MossgroveProgressionHandler game
        && game.GetAreaRewardGiven(((AreaScenesInBuild)areaIndex).ToString());

    public int GetCashReward(int areaIndex) => _areaCompleteInfos.GetAreaCompleteInfo(areaIndex)?.IdleCashReward ?? 0;
}
