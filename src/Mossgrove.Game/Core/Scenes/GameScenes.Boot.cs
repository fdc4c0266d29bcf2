using Mossgrove.Analytics;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.RemoteConfig;
using Mossgrove.Server;
using Mossgrove.Shop;

namespace Mossgrove.Core;

public static partial class GameScenes
{
    /// <summary>Persistent managers of analytics: the hub with its resolver and four back ends, and the balance version.</summary>
    public static readonly List<Action> AnalyticsManagers = new()
    {
        () => AnalyticsManager.Template.Instantiate(),
        () => BalanceVersionAnalyticsManager.Template.Instantiate(),
    };

    /// <summary>Persistent managers of remote configuration: the synchronised clock and the configured texts.</summary>
    public static readonly List<Action> RemoteConfigManagers = new()
    {
        () => TimeSync.Template.Instantiate(),
        () => RemoteConfigStrings.Template.Instantiate(),
    };

    /// <summary>The remote-configured features; they must exist before the first response and are kept under one persistent parent.</summary>
    public static readonly List<Action<SceneNode>> RemoteConfigHolders = new()
    {
        parent => PromoShopRemoteConfig.Template.Instantiate(parent),
        parent => ContinuePromoCarouselRemoteConfig.Template.Instantiate(parent),
        parent => OutOfLivesPromoCarouselRemoteConfig.Template.Instantiate(parent),
        parent => SuperDiscoBallRemoteConfig.Template.Instantiate(parent),
        parent => ABTesting_LevelData.Template.Instantiate(parent),
        parent => new SceneNode(nameof(PopupOrderingDataRemoteConfig), parent).AddComponent<PopupOrderingDataRemoteConfig>(),
        parent => Mossgrove.Events.RemoteEventRemoteConfig.Template.Instantiate(parent),
        parent => EventProgressAds_RemoteConfig.Template.Instantiate(parent),
        parent => UI.PlayerSurveyRemoteConfig.Template.Instantiate(parent),
        parent => Mossgrove.Match3.Match3WinStreakABTest.Template.Instantiate(parent),
    };

    /// <summary>Persistent managers of sound.</summary>
    public static readonly List<Action> SoundManagers = new()
    {
        () => SoundManager.Template.Instantiate(),
    };

    // Loaded once per run; everything here outlives it.
    private static void BuildBootScene(Scene scene)
    {
        Camera("Main Camera", Sky);
        // The bar of the boot steps; it wakes before the runtime so step 2 has a screen to move.
        var canvas = Kit.Screen("BootLoadingCanvas");
        BuildLoadingBackdrop(canvas.Node);
        LoadingScreenUI.Build(canvas.Node, 150, out _, out _);

        BuildLoadingManager();
        new SceneNode("PopupManager").AddComponent<PopupManager>();
        // Remote holders must exist before the first response and do not persist by themselves.
        var holders = new SceneNode("RemoteConfigHolders");
        World.Current.Scenes.KeepAcrossLoads(holders);
        foreach (var build in RemoteConfigHolders)
            build(holders);
        new SceneNode("GameModeRuntimeManager").AddComponent<GameModeRuntimeManager>();
        BuildScreenFader();
        AddressableReferenceManager.Template.Instantiate();
        MossgroveProgressionHandler.Template.Instantiate();
        Tutorial.GameTutorials.Install();
        new SceneNode("CloudServiceHandler").AddComponent<NakamaHandler>();
        // The idle records' owner must know every business before the first cloud load.
        new SceneNode("IdleGameDataManager").AddComponent<Idle.IdleGameDataManager>();
        new SceneNode("IdleGameRewardManager").AddComponent<Idle.IdleGameRewardManager>();
        new SceneNode("CollectionsManager").AddComponent<Idle.CollectionsManager>();
        new SceneNode("AppleHandler").AddComponent<AppleHandler>();
        UI.ProfanityValidator.Create();
        if (Platform.GameServerServices.IsLocal)
            TestSignInSheet.Template.Instantiate();
        new SceneNode("IAPManager").AddComponent<GRVIAPManager>();
        UI.IAPDialogsController.Template.Instantiate();
        TestPurchaseSheet.Template.Instantiate();
        TestAdCard.Template.Instantiate();
        TestCheckoutSheet.Template.Instantiate();
        TestOfferwallSheet.Template.Instantiate();
        OfferwallDialogs.Register();
        new SceneNode("GameAdsHandler").AddComponent<GameAdsHandler>();
        Events.EventManager.ContentProvider ??= manager =>
        {
            Events.CollectionEventContent.Register(manager);
            Events.WatchAdsEventContent.Register(manager);
            Events.SeasonPassContent.Register(manager);
            Events.OfferEventContent.Register(manager);
        };
        new SceneNode("EventManager").AddComponent<Events.EventManager>();
        new SceneNode("EventDingDongFactory").AddComponent<Events.EventDingDongFactory>();
        foreach (var build in AnalyticsManagers.Concat(RemoteConfigManagers).Concat(SoundManagers))
            build();
        var vossark = VossarkHandler.Template.Instantiate();
        var crashLog = CrashlyticsHandler.Template.Instantiate();
        var facebook = FacebookHandler.Template.Instantiate();
        new SceneNode("ApplicationRuntime").AddComponent<ApplicationRuntime>().Link(vossark, facebook, crashLog);
    }

    private static void BuildLoadingManager()
    {
        var manager = new SceneNode("LoadingManager").AddComponent<LoadingManager>();
        var canvas = Kit.Screen("LoadingCanvas", order: 900);
        canvas.Node.SetParent(manager.Node, false);
        canvas.Node.AddComponent<CanvasRaycaster>();
        var shade = Kit.Image(canvas.Node, "Shade", "backgrounds/loading", type: ImageType.Simple);
        shade.Box.Stretch();
        var text = Kit.Label(canvas.Node, "Loading...", UiStyle.TitleSize);
        // High in the sky of the picture, clear of the mascot and the pieces that float around it.
        text.Box.Stretch(0, 1500, 0, 220);
        manager.UseLoadingCanvas(canvas);
    }

    private static void BuildScreenFader()
    {
        var fader = new SceneNode("ScreenFader").AddComponent<ScreenFader>();
        var canvas = Kit.Screen("FaderCanvas", order: 1000);
        canvas.Node.SetParent(fader.Node, false);
        var overlay = Kit.Image(canvas.Node, "Overlay", Art.WhiteName, type: ImageType.Simple);
        overlay.Box.Stretch();
        fader.UseOverlay(overlay);
    }
}
