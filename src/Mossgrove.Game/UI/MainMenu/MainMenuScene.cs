using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>
/// The main menu: five swiping pages (shop, leaderboard, home, idle business, settings) under a top bar of counters and
/// over a bottom bar of page buttons, a layer for dialogs and one for flying rewards, and the controllers that run it.
/// </summary>
public static partial class MainMenuScene
{
    public const string SceneName = nameof(ScenesInBuild.MainMenuScene);
    public const int DialogLayerOrder = 40;
    public const int FlyLayerOrder = 70;

    /// <summary>The page slots' titles, left to right.</summary>
    public static readonly IReadOnlyList<string> PageTitles = new[] { "Shop", "Leaderboard", "Home", "Business", "Settings" };

    public static void Build(Scene scene)
    {
        var camera = new SceneNode("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera2D>();
        camera.OrthographicSize = Screen.SurfaceHeight / 200f;
        camera.BackgroundColour = Palette.Sky;

        var backdrop = Layer("MenuBackdrop", -10);
        GardenBackdrop.Build(backdrop.Node, drifting: true);

        var pagesCanvas = Layer("MenuPages", 0);
        var pagesRaycaster = pagesCanvas.Node.AddComponent<CanvasRaycaster>();
        var scroller = BuildPages(pagesCanvas.Node, out var pages, out var home);

        var top = Layer("MenuTopBar", 30);
        var topRaycaster = top.Node.AddComponent<CanvasRaycaster>();
        var bar = BuildTopBar(top.Node);
        Debug.MainMenuDebugScene.InstallButton(top.Node);

        var bottom = Layer("MenuBottomBar", 30);
        var bottomRaycaster = bottom.Node.AddComponent<CanvasRaycaster>();
        var bottomBar = BuildBottomBar(bottom, out var buttons, out var animators, out var slider);

        var dialogs = Layer("MenuDialogs", DialogLayerOrder);
        dialogs.Node.AddComponent<CanvasRaycaster>();
        var fly = Layer("MenuFlyingRewards", FlyLayerOrder);

        scroller.Configure(pages, pages[(int)MainMenuPageType.CENTER], buttons, animators, slider, bottomRaycaster);

        var managers = new SceneNode("MainMenuControllers");
        // Back on the menu from a level, where web orders are not checked, pending ones are checked a moment later.
        new SceneNode("WebPaymentRetry", managers).AddComponent<Shop.WebPaymentTransactionRetryHelper>();
        var input = managers.AddComponent<MainMenuInputController>();
        input.Configure(scroller, bottomBar, new[] { pagesRaycaster, topRaycaster, bottomRaycaster });

        var stageSelect = StageSelectDialogController.Template.Instantiate(dialogs.Node);
        stageSelect.Node.Name = StageSelectDialogController.DIALOG_NAME;
        stageSelect.SetLevelButton(home.LevelButton);
        home.LevelButton.Button.OnClick.AddListener(stageSelect.OpenDialog);
        MainMenuDialogs.BuildAll(dialogs.Node);
        Idle.IdleScreens.BuildDialogs(dialogs.Node);
        MainMenuDialogs.Add(StageSelectDialogController.DIALOG_NAME, stageSelect);
        stageSelect.SetOutOfLivesDialog(MainMenuDialogs.Get(MainMenuDialogs.OUT_OF_LIVES));
        home.WireDialogs();

        var instantiated = managers.AddComponent<GRVInstantiatedPopupDialogController>();
        instantiated.Configure(stageSelect, dialogs.Node);

        var idleButton = buttons[(int)MainMenuPageType.CENTER_RIGHT].Node;
        var homeButton = buttons[(int)MainMenuPageType.CENTER].Node;
        var rewards = BuildRewards(managers, fly.Node, bar, home, idleButton, homeButton);
        if (pagesCanvas.Node.GetComponentInChildren<Idle.EventUI>(true) is { } idleEvents)
            idleEvents._homeButtonFlourish = MenuDialogsContent.ButtonFlourish(homeButton);
        var purchases = managers.AddComponent<IAPPurchaseRewardAnimationManager>();
        purchases.Configure(home.PurchaseSpawnPoints, rewards, type => HomeFlyTo(type, bar, home, idleButton));

        BuildEvents(managers, pagesCanvas, dialogs.Node, fly.Node, bar, home, buttons, scroller, stageSelect);
        Events2.ScheduledEventViews.Build(managers, dialogs.Node);

        var meta = managers.AddComponent<GRVMainMenuMetaController>();
        meta.Configure(bar.Coins, bar.Stars, null, home.WinStreakButton, home.LevelButton.Node, idleButton,
            bar.Avatar.Node.Parent!.GetComponent<ProfileHUDView>());
        meta._superDiscoBallStatus = home.SuperDiscoStatus;
        meta.superDiscoBallEventIcon = home.LeftEventIcons.GetComponentInChildren<Events.SuperDiscoBallEventIcon>(true);
        // At the foot of the shorter column: below the event icons, clear of the flower beds and paths lower down.
        Events.X2MultiplierTimer.Build(home.LeftEventIcons);
        Debug.DebugToolbox.Install(fly.Node);
    }

    /// <summary>Where each reward lands on the home page, the page every reward show runs on.</summary>
    private static SceneNode? HomeFlyTo(Events.EventRewardType type, TopBar bar, HomePageView home, SceneNode idleButton) => type switch
    {
        Events.EventRewardType.Coins => bar.CoinTarget,
        Events.EventRewardType.Lives or Events.EventRewardType.InfiniteLives or Events.EventRewardType.ExtraMaxLives => bar.LivesTarget,
        Events.EventRewardType.GreenCash => idleButton,
        Events.EventRewardType.IdleSkin or Events.EventRewardType.Custom or Events.EventRewardType.Currency_3 or Events.EventRewardType.None => null,
        _ => home.LevelButton.Node,
    };

    /// <summary>
    /// A root canvas already at the surface's size: canvases take their size when they wake, after the scene is built,
    /// and the layout below is placed against it while it is built.
    /// </summary>
    private static Canvas Layer(string name, int order)
    {
        var canvas = Kit.Screen(name, order);
        canvas.Box.SizeDelta = new Point2(Screen.SurfaceWidth, Screen.SurfaceHeight);
        return canvas;
    }
}
