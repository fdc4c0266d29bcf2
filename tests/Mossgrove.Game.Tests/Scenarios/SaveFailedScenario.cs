using Mossgrove.Core;
using Mossgrove.Desktop;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>A save file that cannot be written, in the running game, tells the player once, before and after a restart.</summary>
[Collection("Match3")]
public sealed class SaveFailedScenario
{
    [Fact]
    public void A_failed_save_in_the_running_game_opens_one_save_failed_dialog()
    {
        using var driver = GameDriver.Start();
        driver.StepUntil(() => Mossgrove.Match3.GameModeMatch3.Instance is { IsLoaded: true }, 900, "the first level");
        for (var run = 0; run < 2; run++)
        {
            SaveFailure.Handle(new IOException("disk full"));
            SaveFailure.Handle(new IOException("disk full"));
            driver.Step(5);
            Assert.True(SaveFailedManager.HasInstance);
            Assert.True(SaveFailedManager.Instance!.DialogInstance is { IsDialogShowing: true });
            driver.Restart();
            driver.StepUntil(() => Mossgrove.Match3.GameModeMatch3.Instance is { IsLoaded: true }, 900, "the first level again");
        }
    }
}
