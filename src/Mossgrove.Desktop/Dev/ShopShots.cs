using Mossgrove.Engine;
using Mossgrove.Shop;
using Mossgrove.UI;

namespace Mossgrove.Desktop;

/// <summary>The shop's screens for `dev shots`, each reached in the first level once the board is handed over.</summary>
internal static class ShopShots
{
    public const int Frames = 330;

    /// <summary>A purchase put to the player: the local store's confirmation sheet over the connecting spinner.</summary>
    public static void TestPurchase(World world) => InLevel(() =>
        IAPManager.Instance!.PurchaseProduct("bundle_starter", null, null, null, new TransactionAnalyticsData { ItemType = "offer" })).Forget();

    /// <summary>A rewarded video of the local ad service, two seconds into its countdown.</summary>
    public static void TestAd(World world) => InLevel(async () =>
    {
        await GameTask.Until(() => EngineAdsBase.HasAdLoaded("", false));
        EngineAdsBase.ShowRewardedAd(null, "outOfLivesAd", "", "match3", "outOfLivesAd");
    }).Forget();

    public static Action<World> Status(IAPDialogsController.IAPPageType page) => _ => InLevel(() => IAPDialogsController.ShowDialog(page)).Forget();

    private static Task InLevel(Action then) => InLevel(() =>
    {
        then();
        return Task.CompletedTask;
    });

    private static async Task InLevel(Func<Task> then)
    {
        await GameTask.Until(() => Match3.GameModeMatch3.Instance is { IsLoaded: true } && Core.LoadingManager.Instance is { IsLoading: false }
            && IAPManager.HasInstance && IAPManager.Instance!.IsInitialized);
        await then();
    }
}
