using System.Collections;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

public partial class MainMenuMetaController
{
    /// <summary>
    /// The level's stars fly to their counter. A win inside the random-level mode pays no star, so none flies then (the
    /// counter would end one above the stored total); the win-streak button is told to animate in either case.
    /// </summary>
    protected virtual IEnumerator Update3a_GiveStars()
    {
        var stars = StarsPaid();
        var done = stars <= 0;
        if (!done && RewardUIManager.Instance!.SpawnReward("default", RewardUIManager.RewardType.STAR, stars, () => done = true) is null)
            done = true;
        _starsHUDView?.SlideIn();
        while (!done)
            yield return null;
        _winStreakCTAButton?.Animate();
    }

    /// <summary>The stars the last level paid into the store: none when the random-level mode was running.</summary>
    protected int StarsPaid() =>
        Progression is { } progression && progression.GetStartedRandomMode(progression.GetLastGameMode()) ? 0 : CachedStat(ProgressionHandler.NUM_STARS);

    protected virtual IEnumerator Update3b_GiveCoins()
    {
        var done = false;
        ToggleCoinsHudViewCanvas(true);
        RewardUIManager.Instance!.SpawnCoinReward("default", CachedStat(ProgressionHandler.NUM_COINS), batch => AddToCoinText(batch, true), () =>
        {
            done = true;
            ToggleCoinsHudViewCanvas(false);
        }, null, null, true, null);
        while (!done)
            yield return null;
        CoinsCompleted();
    }
}
