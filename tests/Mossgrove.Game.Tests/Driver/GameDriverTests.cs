/*
 * Runs the game through GameDriver without a window and checks that it boots, draws, restarts and
 * signs in with no errors reported. The driver is stepped until a condition holds or the given
 * number of steps is used up, and its Errors list is read afterwards.
 */
using Mossgrove.Desktop;
using Mossgrove.Engine;
using SkiaSharp;

namespace Mossgrove.Game.Tests.Driver;

public sealed class GameDriverTests
{
    [Fact]
    public void The_driver_boots_the_real_game_restarts_it_clean_and_draws_frames_without_a_window()
    {
        using var driver = GameDriver.Start();
        driver.StepUntil(() => World.Current.Scenes.GetLoaded("TitleScene") is not null || World.Current.Scenes.GetLoaded("Match3") is not null,
            600, "the title or the first level");
        Assert.Empty(driver.Errors);
        var picture = Path.Combine(driver.DataDir, "frame.png");
        driver.Screenshot(picture);
        // The picture is kept only when the variable is set and not empty.
        if (Environment.GetEnvironmentVariable("MOSSGROVE_KEEP_SHOTS") is { Length: > 0 } keep)
            File.Copy(picture, Path.Combine(keep, "driver-frame.png"), overwrite: true);
        using (var bitmap = SKBitmap.Decode(picture))
        {
            Assert.Equal((Screen.Width, Screen.Height), (bitmap.Width, bitmap.Height));
            var colours = new HashSet<SKColor>();
            for (var y = 0; y < bitmap.Height; y += 64)
            {
                for (var x = 0; x < bitmap.Width; x += 64)
                    colours.Add(bitmap.GetPixel(x, y));
            }
            Assert.True(colours.Count > 8, $"the frame looks blank: {colours.Count} colours");
        }
        // Held across the restart, so that NotSame can show that a new world replaced it.
        var firstWorld = driver.World;
        driver.Restart();
        Assert.NotSame(firstWorld, driver.World);
        driver.Step(30);
        Assert.Empty(driver.Errors);
    }

    /// <summary>A test world that opened the local game server, its folder gone, leaves the next game its own server.</summary>
    [Fact]
    public void A_game_after_a_test_world_that_used_the_local_server_signs_in_to_a_server_of_its_own()
    {
        // Reading Local is what opens the server; the world is disposed at the end of this
        // statement, before the driver starts.
        using (new Core.CoreWorld())
            _ = Mossgrove.Platform.GameServerServices.Local;
        using var driver = GameDriver.Start();
        driver.StepUntil(() =>
        {
            // The server answers on its own threads, so each check yields a moment of real time;
            // otherwise the 900 steps could run out before the sign-in arrives.
            WallClock.LetOtherThreadsRun();
            return Mossgrove.Server.CloudServiceHandler.HasInstance && Mossgrove.Server.CloudServiceHandler.Instance!.GetUserId() is not null;
        }, 900, "the sign-in");
        Assert.Empty(driver.Errors);
    }
}
