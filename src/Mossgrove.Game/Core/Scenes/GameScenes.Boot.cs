using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Server;
using Mossgrove.Shop;

namespace Mossgrove.Core;

public static partial class GameScenes
{
    /// <summary>Persistent managers of the analytics area (hub with resolver and back ends, publisher handler, balance version).</summary>
    public static readonly List<Action> AnalyticsManagers = new()
    {
        () => Mossgrove.Analytics.AnalyticsManager.Template.Instantiate(),
        () => Mossgrove.Analytics.VossarkHandler.Template.Instantiate(),
    };

    /// <summary>Persistent managers of the remote-configuration area (synchronised clock, remote holders, connectivity).</summary>
    public static readonly List<Action> RemoteConfigManagers = new();

    /// <summary>Persistent managers of the sound area.</summary>
    public static readonly List<Action> SoundManagers = new();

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
        new SceneNode("PopupOrderingDataRemoteConfig", holders).AddComponent<PopupOrderingDataRemoteConfig>();
        new SceneNode("GameModeRuntimeManager").AddComponent<GameModeRuntimeManager>();
        BuildScreenFader();
        new SceneNode("ProgressionHandler").AddComponent<MossgroveProgressionHandler>();
        new SceneNode("CloudServiceHandler").AddComponent<CloudServiceHandler>();
        new SceneNode("IAPManager").AddComponent<IAPManager>();
        foreach (var build in AnalyticsManagers.Concat(RemoteConfigManagers).Concat(SoundManagers))
            build();
        new SceneNode("ApplicationRuntime").AddComponent<ApplicationRuntime>();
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
        text.Box.Stretch(0, 200, 0, 1520);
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
