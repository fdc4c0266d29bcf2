using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Progression;

/// <summary>
/// The renovation's part of the main menu: the build menu and next-area dialog under the menu's popup keys, the
/// task manager, the HUD slide, and the build button's state. On a menu without a home page (an area shown on its
/// own) it brings its own area picture and build buttons.
/// </summary>
public static partial class RenovationMenu
{
    public const string CanvasName = "RenovationHud";

    /// <summary>Once at start, before any main menu is built.</summary>
    public static void Register()
    {
        MainMenuDialogs.Register(MainMenuDialogs.BUILD_MENU, BuildMenuDialogController.Build);
        MainMenuDialogs.Register(MainMenuDialogs.NEXT_AREA, NextAreaDialogController.Build);
    }

    /// <summary>Called by each main-menu scene once it is built; <paramref name="scene"/> is searched for the home page's buttons.</summary>
    public static SceneTaskManager Install(Scene? scene = null)
    {
        var home = scene?.Roots.Select(r => r.FindDeep("BuildButton")).FirstOrDefault(n => n is not null)?.Parent;
        var owner = AreaTexture();
        var hud = Kit.Screen(CanvasName, order: 5);
        hud.Node.AddComponent<CanvasRaycaster>();
        hud.Node.SetActive(false);
        var manager = hud.Node.AddComponent<SceneTaskManager>();
        var slider = hud.Node.AddComponent<UISlideAnimateRunner>();
        var meta = hud.Node.AddComponent<MossgroveMeta>();
        meta._uiAnimator = slider;
        hud.Node.AddComponent<AwardEndOfAreaCash>();
        manager._buildMenuController = MainMenuDialogs.Get(MainMenuDialogs.BUILD_MENU) as BuildMenuDialogController
            ?? BuildMenuDialogController.Build(hud.Node);
        if (home is not null)
            OnHomePage(scene!, home, manager, meta);
        else
            OwnButtons(hud.Node, owner, manager, meta);
        manager._nextAreaUnlockParticles = UnlockConfetti();
        hud.Node.SetActive(true);
        return manager;
    }

    /// <summary>How far the top bar's pieces slide up to leave the screen: the bar's height and a little.</summary>
    public const float TopBarSlide = 230;

    /// <summary>The home page's build and next-area buttons, driven by the build button controller; the menu's bars slide away for a reveal.</summary>
    private static void OnHomePage(Scene scene, SceneNode home, SceneTaskManager manager, MossgroveMeta meta)
    {
        var build = home.Find("BuildButton")!;
        var next = home.Find("NextAreaButton")!;
        manager._buildButtonController = BuildButtonController.Attach(build, next);
        HomePageView.AreaProgress = () => manager.BuildButton.Progress();
        HomePageController.SetAreaCameraEnabled = on =>
        {
            var camera = AreaTaskController.Instance?.AreaCameraController;
            if (on)
                camera?.EnableAreaCamera();
            else
                camera?.DisableAreaCamera();
        };
        HomePageView.NextAreaReady = () => ProgressionHandler.Instance is MossgroveProgressionHandler h && h.GetCurrentAreaRewardGiven();
        // The top bar leaves by just clear of the screen's top: sent as far as the bottom bar, it came back into view last,
        // and the home page showed its icons and panels for a moment with no counters above them.
        foreach (var (name, away) in new[] { ("MenuTopBar", new Point2(0, TopBarSlide)), ("MenuBottomBar", new Point2(0, -420)) })
        {
            // The bars' canvases keep the screen's size; what is on them slides.
            var bar = scene.Roots.FirstOrDefault(r => r.Name == name);
            foreach (var child in bar?.Children ?? Enumerable.Empty<SceneNode>())
            {
                if (child.GetComponent<RectBox>() is { } box)
                    meta.AddItem(box, away);
            }
        }
        // The buttons and the event places above them leave by the bottom; the two icon columns leave by their sides.
        foreach (var button in home.Children.Where(c => c.Name is "BuildButton" or "NextAreaButton" or "LevelButton" or "WinStreakButton"
            or "RandomModeIcon" or "SuperDiscoIcon" or "EventProgressBarSlot" || c.Name.StartsWith("Level")))
        {
            if (button.GetComponent<RectBox>() is { } box)
                meta.AddItem(box, new Point2(0, -900));
        }
        var sideways = HomePageView.EventIconSize + 80;
        foreach (var (name, side) in new[] { (HomePageView.LeftEventSlide, -1), (HomePageView.RightEventSlide, 1) })
        {
            if (home.FindDeep(name)?.GetComponent<RectBox>() is { } box)
                meta.AddItem(box, new Point2(side * sideways, 0));
        }
    }

    private static void OwnButtons(SceneNode hud, GeneratedRenderTexture owner, SceneTaskManager manager, MossgroveMeta meta)
    {
        var view = Kit.Box(Kit.Screen("AreaView", order: 1).Node, "AreaRender").Node.AddComponent<RawImage>();
        view.Box.Stretch();
        view.Texture = owner.RTexture;
        view.RaycastTarget = false;
        manager._buildButtonController = BuildButtonController.Build(hud, () => manager._buildMenuController.OpenDialog(), manager.CheckForNextArea);
        var buttons = manager._buildButtonController.Node.GetComponent<RectBox>()!;
        buttons.AnchorAt(new Point2(0.5f, 0));
        buttons.AnchoredPosition = new Point2(255, 480);
        meta.AddItem(buttons, new Point2(0, -700));
    }

    /// <summary>The texture the area draws into; made here when no earlier screen made it (a scene being built wakes it only afterwards).</summary>
    private static GeneratedRenderTexture AreaTexture()
    {
        var owner = GeneratedRenderTexture.HasInstance
            ? GeneratedRenderTexture.Instance!
            : new SceneNode("GeneratedRenderTexture").AddComponent<GeneratedRenderTexture>();
        owner.RTexture ??= RenderTargets.Create("area/background", Screen.SurfaceWidth, Screen.SurfaceHeight);
        owner.IsGameBackground = true;
        return owner;
    }
}
