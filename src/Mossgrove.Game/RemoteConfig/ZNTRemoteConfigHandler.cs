/*
 * Supplies the hook that the base handler calls at the end of each response, before it tells the
 * registered listeners. For the promo shop and the super disco ball this only sets a flag on a
 * living instance; they read their keys later, in UpdateTest.
 */
using Mossgrove.Events;
using Mossgrove.Idle;
using Mossgrove.Shop;

namespace Mossgrove.RemoteConfig;

/// <summary>The game's configuration client: after every response it flags the game's configured features.</summary>
public sealed partial class ZNTRemoteConfigHandler : RemoteConfigHandler
{
    /// <summary>
    /// A holder left out of this list keeps its old record when a new configuration arrives, unless
    /// something else flags it.
    /// </summary>
    public override void MarkGameSystemsForRefresh()
    {
        IdleRemoteConfig.RefreshConfig();
        PromoShopRemoteConfig.MarkForRefresh();
        UI.PlayerSurveyRemoteConfig.MarkForRefresh();
        ContinuePromoCarouselRemoteConfig.MarkForRefresh();
        OutOfLivesPromoCarouselRemoteConfig.MarkForRefresh();
        EngineAdsBase.MarkForRefresh();
        RemoteEventRemoteConfig.MarkForRefresh();
        Mossgrove.Core.PopupOrderingDataRemoteConfig.MarkForRefresh();
        EventProgressAds_RemoteConfig.MarkForRefresh();
        Mossgrove.Match3.Match3RemoteConfig.MarkForRefresh();
        SuperDiscoBallRemoteConfig.MarkForRefresh();
        ABTesting_LevelData.MarkForRefresh();
        Mossgrove.Match3.Match3WinStreakABTest.MarkForRefresh();
    }
}
