using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// A dialog that opens over the home page by itself and is left alone is the home page at rest as the player sees it:
/// apart from ambient motion (a looping mascot, a flickering flame, drifting clouds) what it draws holds still, so
/// that the window draws it no more often than the bare home page.
/// </summary>
[Collection("Match3")]
public sealed class DialogAtRestScenario
{
    [Theory]
    // The win streak's flame loops on the home page under it.
    [InlineData("season-collection-second-chance")]
    // The hedgehog waves in the dialog's header.
    [InlineData("event-welcome-dialog")]
    [InlineData("event-sale-dialog")]
    [InlineData("event-dialog-orchard")]
    // An event's first lesson lights a copy of the dialog's header above its shade.
    [InlineData("event-starting-rocket")]
    public void A_dialog_over_the_home_page_at_rest_moves_only_ambiently(string screen)
    {
        using var driver = ShotScreenSteps.StartAtShot(screen, moreFrames: 60, meetEvents: true, offers: true);
        Assert.Contains(driver.World.Scenes.ActiveScene.FindAll<BasePopupDialogController>(), d => d.IsDialogShowing);

        // Over two seconds a countdown may turn once or twice; anything moving that is not ambient changes every frame.
        var changes = 0;
        ulong? shown = null;
        for (var frame = 0; frame < 120; frame++)
        {
            driver.Step();
            FrameSignature.Of(driver.Host.BuildDrawList(), Screen.SurfaceWidth, Screen.SurfaceHeight, null, out var solid);
            if (shown is { } last && last != solid)
                changes++;
            shown = solid;
        }
        Assert.InRange(changes, 0, 3);
    }
}
