/*
 * Clicks scene buttons in a running GameWorld and records which scenes get built. The catalog's
 * builders are replaced by ones that only note a name, so the list of names shows each load and
 * its order. The arming button hands its settings to the loading button, which uses them for one
 * load.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Desktop;

namespace Mossgrove.Game.Tests.Core;

/// <summary>The buttons that load a scene: plainly, once armed by a toggle, or as a developer's shortcut.</summary>
[Collection(StartupCollection.Name)]
public sealed class SceneButtonTests
{
    /// <summary>
    /// The node is returned switched off, so a test can add components and set their fields before
    /// they wake.
    /// </summary>
    private static Button Plate(string name)
    {
        var node = new SceneNode(name);
        node.SetActive(false);
        node.AddComponent<RectBox>();
        return node.AddComponent<Button>();
    }

    [Fact]
    public void A_scene_button_loads_its_scene_and_a_toggled_one_loads_only_once_armed_and_once_per_arming()
    {
        using var data = new TempDir();
        using var game = new GameWorld(data.Path);
        var built = new List<string>();
        foreach (var scene in new[] { ScenesInBuild.StubScene, ScenesInBuild.MainMenuScene, ScenesInBuild.TitleScene })
            SceneCatalog.Register(scene.ToString(), s => built.Add(s.Name));
        try
        {
            var loader = new SceneNode("LoadingManager").AddComponent<LoadingManager>();
            // Kept across loads, because the loader must outlive the scenes it replaces.
            game.World.Scenes.KeepAcrossLoads(loader.Node);

            var toggled = Plate("Play");
            var load = toggled.Node.AddComponent<LoadSceneFromToggleButton>();
            var arm = Plate("Choose");
            var chooser = arm.Node.AddComponent<ToggleNextSceneButton>();
            chooser.m_NextSceneButton = load;
            chooser.NextScene = ScenesInBuild.TitleScene;
            chooser.UnloadThisScene = false;
            var shortcut = Plate("Stub").Node.AddComponent<LoadTestSceneButton>();
            foreach (var b in new SceneActor[] { load, chooser, shortcut })
                b.Node.SetActive(true);

            // Not armed yet, so the click must load nothing.
            toggled.OnClick.Invoke();
            game.Step(5);
            Assert.Empty(built);

            arm.OnClick.Invoke();
            // Arming copies the target scene and the unload choice to the other button and sets
            // its flag.
            Assert.Equal((ScenesInBuild.TitleScene, false, true), (load.NextScene, load.UnloadThisScene, load.ToggleSet));
            toggled.OnClick.Invoke();
            game.StepUntil(() => !loader.IsLoading, 20, "the chosen scene");
            Assert.Equal(new[] { "TitleScene" }, built);
            Assert.False(load.ToggleSet);
            // Loaded beside the scene the buttons are in, which stays.
            Assert.NotNull(game.World.Scenes.GetLoaded("TitleScene"));
            Assert.True(toggled != null);
            // The load used up the arming, so this second click adds no scene.
            toggled.OnClick.Invoke();
            game.Step(5);
            Assert.Single(built);

            shortcut.GetComponent<Button>()!.OnClick.Invoke();
            game.StepUntil(() => !loader.IsLoading && game.ActiveScene == "StubScene", 20, "the developer's scene");
            Assert.Equal(new[] { "TitleScene", "StubScene" }, built);
            Assert.Empty(game.Errors);
        }
        finally
        {
            // The catalog is shared by the whole process; registering the game's scenes again
            // removes the recording builders.
            GameScenes.Register();
        }
    }
}
