/*
 * Fills the scene catalogue with a builder for each scene and holds the camera, backdrop and logo
 * helpers that the builders share. Boot registers everything and then loads index 0. Registration
 * only stores the scene builders; each one runs when its scene is loaded and creates the nodes in
 * code. The content that menus, shop and board need is registered in the same pass, before any
 * scene is requested.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Core;

/// <summary>
/// Every scene the game ships, registered in one place. Build index 0 is the first scene and 1 the boot scene;
/// area scenes have no index and load by name.
/// </summary>
public static partial class GameScenes
{
    public const string BootScene = "BootScene";

    public static void Register()
    {
        SceneCatalog.Register(nameof(ScenesInBuild.StubScene), BuildStubScene, buildIndex: 0);
        SceneCatalog.Register(BootScene, BuildBootScene, buildIndex: 1);
        SceneCatalog.Register(nameof(ScenesInBuild.TitleScene), BuildTitleScene, buildIndex: 2);
        UI.MenuDialogsContent.Register();
        UI.ShopContent.Register();
        Progression.RenovationMenu.Register();
        // Both calls run at scene load, in this order, so the renovation menu is installed into a
        // scene that the main menu has already filled.
        SceneCatalog.Register(nameof(ScenesInBuild.MainMenuScene), s =>
        {
            UI.MainMenuScene.Build(s);
            Progression.RenovationMenu.Install(s);
        }, buildIndex: 3);
        Match3.Match3Scene.RegisterContent();
        SceneCatalog.Register(nameof(ScenesInBuild.Match3), s => Match3.Match3Scene.Build(s), buildIndex: 4);
        SceneCatalog.Register(nameof(ScenesInBuild.MainMenuDebugScene), Debug.MainMenuDebugScene.Build, buildIndex: 5);
        ForcedUpdateSceneHandler.RegisterScene();
        UI.ServerScreens.Register();
        // The enum's member names are the scene names, so a new member becomes loadable without
        // another line here. One builder serves them all and is handed only the scene.
        foreach (var area in Enum.GetNames<AreaScenesInBuild>())
            SceneCatalog.Register(area, BuildArea);
    }

    /// <summary>Loads the first scene; the rest of start-up follows from it.</summary>
    public static void Boot(World world)
    {
        // Must come first, since the load below asks for a scene by its build index.
        Register();
        world.Scenes.LoadAsync(0, SceneLoadMode.Single);
    }

    private static Camera2D Camera(string name, Rgba background)
    {
        // The tag is set in the initialiser, so the node already carries it when the camera
        // component is added.
        var camera = new SceneNode(name) { Tag = "MainCamera" }.AddComponent<Camera2D>();
        // Follows the surface height: 1920 gives 9.6. The float divisor keeps the fraction that
        // integer division would cut off.
        camera.OrthographicSize = Screen.SurfaceHeight / 200f;
        camera.BackgroundColour = background;
        return camera;
    }

    private static readonly Rgba Sky = Palette.Sky;

    private static void BuildStubScene(Scene scene)
    {
        Camera("Main Camera", Sky);
        var canvas = Kit.Screen("LoadingCanvas");
        canvas.Node.AddComponent<CanvasRaycaster>();
        BuildLoadingBackdrop(canvas.Node);
        LoadingScreenUI.Build(canvas.Node, 150, out _, out _);
        // Added last, so the loading screen already stands when the handler wakes.
        new SceneNode("AttHandler").AddComponent<AttHandler>();
    }

    /// <summary>The loading screen's picture: the garden at rest, the hedgehog and the game's name.</summary>
    private static void BuildLoadingBackdrop(SceneNode parent)
    {
        GardenBackdrop.Build(parent, drifting: true);
        GardenBackdrop.Mascot(parent, new Point2(0, 520), 1.25f);
        TitleLogo(parent, 1450);
    }

    /// <summary>
    /// The box is anchored to the parent's bottom centre, so y counts upward from that edge; a
    /// larger value lifts the logo.
    /// </summary>
    private static void TitleLogo(SceneNode parent, float y)
    {
        var box = Kit.Box(parent, "Logo", new Point2(1000, 260));
        box.AnchorAt(new Point2(0.5f, 0));
        box.AnchoredPosition = new Point2(0, y);
        var logo = Kit.Label(box.Node, "Mossgrove", TextSize.Logo, Palette.LogoOutline, Palette.LogoFill);
        logo.OutlineWidth = 16;
    }

    private static void BuildArea(Scene scene) => Progression.AreaScene.Build(scene);
}
