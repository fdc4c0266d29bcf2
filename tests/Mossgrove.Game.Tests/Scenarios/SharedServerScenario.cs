/*
 * Runs two games in turn against one server file, so the name taken by the first can reach the
 * second only through that file. Launch boots a game, Session steps it until its server session is
 * ready, and Rename steps it until the name change is answered. Each launch replaces the
 * process-wide device id, so the test saves it beforehand and restores it at the end.
 */
using Mossgrove.Core;
using Mossgrove.Desktop;
using Mossgrove.Game.Tests.Desktop;
using Mossgrove.Platform;
using Mossgrove.Server;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// Two games through the real boot, each on its own data folder and device, pointed at one local server file:
/// the account survives a restart, and a name one game took is refused to the other.
/// </summary>
public sealed class SharedServerScenario
{
    private static GameDriver Launch(string dataDir, string shared, string device) => SharedServerLaunch.Start(dataDir, shared, device);

    /// <summary>
    /// Reads the static instance afresh on each call, which is how the test reaches the session
    /// again after a restart.
    /// </summary>
    private static NakamaHandler Session(GameDriver driver)
    {
        driver.StepUntil(() => CloudServiceHandler.HasInstance && CloudServiceHandler.Instance!.Initialized, BootRun.MaxFrames, "the server session");
        return (NakamaHandler)CloudServiceHandler.Instance!;
    }

    private static CloudServiceHandler.StatusCode Rename(GameDriver driver, NakamaHandler handler, string name)
    {
        var task = handler.ChangeUsername(name);
        // Frames are stepped until the task completes because reading Result earlier would block
        // the thread that steps the game.
        driver.StepUntil(() => task.IsCompleted, 300, "the name change");
        return task.Result;
    }

    [Fact]
    public void Two_games_share_one_local_server_and_a_restart_keeps_the_account()
    {
        var device = ApplicationRuntime.DeviceUniqueIdentifier;
        using var shared = new TempDir();
        using var first = new TempDir();
        using var second = new TempDir();
        var file = Path.Combine(shared.Path, LocalGameServer.FileName);
        try
        {
            string? id;
            using (var game = Launch(first.Path, file, "first-device-0123456789"))
            {
                var handler = Session(game);
                Assert.Equal(CloudServiceHandler.OnlineState.ONLINE, handler.OnlineStatus);
                id = handler.GetUserId();
                Assert.Equal(CloudServiceHandler.StatusCode.SUCCESS, Rename(game, handler, "Thistle"));
                game.Restart();
                Assert.Equal(id, Session(game).GetUserId());
                Assert.Equal("Thistle", Session(game).GetUsername());
            }
            // The first game is disposed by now; a new folder and device id must yield a different
            // account.
            using (var game = Launch(second.Path, file, "second-device-0123456789"))
            {
                var handler = Session(game);
                Assert.NotEqual(id, handler.GetUserId());
                Assert.Equal(CloudServiceHandler.StatusCode.FAIL, Rename(game, handler, "Thistle"));
                // Letter case: one server takes "thistle" as another name, another refuses it; either answer is kept to.
                var caseVariant = Rename(game, handler, "thistle");
                Assert.Contains(caseVariant, new[] { CloudServiceHandler.StatusCode.SUCCESS, CloudServiceHandler.StatusCode.FAIL });
                // Compares two booleans: SUCCESS requires the name to read "thistle", and FAIL
                // requires that it does not.
                Assert.Equal(caseVariant == CloudServiceHandler.StatusCode.SUCCESS, handler.GetUsername() == "thistle");
                Assert.Empty(game.Errors);
            }
        }
        finally
        {
            // In the finally block, so a failed assertion cannot leave a test device id to later
            // tests.
            ApplicationRuntime.DeviceUniqueIdentifier = device;
        }
    }
}
