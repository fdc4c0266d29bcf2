using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Debug;

/// <summary>
/// The cheat menu's scene and the main menu's button that loads it over the menu. Both exist only with the developer
/// tools on: otherwise the menu has no button, and the scene, if asked for by name, is empty.
/// </summary>
public static class MainMenuDebugScene
{
    public const string BUTTON = "DebugSceneButton";

    public static void Build(Scene scene)
    {
        if (!DeveloperTools.Enabled)
        {
            Log.Warning("[MainMenuDebugScene] the developer tools are off; the scene stays empty");
            return;
        }
        var root = Kit.Screen(MainMenuDebugSceneController.SCENE_NAME, MainMenuDebugSceneController.SortingOrder);
        root.Box.SizeDelta = new Point2(Screen.SurfaceWidth, Screen.SurfaceHeight);
        MainMenuDebugSceneController.Build(root.Node);
    }

    /// <summary>
    /// A small round button on the lower right of the player's badge, on the menu's top bar: clear of the lives and of
    /// the event icons' column below.
    /// </summary>
    public static void InstallButton(SceneNode topBar)
    {
        if (!DeveloperTools.Enabled)
            return;
        var button = Kit.IconButton(topBar, BUTTON, Icons.Hammer, new Point2(72, 72));
        var box = button.Node.GetComponent<RectBox>()!;
        box.AnchorAt(new Point2(0, 1));
        box.Pivot = new Point2(0.5f, 0.5f);
        box.AnchoredPosition = new Point2(166, -166);
        // The hammer fills more of a plate this small than the kit's inset leaves it.
        button.Node.GetComponentsInChildren<Image>().First(i => i.Node.Name == "Icon").Box.Stretch(12, 12, 12, 12);
        button.OnClick.AddListener(Open);
    }

    public static void Open()
    {
        if (!DeveloperTools.Enabled || LoadingManager.Instance is not { } loader || loader.IsSceneLoaded(MainMenuDebugSceneController.SCENE_NAME) || loader.IsLoading)
            return;
        loader.LoadScene(MainMenuDebugSceneController.SCENE_NAME, SceneLoadMode.Additive, MainMenuDebugSceneController.SCENE_NAME, false);
    }
}
