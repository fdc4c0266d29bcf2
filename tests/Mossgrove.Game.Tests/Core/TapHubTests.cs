/*
 * Follows one tap through a whole game world: the pointer is pressed and released, the fader
 * darkens the screen, and only then are the stub scene and the chosen next scene loaded. Two scene
 * names are registered with builders that just note their name, so the order of loading can be
 * read from a list.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Desktop;

namespace Mossgrove.Game.Tests.Core;

/// <summary>The tap-to-continue hub: its prompt, the fade a tap starts, and the scenes that load behind it.</summary>
[Collection(StartupCollection.Name)]
public sealed class TapHubTests
{
    [Fact]
    public void The_prompt_shows_while_the_screen_is_visible_and_a_tap_fades_out_then_loads_the_stub_and_the_next_scene()
    {
        using var data = new TempDir();
        using var game = new GameWorld(data.Path);
        var loaded = new List<string>();
        SceneCatalog.Register(nameof(ScenesInBuild.StubScene), scene => loaded.Add(scene.Name));
        SceneCatalog.Register("Garden", scene => loaded.Add(scene.Name));
        try
        {
            var fader = new SceneNode("Fader").AddComponent<ScreenFader>();
            fader.UseOverlay(Kit.Image(Kit.Screen("Overlay").Node, "Overlay", Art.WhiteName));
            var prompt = new SceneNode("TapToContinue");
            var hub = new SceneNode("Hub").AddComponent<TempHubStateHandler>();
            hub.TapScreenText = prompt;
            hub.NextSceneToLoad = "Garden";
            var unset = new SceneNode("Unset");
            // The node is off so that this second handler only shows its default and cannot react
            // to the tap.
            unset.SetActive(false);
            Assert.Equal(nameof(ScenesInBuild.Match3), unset.AddComponent<TempHubStateHandler>().NextSceneToLoad);

            prompt.SetActive(false);
            game.Step();
            Assert.True(prompt.ActiveSelf);

            game.World.Input.FeedPointer(true, new Point2(540, 960));
            game.Step();
            game.World.Input.FeedPointer(false, new Point2(540, 960));
            game.Step();
            Assert.True(ScreenFader.IsApplicationFadingOut());
            Assert.Empty(loaded);
            game.StepUntil(() => game.ActiveScene == "Garden", 240, "the next scene");
            Assert.Equal(new[] { nameof(ScenesInBuild.StubScene), "Garden" }, loaded);
            Assert.Empty(game.Errors);
        }
        finally
        {
            // The catalog is static and outlives the test, so the game's own scene builders are
            // put back even when an assertion fails.
            GameScenes.Register();
        }
    }
}
