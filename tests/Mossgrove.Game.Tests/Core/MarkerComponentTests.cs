/*
 * Runs marker components inside a headless GameWorld and checks what is left after a few steps.
 * One test switches on a node carrying a developer-only component and expects the whole branch to
 * vanish; the other hides the application first, then lets a starting scene bring it back. Both
 * end by asserting that the world collected no errors.
 */
using Mossgrove.Core;
using Mossgrove.Debug;
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Desktop;
using Mossgrove.Shop;

namespace Mossgrove.Game.Tests.Core;

/// <summary>
/// The components that only mark a node: developer tools and authoring helpers that leave as the node wakes in a
/// release, and the few that act once when their scene starts.
/// </summary>
[Collection(StartupCollection.Name)]
public sealed class MarkerComponentTests
{
    public static TheoryData<string> Leaving => new()
    {
        nameof(DestroyOnCheatsDisabled), nameof(EditorOnlySceneNode), nameof(IAPRestorePurchasesButton), nameof(DebugLogFPS_UI),
        nameof(SenorDebugPrintDialog),
    };

    /// <summary>
    /// The discard arm builds SenorDebugPrintDialog for whatever name has no arm of its own, so a
    /// name added to Leaving needs an arm here too, or the wrong component is tested. The cast on
    /// the first arm gives the switch its common type.
    /// </summary>
    private static void Add(SceneNode node, string kind)
    {
        _ = kind switch
        {
            nameof(DestroyOnCheatsDisabled) => (SceneActor)node.AddComponent<DestroyOnCheatsDisabled>(),
            nameof(EditorOnlySceneNode) => node.AddComponent<EditorOnlySceneNode>(),
            nameof(IAPRestorePurchasesButton) => node.AddComponent<IAPRestorePurchasesButton>(),
            nameof(DebugLogFPS_UI) => node.AddComponent<DebugLogFPS_UI>(),
            _ => node.AddComponent<SenorDebugPrintDialog>(),
        };
    }

    [Theory]
    [MemberData(nameof(Leaving))]
    public void A_developer_only_node_is_gone_the_frame_it_wakes_with_everything_under_it(string kind)
    {
        using var data = new TempDir();
        using var game = new GameWorld(data.Path);
        var screen = new SceneNode("Screen");
        var tool = new SceneNode("Tool", screen);
        var child = new SceneNode("Child", tool);
        // Switched off before the component is added, so the component cannot wake until the test
        // lets it.
        tool.SetActive(false);
        Add(tool, kind);
        game.Step();
        Assert.True(tool != null && child != null, "an asleep node stays");
        tool.SetActive(true);
        game.Step();
        Assert.True(tool == null && child == null, $"{kind} left its node in a release");
        Assert.Null(SenorDebugPrintDialog.Instance);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_scene_that_starts_fades_the_app_in_warms_its_asset_and_shows_that_the_debug_log_is_off()
    {
        using var data = new TempDir();
        using var game = new GameWorld(data.Path);
        var fader = new SceneNode("Fader").AddComponent<ScreenFader>();
        fader.UseOverlay(Kit.Image(Kit.Screen("Overlay").Node, "Overlay", Art.WhiteName));
        game.Step();
        // The fade in can only be observed from a hidden application, so it is hidden first.
        ScreenFader.FadeOutApplication_ScreenCaptured(0.1f);
        game.StepUntil(ScreenFader.IsApplicationHidden, 30, "the fade out");

        var start = new SceneNode("Start");
        start.AddComponent<FadeInAtStart>().FadeInTimeInSeconds = 0.25f;
        start.AddComponent<LoadAddressableOnAwake>()._viewAsset = "no/such/asset";
        var log = new SceneNode("Log");
        var text = log.AddComponent<TextRenderer>();
        log.AddComponent<DebugLoggerView>().LogType = DebugLogger.DebugLogType.Events;
        game.Step();
        Assert.True(ScreenFader.IsApplicationFadingIn());
        // At 60 steps a second the 0.25 second fade takes 15 steps; 16 more leave one to spare.
        game.Step(16);
        Assert.True(ScreenFader.IsApplicationVisible());
        Assert.Equal(DebugLoggerView.MissingLoggerText, text.Text);
        Assert.Empty(game.Errors);
    }
}
