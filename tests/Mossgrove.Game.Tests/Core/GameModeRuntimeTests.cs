/*
 * Follows a game mode through its life on the mode stack: awakened, loaded, started, updated and
 * unloaded. A stub mode writes down each call it gets, and the tests step the world and compare
 * that list. The first test goes through real scene loading, from the level scene back to the
 * menu, with the level scene's content replaced by nothing. The second looks at a mode that has
 * nothing to load.
 */
using System.Collections;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Desktop;

namespace Mossgrove.Game.Tests.Core;

[Collection(StartupCollection.Name)]
public sealed class GameModeRuntimeTests
{
    /// <summary>
    /// Loading and unloading are iterators, so their step counts are read when the runtime advances
    /// them and not when it asks for them. A count set before the first advance still takes effect.
    /// </summary>
    private sealed class StepMode : GameModeInterface
    {
        public readonly List<string> Calls = new();
        public int LoadSteps = 2;
        public int UnloadSteps = 1;

        public override string GetGameName() => "Match3";
        public override void AwakenMode() => Calls.Add("awaken");
        public override void StartMode() => Calls.Add("start");
        public override void UpdateMode(float deltaTime) => Calls.Add("update");

        public override IEnumerator LoadAndInitialize()
        {
            for (var i = 0; i < LoadSteps; i++)
            {
                Calls.Add("load");
                // A wait object is not interpreted: the next step comes on the next frame all the same.
                yield return Wait.Seconds(10);
            }
        }

        public override IEnumerator ShutdownAndUnload()
        {
            for (var i = 0; i < UnloadSteps; i++)
            {
                Calls.Add("unload");
                yield return null;
            }
        }

        public override void FixedUpdateMode(float deltaTime) { }
        public override GameModeCompletionData GetGameData() => new();
        public override void EndGame(bool forceWin) { }
        public override void AddMovesRemaining(int moves) { }
        public override void ReloadGame() { }
    }

    [Fact]
    public void The_top_mode_loads_one_step_a_frame_then_runs_then_unloads_back_to_the_menu()
    {
        using var data = new TempDir();
        using var game = new GameWorld(data.Path);
        // The game's scenes must be registered before the empty Match3 scene, which then takes the
        // place of the real one under the same name.
        GameScenes.Register();
        // The level scene stands empty here, so that the mode under test is the only one.
        SceneCatalog.Register("Match3", _ => { }, buildIndex: 4);
        try
        {
            RunTopMode(game);
        }
        finally
        {
            // The scene catalog outlives the world, so the real level scene is put back even when
            // the test fails.
            GameScenes.Register();
        }
    }

    private static void RunTopMode(GameWorld game)
    {
        var loader = new SceneNode("LoadingManager").AddComponent<LoadingManager>();
        loader.LoadScene("Match3", SceneLoadMode.Single, "Match3", false);
        // The load is spread over frames. Once it is done the stack must be empty, which shows
        // that the replaced scene brought no mode of its own.
        game.StepUntil(() => !loader.IsLoading, 10, "the level scene");
        Assert.Null(GameModeRuntimeManager.PeekMode());

        var mode = new SceneNode("Mode").AddComponent<StepMode>();
        // Adding the component is enough to put the mode on top of the stack; no frame is needed.
        Assert.Same(mode, GameModeRuntimeManager.PeekMode());
        // Four frames are used up as two load steps, the start and the first update.
        game.Step(4);
        Assert.Equal(new[] { "awaken", "load", "load", "start", "update" }, mode.Calls);

        mode.RequestQuitToMenu();
        game.Step();
        // The request itself unloads nothing; the first unload step comes with the next frame.
        Assert.Equal("unload", mode.Calls[^1]);
        game.StepUntil(() => loader.IsMainMenuSceneActive && !loader.IsLoading, 20, "the menu");
        Assert.Equal("MainMenuScene", game.ActiveScene);
        // The mode's scene is gone, and the mode left the stack with it.
        Assert.Null(GameModeRuntimeManager.PeekMode());
        // Calls before the first unload are skipped, as updates are right there. After it no
        // update may reach a mode that is being taken down.
        Assert.DoesNotContain("update", mode.Calls.SkipWhile(c => c != "unload"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_mode_without_load_steps_starts_on_the_next_frame()
    {
        using var data = new TempDir();
        using var game = new GameWorld(data.Path);
        var mode = new SceneNode("Mode").AddComponent<StepMode>();
        mode.LoadSteps = 0;
        // The mode woke before its fields were set: it loads with its default two steps, restarted here.
        GameModeRuntimeManager.PopMode(mode);
        GameModeRuntimeManager.PushMode(mode);
        game.Step();
        // No load step lies between the two calls, and both fall within a single frame. Awaken
        // stands there once although the mode was put on the stack twice.
        Assert.Equal(new[] { "awaken", "start" }, mode.Calls);
    }
}
