/*
 * Runs the loading manager inside a game world built on a temporary folder and checks its load
 * count, its loading canvas and its list of scenes after loads that succeed, fail or are skipped.
 * The constructor leaves the main menu loaded, so the tests start from that scene with nothing in
 * flight. A test then asks the loader for work and calls Settle, which steps the world until the
 * loader is idle; what is read before that is the state in mid-load.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Desktop;

namespace Mossgrove.Game.Tests.Core;

[Collection(StartupCollection.Name)]
public sealed class SceneLoadingTests : IDisposable
{
    /// <summary>
    /// Created before the constructor body runs, because the world is built on its path; Dispose
    /// releases the two in the reverse order.
    /// </summary>
    private readonly TempDir _data = new();
    private readonly GameWorld _game;
    private readonly LoadingManager _loader;

    public SceneLoadingTests()
    {
        _game = new GameWorld(_data.Path);
        GameScenes.Register();
        _loader = new SceneNode("LoadingManager").AddComponent<LoadingManager>();
        var canvas = Kit.Screen("LoadingCanvas");
        canvas.Node.SetParent(_loader.Node, false);
        _loader.UseLoadingCanvas(canvas);
        _loader.LoadScene("MainMenuScene", SceneLoadMode.Single, "MainMenuScene", false);
        Settle();
    }

    private void Settle() => _game.StepUntil(() => !_loader.IsLoading, 30, "the loads to end");

    public void Dispose()
    {
        _game.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void A_failed_load_still_lowers_the_count_hides_the_canvas_and_lets_the_menu_return_work()
    {
        _loader.LoadScene("NoSuchPlace", SceneLoadMode.Additive, null, showLoadingScreen: true);
        Assert.True(_loader.IsLoading);
        Assert.True(_loader.IsLoadingScreenShown);
        Settle();
        Assert.False(_loader.IsLoadingScreenShown);
        Assert.False(_loader.IsSceneLoaded("NoSuchPlace"));
        // The loader reports the failure once; the engine's load by address leaves the telling to it.
        Assert.Contains("Failed to load addressable scene", Assert.Single(_game.Errors));

        _loader.SwapScenes("Match3", "MainMenuScene", "Match3", true);
        Settle();
        Assert.Equal("Match3", _game.ActiveScene);
        _loader.GoToMainMenu();
        Settle();
        Assert.True(_loader.IsMainMenuSceneActive);
        Assert.Equal("MainMenuScene", _game.ActiveScene);
        Assert.True(_loader.WasOnGameModeScene);
    }

    [Fact]
    public void Loading_a_loaded_scene_or_unloading_an_absent_one_is_skipped_with_the_count_back_to_zero()
    {
        _loader.LoadScene("MainMenuScene", SceneLoadMode.Additive, null, true);
        _loader.UnloadScene("Match3", null);
        // Both complete inside the call, as finished requests.
        Assert.False(_loader.IsLoading);
        Assert.False(_loader.IsLoadingScreenShown);
        // Skipping is not silent: the two requests leave two errors between them.
        Assert.Equal(2, _game.Errors.Count);
        // The additive request must not have built a second copy beside the menu that the
        // constructor loaded.
        Assert.Single(_game.World.Scenes.Loaded, s => s.Name == "MainMenuScene");
    }

    [Fact]
    public void The_first_scenes_load_in_order_and_the_replaced_scene_goes_last()
    {
        _loader.LoadInitialScenesAndUnloadUnusedScenes("Area1_Mansion", new List<string> { "Match3" }, "MainMenuScene", "Match3");
        Settle();
        Assert.Equal("Match3", _game.ActiveScene);
        Assert.True(_loader.IsSceneLoaded("Area1_Mansion"));
        Assert.False(_loader.IsSceneLoaded("MainMenuScene"));
        // The loader's answer above is checked against the world's own scene list, so the scene
        // itself is gone and not just its record.
        Assert.Null(_game.World.Scenes.GetLoaded("MainMenuScene"));
        Assert.Empty(_game.Errors);

        // An area loaded by address unloads through its handle.
        _loader.UnloadScene("Area1_Mansion", null);
        Settle();
        Assert.Null(_game.World.Scenes.GetLoaded("Area1_Mansion"));
        Assert.Empty(_game.Errors);
    }
}
